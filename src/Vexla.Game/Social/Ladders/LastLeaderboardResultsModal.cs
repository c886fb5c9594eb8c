/*
 * Shows last week's leaderboard results on a friends page and a global page behind tabs. Build
 * lays out both pages once; Initialize then stores the data, selects a tab and fills the two pages
 * independently, so one can have results while the other shows a notice. Each page is switched by
 * turning its nodes on and off, and several of those nodes share the same place, so the update
 * methods must set both sides of each choice.
 */
using Vexla.Game.Config;
using Vexla.Game.Account;
using Vexla.Game.Widgets.Avatars;
using Vexla.Game.Widgets.Paging;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.Social.Ladders;

/// <summary>Last week's results: the podium among friends and the player's place, and worldwide the frame won or missed.</summary>
[Modal(ModalNames.LastLeaderboarResultsModal)]
public sealed class LastLeaderboardResultsModal : BaseModal
{
    readonly Node friendsPage = new("FriendsResults");
    readonly Node globalPage = new("GlobalResults");
    readonly BaseTabsHandler tabs;
    readonly Node activeWhenParticipatedWithFriends = new("Participated");
    /// <summary>
    /// Indexed by rank minus 1: the winner is at 0, whatever the order on screen.
    /// </summary>
    readonly LeaderboardScrollItem[] top3Friends = [new(compact: true), new(compact: true), new(compact: true)];
    readonly Node activeWhenInTop3InFriends = new("InTop3");
    readonly Label rankedInTop3TextInFriends = Theme.Title(size: TextSize.Body);
    readonly Label friendsAdditionalInfo = Theme.Body();
    readonly LeaderboardScrollItem selfScrollItemInFriends = new();
    readonly Node activeWhenRankedInGlobal = new("Ranked");
    readonly FrameHandler frameHandlerInGlobal = new();
    readonly Node frameUnlockedInfoInGlobal = Theme.Body("LB_FRAME_WON").Within(480).Node;
    readonly Node frameNotUnlockedInfoInGlobal = Theme.Body("LB_FRAME_MISSED").Within(480).Node;
    readonly Node activeWhenNotParticipatedInGlobal = Theme.Body("LB_NOT_PARTICIPATED").Within(480).Node;
    readonly LeaderboardScrollItem selfScrollItemInGlobal = new();
    LastLeaderboardResultData? data;

    /// <summary>
    /// The middle entry has no page, so friends is tab 0 and global is tab 2. Build turns tab 1
    /// off, and Initialize selects by these indexes. The tabs are made here because a field
    /// initializer could not refer to the page fields.
    /// </summary>
    public LastLeaderboardResultsModal() => tabs = new(("FRIENDS", friendsPage), ("", null), ("GLOBAL", globalPage));

    public string FriendsNotice => friendsAdditionalInfo.Text;
    public string RankedText => rankedInTop3TextInFriends.Text;
    public bool ShowsFriendsSelf => selfScrollItemInFriends.Node.Active;
    public bool FrameWon => frameUnlockedInfoInGlobal.Active;
    public bool Participated => activeWhenRankedInGlobal.Active;
    public int SelectedTab => tabs.SelectedTabIndex;

    protected override Node Build()
    {
        tabs.ToggleTab(1, false);
        // The podium row puts second place on the left, first in the middle and third on the
        // right. The top-three text and the player's own row overlap, so only one of them may be
        // active.
        friendsPage.Fill().With(
            activeWhenParticipatedWithFriends.Fill().With(
                Layout.Row(top3Friends[1], top3Friends[0], top3Friends[2]).Gap(10).Pin(Anchor.Top, 0, -10),
                activeWhenInTop3InFriends.Fill().With(rankedInTop3TextInFriends.Within(480).Pin(Anchor.Top, 0, -200)),
                selfScrollItemInFriends.Pin(Anchor.Top, 0, -196)),
            friendsAdditionalInfo.Within(480).Pin(Anchor.Top, 0, -300));
        globalPage.Fill().With(
            activeWhenRankedInGlobal.Fill().With(
                Layout.Box(200, 200, Theme.Art("Effects/rays", 260).Faded(0.5f), frameHandlerInGlobal.Sized(170)).Pin(Anchor.Top, 0, -10),
                frameUnlockedInfoInGlobal.Pin(Anchor.Top, 0, -220),
                frameNotUnlockedInfoInGlobal.Pin(Anchor.Top, 0, -220),
                selfScrollItemInGlobal.Pin(Anchor.Top, 0, -290)),
            activeWhenNotParticipatedInGlobal.Pin(Anchor.Top, 0, -120));
        return Layout.Box(630, 640,
            new Node("Panel").Fill().Having(new Plate(Tone.Blue) { Radius = 40, Lip = 12, Outline = 4, Paper = new Insets(14, 176, 14, 20) }),
            Theme.Title("LAST_WEEK_RESULTS").Within(440).Pin(Anchor.Top, 0, -20),
            Theme.CloseButton(CloseModal).Named("Close").Pin(Anchor.TopRight, -16, -16),
            tabs.Pin(Anchor.Top, 0, -86),
            Layout.Layer(friendsPage, globalPage).Fill(new Insets(14, 190, 14, 20)));
    }

    public override void Initialize(ModalData? modalData)
    {
        tabs.Initialize();
        // Null or data of another type leaves this null, which both update methods treat as having
        // no results.
        data = modalData as LastLeaderboardResultData;
        // Opens on the leaderboard type currently chosen in LeaderboardState; anything but Friends
        // goes to the global tab.
        tabs.OnTabSelection(LeaderboardState.LeaderboardType == LeaderboardType.Friends ? 0 : 2);
        UpdateFriendsResult();
        UpdateGlobalResult();
    }

    void UpdateFriendsResult()
    {
        // Covers both a modal opened without data and data that has no friends entry.
        if (data?.LeaderboardsData.GetValueOrDefault(LeaderboardType.Friends) is not { } friends)
        {
            Debug.Log("No data found, returning");
            Notice("LB_NOT_AVAILABLE");
            return;
        }

        for (var rank = 1; rank <= top3Friends.Length; rank++)
        {
            var slot = top3Friends[rank - 1];
            // A place with no member, or with a member whose score is 0 or less, is emptied, so
            // nothing from an earlier opening stays in the slot.
            if (friends.LastWeekTop3?.GetValueOrDefault(rank) is not { Score: > 0 } member)
                slot.ClearInfo();
            else if (rank == friends.LastSelfRank)
                LeaderboardModal.SetSelfInfo(slot, rank, friends.LastSelfScore);
            else
                slot.SetInfo(new LeaderboardScrollData(member));
        }

        // Checked before the score, so a player without friends is asked to invite some even if
        // they also played no games. The podium filled above is hidden by Notice, as it lies
        // inside the node that Notice turns off.
        if (FriendsManager.Instance.GetAllFriends().Count == 0)
        {
            Notice("LB_INVITE_FRIENDS");
            return;
        }
        if (friends.LastSelfScore == 0)
        {
            Notice("LB_NO_GAMES_PLAYED");
            return;
        }

        // Undoes what Notice may have set on an earlier opening.
        activeWhenParticipatedWithFriends.Active = true;
        friendsAdditionalInfo.Text = "";
        var rankOf = friends.LastSelfRank;
        // Rank 2 shows the text with "RANK_2ND" and hides the player's row. Rank 5 does the
        // reverse, and so does rank 0, which is why the lower bound is needed.
        var inTop3 = rankOf is >= 1 and <= 3;
        activeWhenInTop3InFriends.Active = inTop3;
        selfScrollItemInFriends.SetActive(!inTop3);
        if (inTop3)
        {
            var place = LocaleManager.Instance.GetLocaleString(rankOf switch { 1 => "RANK_1ST", 2 => "RANK_2ND", _ => "RANK_3RD" });
            rankedInTop3TextInFriends.Text = LocaleManager.Instance.GetLocaleReplace(
                "RANKED_IN_LEADERBOARD", "NMBR", place, "XYZ", LocaleManager.Instance.GetLocaleString("FRIENDS"));
        }
        else
        {
            LeaderboardModal.SetSelfInfo(selfScrollItemInFriends, rankOf, friends.LastSelfScore);
        }
    }

    /// <summary>
    /// Replaces the whole participated part, podium included, with one localized line.
    /// </summary>
    void Notice(string tag)
    {
        activeWhenParticipatedWithFriends.Active = false;
        friendsAdditionalInfo.Localized(tag);
    }

    void UpdateGlobalResult()
    {
        var global = data?.LeaderboardsData.GetValueOrDefault(LeaderboardType.Global);
        // True both when there is no global entry and when the player's score is 0; only the first
        // case is logged.
        if (global is not { LastSelfScore: not 0 })
        {
            if (global is null)
                Debug.Log("No data found, returning");
            activeWhenNotParticipatedInGlobal.Active = true;
            activeWhenRankedInGlobal.Active = false;
            return;
        }

        activeWhenNotParticipatedInGlobal.Active = false;
        activeWhenRankedInGlobal.Active = true;
        var rank = global.LastSelfRank;
        LeaderboardModal.SetSelfInfo(selfScrollItemInGlobal, rank, global.LastSelfScore);
        var scoreType = LeaderboardState.ScoreType;
        var lastWinning = ConfigManager.Instance.GetLastRankToWinFrameInLeaderboard(LeaderboardType.Global, scoreType);
        // The lower bound keeps a rank of 0 from counting as a win, since it would pass the upper
        // one.
        var won = rank >= 1 && rank <= lastWinning;
        // If the last winning rank were 3, rank 2 would show the frame for rank 2, while rank 7
        // would show the frame for rank 1 as the one missed.
        var frame = ConfigManager.Instance.GetFrameWonInLeaderboard(LeaderboardType.Global, scoreType, won ? rank : 1);
        frameHandlerInGlobal.SetFrame($"{frame}");
        // A frame not won shows as its silhouette.
        (frameHandlerInGlobal.Node.Saturation, frameHandlerInGlobal.Node.Alpha) = won ? (1f, 1f) : (0f, 0.45f);
        // Both texts sit at the same place, so exactly one is turned on.
        frameUnlockedInfoInGlobal.Active = won;
        frameNotUnlockedInfoInGlobal.Active = !won;
    }
}
