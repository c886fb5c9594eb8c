/*
 * Draws the league screen from two sources: the user's stored league data fills the header and the
 * tier strip, and the members event fills the list. Initialize lays out the header and fills both
 * parts, or leaves that to ShowDone when the tutorial is due, which then shows a demonstration
 * tier. While the tutorial's node is active, the event handlers leave the header, list and spinner
 * alone, though fetched members are still stored. Scrolling the list folds the header away through
 * OnThreshold, and the field collapsed records which of the two layouts holds or is being moved
 * to.
 */
using Vexla.Game.Config;
using Vexla.Game.Widgets.Buttons;
using Vexla.Game.Account;
using Vexla.Game.DebugTools;
using Vexla.Game.Widgets.Avatars;
using Vexla.Game.Widgets.Development;
using Vexla.Game.Widgets.Lists;
using Vexla.Protocol.Config;
using Vexla.Protocol.Users;

namespace Vexla.Game.Social.Ladders;

/// <summary>
/// The league: the strip of tiers with the player's own, the day's countdown and the grand prize over the bucket of players in
/// their zones, each with the coins that their rank pays. The player's row stays pinned below. A first visit shows the
/// tutorial's demonstration instead.
/// </summary>
[Modal(ModalNames.LeagueModal, IsRehearsed = true)]
public sealed class LeagueModal : BaseModal
{
    public const int TierCount = 6;
    const float Top = 150;
    const float InfoHeight = 176;
    const float ListBottom = 120;
    const float PanelHeight = 1080;

    static readonly string[] TierNames = ["Bronze", "Silver", "Gold", "Diamond", "Crystal", "Titan"];

    readonly Node spinner = Theme.Icon("spinner", 72).Spinning(1.2f).Hidden();
    readonly Node leagueInfo = new("LeagueInfo");
    /// <summary>
    /// The interval equals the 0.3 seconds that OnThreshold takes to fold or unfold the header;
    /// keep the two in mind together when changing either.
    /// </summary>
    readonly DynamicScrollView leagueScrollView = new(() => new LeagueScrollItem()) { TriggerInterval = 0.3f };
    readonly LeagueScrollItem selfScrollItem = new();
    readonly ThemeButton lastResult = Theme.Button(Tone.Yellow, "LAST_DAY").Named("LeagueLastDay").Sized(190, 56);
    readonly ButtonToggler lastResultToggler = new();
    readonly Node customButtons;
    readonly Label afterScrollTimer = Theme.Number("", TextSize.Small);
    readonly Node grandReward;
    readonly Node timeRow;
    readonly Label grandRewardText = Theme.Number("", TextSize.Body);
    readonly Label leagueTimeLeft = Theme.Number("", TextSize.Body);
    readonly CurrentLeague[] currentLeagues = [.. Enumerable.Range(1, TierCount).Select(tier => new CurrentLeague(tier))];
    readonly LeagueFtueManager leagueFtue;
    readonly LeagueMedalHandler medalHandler = new(124);
    readonly Label medalText = Theme.Title(size: TextSize.Large);
    /// <summary>
    /// Holds the last non-empty bucket, and is the very list that the event carried, so it is only
    /// read here. SetMembersInfo expects members of one zone to stand together, because it starts a
    /// heading at each change of zone.
    /// </summary>
    List<LeaderboardMember> members = [];
    bool disconnectShown;
    bool collapsed;

    public LeagueModal()
    {
        // Built here and not in field initializers, which in C# cannot refer to this or to other
        // instance fields such as grandRewardText and leagueTimeLeft.
        leagueFtue = new LeagueFtueManager(this);
        grandReward = Layout.Column(Theme.Title("LEAGUE_GRAND_PRIZE", TextSize.Tiny), Layout.Row(Theme.Icon("coin", 34), grandRewardText).Gap(6).InReadingOrder()).Gap(2).Node;
        customButtons = Layout.Row(
                DebugButton.Action("Members", Tone.Pink, _ => ModalManager.Instance.OpenCustomLeagueMembersModal()),
                DebugButton.Action("Result", Tone.Pink, _ => ModalManager.Instance.OpenCustomDelightModal()))
            .Gap(10).Node;
        lastResult.Clicked += OnClickLastDay;
        timeRow = Layout.Row(Theme.Icon("clock", 30), leagueTimeLeft).Gap(6).Node;
    }

    /// <summary>A first visit within two levels of the unlock shows the tutorial instead of the bucket.</summary>
    public static bool ShowLeagueFtue
    {
        get
        {
            // With an unlock level of 10, levels 10 and 11 qualify and level 12 does not. Once the
            // preference is set, the answer is false at any level.
            var level = ConfigManager.Instance.GetCurrentLevel();
            var unlock = LeagueConfig.GetLeagueUnlockLevel();
            return !KXPrefStore.GetBool(Prefs.InitiatedLeagueFtue) && level >= unlock && level < unlock + 2;
        }
    }

    public DynamicScrollView List => leagueScrollView;
    public LeagueScrollItem SelfRow => selfScrollItem;
    public LeagueFtueManager Tutorial => leagueFtue;
    public string TierName => medalText.Text;
    public string GrandPrize => grandRewardText.Text;
    public LeagueMedalHandler Medal => medalHandler;
    public bool IsCollapsed => collapsed;
    public bool ShowsSpinner => spinner.Active;
    public Rect HeaderRect => leagueInfo.WorldRect;

    /// <summary>The list of the bucket, where the zones show.</summary>
    public Rect ZonesRect => leagueScrollView.Node.WorldRect;

    /// <summary>The day's countdown in the header.</summary>
    public Rect TimeRect => timeRow.WorldRect.Grown(10);

    /// <summary>The top of the list: the first zone's header and the first rank.</summary>
    public Rect RankRect
    {
        get
        {
            // Two rows are measured in the list's own units and then scaled to world units by the
            // ratio of its world height to its node height. The rectangle hangs from the upper
            // edge, so its lower corner is Max.Y less that height.
            var list = ZonesRect;
            var height = 2 * LeagueScrollItem.RowHeight * list.Height / leagueScrollView.Node.Height;
            return new Rect(new Vector2(list.Min.X, list.Max.Y - height), new Vector2(list.Width, height));
        }
    }

    /// <summary>The grand prize in the header.</summary>
    public Rect RewardRect => grandReward.WorldRect.Grown(10);

    public Rect PanelRect => Container.WorldRect;
    public IReadOnlyList<CurrentLeague> Strip => currentLeagues;
    /// <summary>
    /// Counted from 1. When no tier is marked, FindIndex gives -1 and the result is 0.
    /// </summary>
    public int CurrentTierShown => Array.FindIndex(currentLeagues, league => league.IsCurrent) + 1;

    protected override ModalStyle Style => ModalStyle.FullScreen;

    public override void Initialize(ModalData? data)
    {
        // The header is reset first because the previous scroll may have left it folded. The
        // player's row is cleared before the tutorial check, so it starts without a rank in both
        // cases.
        LayOutHeader(expanded: true);
        ClearSelf();
        if (ShowLeagueFtue)
            return;
        SetCurrentLeagueInfo();
        SetMembersInfo();
    }

    protected override void ShowDone()
    {
        if (!ShowLeagueFtue)
        {
            leagueFtue.SetActive(false);
            return;
        }
        // The demonstration tier replaces whatever the strip showed, without touching the user's
        // data. The tutorial's node goes active before its Initialize, and from then on the
        // handlers that test it hold back from redrawing this screen.
        ClearSelf();
        ToggleLastResult();
        ShowTier(LeagueFtueManager.DemoTier);
        leagueFtue.SetActive(true);
        leagueFtue.Initialize();
    }

    public static string NameOfTier(int tier)
    {
        // A configured name wins if it is not empty; otherwise the built-in one serves. Tier 2
        // without a configured name gives the translation of LEAGUE_TIER_2, a configured "Ruby" is
        // returned as it stands, and tier 0 gives an empty string. Tier 7 has a name only if the
        // configuration lists a seventh.
        var names = ConfigManager.Instance.GetLeagueConfig().LeagueTiers;
        var builtIn = tier is >= 1 and <= TierCount ? TierNames[tier - 1] : null;
        var name = tier >= 1 && tier <= (names?.Count ?? 0) && names![tier - 1].Type is { Length: > 0 } own ? own : builtIn;
        // A tier keeps its own name in every language; the built-in ones are translated.
        return name is null ? "" : name == builtIn ? LocaleManager.Instance.GetLocaleString($"LEAGUE_TIER_{tier}") : name;
    }

    void ToggleLastResult() =>
        lastResultToggler.Toggle(UserManager.Instance.UserData?.LeagueData is { LastTier: not 0 }, noClickActionOnDisable: false);

    public void SetCurrentLeagueInfo()
    {
        ToggleLastResult();
        // A missing league or a tier of 0 falls back to tier 1, so the strip has a mark even
        // before league data arrives.
        ShowTier(UserManager.Instance.UserData?.LeagueData is { CurrentTier: > 0 } league ? league.CurrentTier : 1);
    }

    /// <summary>The tier marked on the strip, with its medal, name and grand prize in the header.</summary>
    void ShowTier(int tier)
    {
        // Each entry is unmarked before the matching one is marked, which leaves at most one
        // current tier. A tier of 7 marks none: the warning is logged, and the medal hides because
        // there are only six pictures.
        for (var i = 1; i <= currentLeagues.Length; i++)
        {
            currentLeagues[i - 1].UnSetAsCurrentLeague();
            if (i == tier)
                currentLeagues[i - 1].SetAsCurrentLeague();
        }
        if (tier > TierCount)
            Debug.LogWarning($"League tier {tier} is past the strip of {TierCount}.");
        medalHandler.RenderMedalByTier(tier, ConfigManager.Instance.GetCurrentLevel());
        medalText.Text = NameOfTier(tier);
        grandRewardText.Text = NumberFormatter.ToSimpleK(ConfigManager.Instance.GetLeagueConfig().GetRewardsForRank(1, tier), shortenThousands: true);
    }

    public void SetMembersInfo()
    {
        if (leagueFtue.Node.Active)
            return;
        // An empty bucket means that no members have arrived yet, so the spinner runs and the list
        // keeps its rows. OnMembersFetched calls this again once there are some.
        if (members.Count == 0)
        {
            spinner.Active = true;
            return;
        }

        spinner.Active = false;
        var user = UserManager.Instance.UserData;
        var tier = user?.LeagueData?.CurrentTier ?? 0;
        var config = ConfigManager.Instance.GetLeagueConfig();
        // Starting from None makes the first member of a real zone open with its heading. The
        // count of headings is needed below to turn a rank into a position in the list.
        var (zone, headers) = (LeagueZone.None, 0);
        List<BaseScrollData> rows = [];
        foreach (var member in members)
        {
            if (member.Zone != zone)
            {
                rows.Add(LeagueScrollData.Header(member.Zone));
                headers++;
                zone = member.Zone;
            }
            var reward = tier > 0 ? config.GetRewardsForRank(member.Rank, tier) : 0;
            var self = member.GameCode == user?.GameCode;
            // Two missing game codes would compare equal, so the user is checked as well before
            // anything is written to it.
            if (self && user is not null)
            {
                user.CurrentLeagueRank = member.Rank;
                // Headings push players down the list. With three players in the promotion zone,
                // rank 4 is the first in the safe zone: two headings stand above it, so its
                // position is 4 + 2 = 6, counted from one.
                leagueScrollView.PivotRank = member.Rank + headers;
                selfScrollItem.SetInfo(new LeagueScrollData(Own(member), coinReward: reward, self: true));
            }
            rows.Add(new LeagueScrollData(member, coinReward: reward, self: self));
        }
        leagueScrollView.SetData(rows);
    }

    /// <summary>The player as their own row shows them: as "YOU", with the rank, score and zone of the bucket.</summary>
    public static LeaderboardMember Own(LeaderboardMember? member)
    {
        // Name and experience come from the user, while rank, score and zone come from the bucket;
        // without a member these are 0, 0 and Safe. The with expression makes a copy of the
        // identity, so "YOU" is not written into the user's own.
        var user = UserManager.Instance.User;
        return new LeaderboardMember
        {
            Identity = user.Identity with { Name = LocaleManager.Instance.GetLocaleString("YOU") },
            Xp = user.Xp,
            Rank = member?.Rank ?? 0,
            Score = member?.Score ?? 0,
            Zone = member?.Zone ?? LeagueZone.Safe,
        };
    }

    void ClearSelf()
    {
        // Own reads the signed-in user, so nothing is drawn before there is user data. The rank
        // and score of 0 stay until SetMembersInfo finds the player in the bucket.
        if (UserManager.Instance.UserData is null)
            return;
        selfScrollItem.SetInfo(new LeagueScrollData(Own(null), self: true));
        selfScrollItem.SetAsSelf();
    }

    void LayOutHeader(bool expanded)
    {
        // Sets either layout at once, without the animation of OnThreshold. Both must end with the
        // same visibility: the header and grand prize when expanded, the small timer when
        // collapsed.
        collapsed = !expanded;
        leagueInfo.KillTweens();
        leagueScrollView.KillTweens();
        (leagueInfo.Alpha, leagueInfo.Active) = (expanded ? 1 : 0, expanded);
        PlaceList(expanded ? InfoHeight : 0);
        afterScrollTimer.SetActive(!expanded);
        grandReward.Active = expanded;
    }

    /// <summary>
    /// The list gains in height what the header gives up, so its lower edge stays put. A header of
    /// 176 leaves 1080 - 150 - 176 - 120 - 20 = 614 units, and a header of 0 leaves 790.
    /// </summary>
    void PlaceList(float header) =>
        leagueScrollView.Node.Sized(600, PanelHeight - Top - header - ListBottom - 20).Pin(Anchor.Top, 0, -(Top + header));

    void OnThreshold(int direction)
    {
        if (leagueFtue.Node.Active || direction == 0)
        {
            // Without this the list would raise no further trigger.
            leagueScrollView.CollapsingOrExpanding = false;
            return;
        }
        // A negative direction unfolds the header and a positive one folds it. If the header is
        // already that way, only the list's flag is released.
        var expand = direction < 0;
        if (expand == !collapsed)
        {
            leagueScrollView.CollapsingOrExpanding = false;
            return;
        }
        // The new state is recorded before the animation, so a trigger during it is compared with
        // where the header is heading. The header must be active from the start, or unfolding
        // would fade in a hidden node.
        collapsed = !expand;
        leagueInfo.Active = true;
        // One value drives both fade and layout: at t = 0.5 the header is half transparent and
        // takes 88 units from the list. The list's flag is released only on completion, when the
        // final visibility is set too.
        this.TweenValue(expand ? 0 : 1, expand ? 1 : 0, 0.3f, t =>
        {
            leagueInfo.Alpha = t;
            PlaceList(InfoHeight * t);
        }).Eased(Ease.InOutQuad).OnComplete(() =>
        {
            leagueScrollView.CollapsingOrExpanding = false;
            leagueInfo.Active = expand;
            afterScrollTimer.SetActive(!expand);
            grandReward.Active = expand;
        });
    }

    void OnMembersFetched(EventDataLeagueMembers data)
    {
        // An empty or missing answer is ignored, so it cannot wipe a bucket already on show.
        // During the tutorial the members are stored but not drawn.
        if (data.Members is not { Count: > 0 } fetched)
            return;
        members = fetched;
        SetMembersInfo();
    }

    void OnLeagueRefresh()
    {
        if (!leagueFtue.Node.Active)
            SetCurrentLeagueInfo();
    }

    void OnNoInternet()
    {
        // The message appears once per enabling of the screen, since OnEnable clears the flag;
        // repeated events stay silent. The spinner then runs until SetMembersInfo has members to
        // show.
        if (disconnectShown || leagueFtue.Node.Active)
            return;
        disconnectShown = true;
        ModalManager.Instance.OpenFloatMessage("NO_INTERNET_CHECK");
        spinner.Active = true;
    }

    public void OnClickInfo(int tab)
    {
        // Tab 0 opens the information and tab 1 the rules; other values do nothing.
        if (tab is 0 or 1)
            ModalManager.Instance.OpenLeagueInfoModal(new LeagueInfoModalData(tab == 1 ? LeagueTab.Rules : LeagueTab.Info));
    }

    public void OnClickLastDay()
    {
        // Needs a current tier, whereas the button's toggler looks at the last tier, so a click
        // can still end in the error message.
        if (UserManager.Instance.UserData?.LeagueData is not { CurrentTier: not 0 } league)
        {
            ModalManager.Instance.OpenFloatMessage("SOMETHING_WRONG");
            return;
        }
        ModalManager.Instance.OpenLeagueDelightModal(LeagueResults.ChangeOf(league, showCollectAnim: false));
    }

    public void CloseLeagueModal()
    {
        CloseModal();
        AppServicesManager.Instance.LogEvent("League_close");
    }

    protected override void Update()
    {
        var text = KXTime.FormatCountDownTime((int)(UserManager.Instance.UserData?.LeagueDailyTimeLeft ?? 0), 3);
        // Both timers share one text and are assigned only when it changes, not on each update.
        // Missing user data counts as zero seconds left.
        if (leagueTimeLeft.Text != text)
            leagueTimeLeft.Text = afterScrollTimer.Text = text;
    }

    /// <summary>An own row of a made-up player, for the throwaway that the lobby draws ahead.</summary>
    protected internal override void FillSample() => selfScrollItem.SetInfo(new LeagueScrollData(SampleMembers.Ranked(7), coinReward: 500, self: true));

    protected override Node Build()
    {
        // PlaceList pins the list again with the same Top and InfoHeight, so a change of the
        // header's place has to suit both. The test buttons show in development builds only.
        lastResult.Node.Add(lastResultToggler);
        leagueScrollView.ThresholdTrigger += OnThreshold;
        customButtons.Active = DeviceManager.IsDevBuild;
        leagueInfo.Sized(600, InfoHeight).With(
            new Node("Back").Fill(new Insets(0, 6, 0, 6)).Having(Theme.Slot(26)),
            medalHandler.Pin(Anchor.Left, 14, 0),
            Layout.Column(medalText.AlignedLeft().Within(220), timeRow, lastResult)
                .Gap(8).Pin(Anchor.Left, 150, 0),
            grandReward.Pin(Anchor.Right, -20, 10));
        var strip = Layout.Row(currentLeagues).Gap(2);
        return Layout.Box(630, PanelHeight,
            new Node("Panel").Fill().Having(new Plate(Tone.Violet) { Radius = 40, Lip = 12, Outline = 4, Paper = new Insets(14, 140, 14, 120) }),
            Theme.Title("LEAGUE").Within(300).Pin(Anchor.Top, 0, -18),
            Theme.IconButton(Tone.Blue, "info", () => OnClickInfo(0), 56).Named("LeagueInfo").Pin(Anchor.TopLeft, 16, -16),
            Theme.IconButton(Tone.Blue, "book", () => OnClickInfo(1), 56).Named("LeagueRules").Pin(Anchor.TopLeft, 80, -16),
            strip.Pin(Anchor.Top, 0, -76),
            afterScrollTimer.Pin(Anchor.Top, 0, -150),
            leagueInfo.Pin(Anchor.Top, 0, -Top),
            leagueScrollView.Node.Sized(600, 600).Pin(Anchor.Top, 0, -(Top + InfoHeight)),
            spinner.Pin(Anchor.Center, 0, -40),
            selfScrollItem.Pin(Anchor.Bottom, 0, 26),
            customButtons.Pin(Anchor.BottomLeft, 24, 124),
            leagueFtue.Node.Fill().Hidden(),
            Theme.CloseButton(CloseLeagueModal).Named("Close").Pin(Anchor.TopRight, -16, -16));
    }

    protected override void OnEnable()
    {
        EventManager.Instance.TriggerEvent(Events.UntriggerFTUE, Prefs.LeagueUnlocked);
        // The tutorial starts hidden on each enabling, and ShowDone brings it up if it is due.
        leagueFtue.SetActive(false);
        disconnectShown = false;
        this.Listen(Events.LeagueRefreshed, OnLeagueRefresh);
        this.Listen(Events.LeagueMembersFetched, OnMembersFetched);
        this.Listen(Events.LeagueNoInternet, OnNoInternet);
    }
}
