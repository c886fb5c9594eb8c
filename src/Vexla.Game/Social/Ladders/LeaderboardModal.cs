/*
 * Shows the friends and worldwide boards in two tabs from data kept per board, and asks the server
 * for fresh or further pages. Selecting a tab runs RefreshLeaderboard, which draws what is already
 * kept and sends a request; the answer arrives as an event in OnReceiveLeaderboardData, is merged
 * by LeaderboardPages, and is drawn if its board is the one in view. Update asks for the next
 * worldwide page when the list is at its bottom. The board in view and its score type live in the
 * shared LeaderboardState, so both must be set before rows are drawn.
 */
using Vexla.Game.Account;
using Vexla.Game.DebugTools;
using Vexla.Game.Networking;
using Vexla.Game.Widgets.Development;
using Vexla.Game.Widgets.Lists;
using Vexla.Game.Widgets.Paging;
using Vexla.Game.Widgets.Timers;
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Game.Social.Ladders;

/// <summary>
/// The weekly leaderboards, among friends and worldwide: the player's own row, last week's three best and this week's ranks,
/// fetched a page at a time as the player scrolls to the bottom.
/// </summary>
[Modal(ModalNames.LeaderboardModal, IsRehearsed = true)]
public sealed class LeaderboardModal : BaseModal
{
    const float RefreshSeconds = 5;

    /// <summary>
    /// What the heading of last week's best leaves beside its button on the paper, 6 px from each edge: a long heading shrinks
    /// to it.
    /// </summary>
    const float LastWeekTopWidth = 602 - 2 * 6 - 16 - 200;

    /// <summary>
    /// Filled only by answers to requests; a board with no entry has not been answered yet, which
    /// differs from an entry whose member list is empty.
    /// </summary>
    readonly Dictionary<LeaderboardType, LeaderboardData> leaderboardsData = [];
    readonly BaseTabsHandler tabs = new(("FRIENDS", new Node("FriendsPage")), ("GLOBAL", new Node("GlobalPage")));
    readonly DynamicScrollView scrollView = new(() => new LeaderboardScrollItem());
    readonly Label endsIn = Theme.Caption(size: TextSize.Small);
    readonly CountDownTimer endCountdown;
    readonly LeaderboardScrollItem[] top3 = [new(compact: true), new(compact: true), new(compact: true)];
    readonly LeaderboardScrollItem selfScrollItem = new();
    readonly Node spinner = Theme.Icon("spinner", 72).Spinning(1.2f).Hidden();
    readonly Node noGamesPlayedInfo = Notice("LB_NO_GAMES_PLAYED");
    readonly Node inviteFriendsInfo = Notice("LB_INVITE_FRIENDS");
    readonly Node noLeaderboardDataAvailable = Notice("LB_NOT_AVAILABLE");
    readonly DebugButton customButton = DebugButton.Action("Add members", Tone.Pink, _ => ModalManager.Instance.OpenCustomLeaderboardMembersModal());
    int currentLeaderboardRank;
    float nextRefreshTime = RefreshSeconds;
    /// <summary>
    /// Where the list stood when an answer came for a board already kept; put back once the rows
    /// are rebuilt.
    /// </summary>
    Vector2 refreshPosition;

    public LeaderboardModal() => endCountdown = new CountDownTimer(endsIn);

    /// <summary>Pages are asked as the player reaches the bottom; without them the whole board comes in one request.</summary>
    public bool LoadInBatches { get; init; } = true;

    /// <summary>
    /// True from the moment a further page is asked until kept data is next drawn; Update asks for
    /// nothing more meanwhile.
    /// </summary>
    public bool RequestedForNextBatch { get; private set; }
    public IReadOnlyDictionary<LeaderboardType, LeaderboardData> LeaderboardsData => leaderboardsData;
    public DynamicScrollView List => scrollView;
    public IReadOnlyList<LeaderboardScrollItem> Top3 => top3;
    public LeaderboardScrollItem SelfRow => selfScrollItem;
    public bool ShowsInviteFriends => inviteFriendsInfo.Active;
    public bool ShowsNoData => noLeaderboardDataAvailable.Active;
    public BaseTabsHandler Tabs => tabs;

    protected override ModalStyle Style => ModalStyle.FullScreen;

    public override void Initialize(ModalData? data)
    {
        tabs.Initialize();
        // The callbacks are registered before a tab is selected, so that the opening selection can
        // already trigger a refresh. The friends board is asked for separately because the
        // worldwide tab, index 1, is the one opened.
        tabs.SubscribeToRefreshCallback(0, () => RefreshLeaderboard(LeaderboardType.Friends));
        tabs.SubscribeToRefreshCallback(1, () => RefreshLeaderboard(LeaderboardType.Global));
        RequestForLeaderboardData(LeaderboardType.Friends, 1, LeaderboardState.BatchSize);
        tabs.OnTabSelection(1);
    }

    /// <summary>A podium and an own row of made-up players, for the throwaway that the lobby draws ahead.</summary>
    protected internal override void FillSample()
    {
        foreach (var (slot, rank) in top3.Select((slot, index) => (slot, index + 1)))
            slot.SetInfo(new LeaderboardScrollData(SampleMembers.Ranked(rank)));
        selfScrollItem.SetInfo(new LeaderboardScrollData(SampleMembers.Ranked(42)));
    }

    /// <summary>Builds the user's own row, with the rank and score given.</summary>
    public static void SetSelfInfo(LeaderboardScrollItem row, int rank, long score)
    {
        if (UserManager.Instance.UserData is not { } user)
            return;
        // Rank and score come from the caller because the podium needs last week's and the pinned
        // row this week's; the rest is read from the user's record.
        row.SetInfo(new LeaderboardScrollData(new LeaderboardMember
        {
            Identity = user.Identity with { Name = LocaleManager.Instance.GetLocaleString("YOU") },
            Xp = user.Xp,
            Rank = rank,
            Score = score,
        }));
    }

    /// <summary>
    /// Friends gives "friends"; the invariant culture keeps the text the same whatever the device's
    /// language.
    /// </summary>
    public static string GetLeaderboardTypeString(LeaderboardType type) => type.ToString().ToLowerInvariant();

    /// <summary>
    /// Sends the request and returns without a result; the answer comes later through the
    /// LeaderboardDataFetched event. Ranks count from 1 and both ends are included.
    /// </summary>
    public void RequestForLeaderboardData(LeaderboardType type, int start, int end)
    {
        Debug.Log($"Requesting for leaderboard: type: {type} StartRank: {start} endRank: {end}");
        spinner.Active = true;
        PayloadSender.Send(UserPayloadURI.GetLeaderboardData, new GetLeaderboardData
        {
            Payload = new()
            {
                Start = start,
                End = end,
                Type = GetLeaderboardTypeString(type),
                SelfRank = currentLeaderboardRank,
                LeaderboardType = type,
            },
        });
    }

    public void RefreshLeaderboard(LeaderboardType type)
    {
        LeaderboardState.LeaderboardType = type;
        LeaderboardSelection.LeaderboardType = type;
        // Draws the kept rows at once while fresh ones are fetched. It has to precede the request:
        // drawing hides the spinner and the request shows it.
        SetLeaderboardInfo();
        if (LoadInBatches)
        {
            RequestForLeaderboardData(type, 1, LeaderboardState.BatchSize);
            return;
        }
        RequestForLeaderboardData(type, 1, LeaderboardState.MaxMembers);
        currentLeaderboardRank = UserManager.Instance.UserData?.CurrentLeaderboardRank ?? 0;
    }

    public void RequestNextBatchOfGlobalLeaderboardMembers()
    {
        if (LeaderboardState.LeaderboardType == LeaderboardType.Friends || !LoadInBatches)
            return;
        // With a batch of 20 and 45 rows kept, NextPage gives 41 to 60: the partly filled page is
        // asked again, and Merge can cut it in after the first 40. A full list gives null and ends
        // the paging.
        if (LeaderboardPages.NextPage(leaderboardsData.GetValueOrDefault(LeaderboardState.LeaderboardType)) is not var (start, end))
            return;
        RequestForLeaderboardData(LeaderboardType.Global, start, end);
        RequestedForNextBatch = true;
    }

    void OnReceiveLeaderboardData(EventDataLeaderboard data)
    {
        spinner.Active = false;
        var answer = data.LeaderboardData;
        var type = answer.LeaderboardType;
        // Read before the merge and redraw, which replace the rows. The first answer for a board
        // has no earlier position to keep.
        if (LoadInBatches && leaderboardsData.ContainsKey(type))
            refreshPosition = scrollView.GetContentLocalPosition();
        leaderboardsData[type] = LeaderboardPages.Merge(leaderboardsData.GetValueOrDefault(type), answer, LoadInBatches);
        // An answer for the other tab is only stored; it is drawn when that tab is selected.
        if (type == LeaderboardState.LeaderboardType)
            SetLeaderboardInfo();
    }

    void SetLeaderboardInfo()
    {
        // Clearing first means a board with no kept data shows an empty podium, not the one of the
        // tab before.
        ClearAll();
        if (!leaderboardsData.TryGetValue(LeaderboardState.LeaderboardType, out var stored))
            return;

        // Must precede the rows: each takes its score icon and its rank colour from this shared
        // value.
        LeaderboardState.ScoreType = stored.ScoreType;
        endCountdown.SetParameters(new TimerParameters { Format = $"( {LocaleManager.Instance.Join("ENDS_IN", TimerParameters.Placeholder)} )" });
        endCountdown.StartTimer(UserManager.Instance.UserData?.LeaderboardTimeLeft ?? 0);
        ShowLastWeekTop3(stored);
        SetSelfInfo(selfScrollItem, stored.SelfRank, stored.SelfScore);

        scrollView.SetActive(true);
        // Only the friends tab with no friends at all offers the invitation; the list is then
        // hidden, even if the answer held rows.
        if (FriendsManager.Instance.GetAllFriends().Count == 0 && LeaderboardState.LeaderboardType == LeaderboardType.Friends)
        {
            inviteFriendsInfo.Active = true;
            scrollView.SetActive(false);
        }
        else
        {
            // A tab with nothing kept shows no rows rather than the other tab's.
            List<BaseScrollData> rows = [.. (stored.MemberList ?? []).Select(member => new LeaderboardScrollData(member))];
            scrollView.PivotRank = stored.SelfRank;
            scrollView.SetData(rows);
            scrollView.SetActive(rows.Count > 0);
            noLeaderboardDataAvailable.Active = rows.Count == 0;
            scrollView.MoveContentToPosition(refreshPosition, 0);
        }
        spinner.Active = false;
        RequestedForNextBatch = false;
    }

    void ShowLastWeekTop3(LeaderboardData stored)
    {
        if (stored.LastWeekTop3 is not { } podium)
            return;
        var own = UserManager.Instance.UserData?.GameCode;
        foreach (var (rank, member) in podium)
        {
            // The rank becomes an index, so 0 or 4 would fall outside the three slots.
            if (rank < 1 || rank > top3.Length)
            {
                Debug.LogWarning($"Last week's podium has no place {rank}.");
                continue;
            }
            var slot = top3[rank - 1];
            if (member.Score <= 0)
                slot.ClearInfo();
            else if (member.GameCode == own)
                SetSelfInfo(slot, stored.LastSelfRank, stored.LastSelfScore);
            else
                slot.SetInfo(new LeaderboardScrollData(member));
        }
    }

    void ClearAll()
    {
        noGamesPlayedInfo.Active = noLeaderboardDataAvailable.Active = inviteFriendsInfo.Active = false;
        endCountdown.EndTimer();
        foreach (var slot in top3)
        {
            slot.ClearInfo();
            // The place follows from the position in the array, so a slot with no member or no
            // score still shows its crown; ClearInfo does not touch the rank.
            slot.UpdateRank(Array.IndexOf(top3, slot) + 1);
        }
        selfScrollItem.ClearInfo();
    }

    protected override void Update()
    {
        if (!LoadInBatches)
            return;
        // Counts down by the frame time and goes on only once 5 seconds are used up; the wait then
        // restarts whether or not a page is asked.
        if ((nextRefreshTime -= Time.Delta) > 0)
            return;
        nextRefreshTime = RefreshSeconds;
        if (!RequestedForNextBatch && scrollView.HasReachedBottom())
            RequestNextBatchOfGlobalLeaderboardMembers();
    }

    void OnOpenInfo()
    {
        AudioManager.Instance.PlayClickEffect();
        ModalManager.Instance.OpenLeaderboardInfoModal();
    }

    void OnOpenLastWeekResults()
    {
        AudioManager.Instance.PlayClickEffect();
        ModalManager.Instance.OpenLastLeaderboardResultsModal(new LastLeaderboardResultData(leaderboardsData));
    }

    static Node Notice(string tag) => Theme.Body(tag).Within(480).Node.Hidden();

    protected override Node Build()
    {
        // The width of 200 here and the gap of 16 in the row below are subtracted in
        // LastWeekTopWidth, which comes to 374; change them together.
        var lastWeek = Theme.Button(Tone.Blue, "LAST_WEEK").Named("LastWeek").Sized(200, 52);
        lastWeek.Clicked += OnOpenLastWeekResults;
        var info = Theme.IconButton(Tone.Blue, "info", OnOpenInfo, 56).Named("LeaderboardInfo");
        // Second, first, third, so that the winner stands in the middle; the array itself stays in
        // rank order.
        var podium = Layout.Row(top3[1], top3[0], top3[2]).Gap(10).InReadingOrder();
        return Layout.Box(630, 1080,
            new Node("Panel").Fill().Having(new Plate(Tone.Blue) { Radius = 40, Lip = 12, Outline = 4, Paper = new Insets(14, 232, 14, 136) }),
            Theme.Art("Icons/trophy", 92).Pin(Anchor.TopLeft, 20, -14).Rotated(-8),
            // Centred between the trophy and the info button, its outline 6 px clear of the button.
            Theme.Title("LEADERBOARD").Within(322).Pin(Anchor.Top, 0, -22),
            endsIn.Pin(Anchor.Top, 0, -82),
            info.Pin(Anchor.TopRight, -86, -20),
            Theme.CloseButton(CloseModal).Named("Close").Pin(Anchor.TopRight, -16, -20),
            tabs.Pin(Anchor.Top, 0, -126),
            Layout.Row(Theme.Title("LAST_WEEK_TOP", TextSize.Small).Within(LastWeekTopWidth), lastWeek).Gap(16).InReadingOrder()
                .Pin(Anchor.Top, 0, -240),
            podium.Pin(Anchor.Top, 0, -300),
            scrollView.Node.Sized(600, 464).Pin(Anchor.Top, 0, -476),
            noGamesPlayedInfo.Pin(Anchor.Top, 0, -620),
            inviteFriendsInfo.Pin(Anchor.Top, 0, -620),
            noLeaderboardDataAvailable.Pin(Anchor.Top, 0, -620),
            spinner.Pin(Anchor.Top, 0, -640),
            selfScrollItem.Pin(Anchor.Bottom, 0, 26),
            customButton.Pin(Anchor.BottomLeft, 24, 140));
    }

    protected override void OnEnable() => this.Listen(Events.LeaderboardDataFetched, OnReceiveLeaderboardData);
}
