/*
 * Plays the player's move through the league after a match. OnEnable asks for the bucket and hides
 * the panel at once if the cached rank equals the rank after the match; otherwise the panel grows
 * in and waits. The answer arrives in OnMembersFetched, which fills the list and starts the scroll
 * from the cached rank to the new one. The old rank has to be given through UpdateRankCache before
 * the panel is enabled.
 */
using Vexla.Game.Config;
using Vexla.Game.Account;
using Vexla.Game.Match;
using Vexla.Game.Widgets.Lists;
using Vexla.Protocol.Users;

namespace Vexla.Game.Social.Ladders;

/// <summary>
/// The end screen's panel that shows how the match moved the player in the league: the bucket from the old rank, shrunk,
/// scrolled to the new rank, every other row faded out, and then the panel folds away.
/// </summary>
public sealed class LeaguePositionUpdate : View
{
    public const float MaxScrollDuration = 4;
    public const float SlideAnimationDuration = 0.3f;
    const float ScaleFactor = 0.84f;

    readonly LeagueScrollItem selfScrollItem = new();
    readonly DynamicScrollView leagueScrollView = new(() => new LeagueScrollItem());
    List<LeaderboardMember> members = [];

    public int CachedLeagueRank { get; private set; }
    public DynamicScrollView List => leagueScrollView;

    /// <summary>The ranks that a tap on the panel replays.</summary>
    public int StartRank { get; init; } = 10;
    public int StopRank { get; init; } = 3;

    public void UpdateRankCache(int rank) => CachedLeagueRank = rank;

    /// <summary>
    /// Each rank takes 0.3 seconds up to the limit: from 10 to 3 is 7 × 0.3 = 2.1 seconds, while 14
    /// ranks or more take the full 4.
    /// </summary>
    public static float ScrollSeconds(int from, int to) => Math.Min(MaxScrollDuration, SlideAnimationDuration * Math.Abs(to - from));

    void OnMembersFetched(EventDataLeagueMembers data)
    {
        if (data.Members is not { Count: > 0 } fetched)
        {
            DisableObject(0);
            return;
        }
        // The bucket is the event's, and the league's screen keeps it too: the placeholder goes into a copy.
        members = [.. fetched];
        // Without an old rank, the player starts from the bottom of the bucket. The count must be
        // read before SetMembersInfo adds the placeholder, which would make it one too large.
        if (CachedLeagueRank == 0)
            CachedLeagueRank = members.Count;
        SetMembersInfo();
        var rank = GameManager.Instance.LeagueRankChangeOnGameEnd;
        if (rank != CachedLeagueRank)
            PerformScrollAnimation(CachedLeagueRank, rank);
    }

    void SetMembersInfo()
    {
        // The placeholder at index 0 puts rank k at index k. It changes the list on each call, so
        // members must be a fresh copy each time.
        members.Insert(0, new LeaderboardMember { Rank = -1 });
        var user = UserManager.Instance.UserData;
        var tier = user?.LeagueData?.CurrentTier ?? 0;
        var config = ConfigManager.Instance.GetLeagueConfig();
        List<BaseScrollData> rows = [];
        foreach (var member in members)
        {
            rows.Add(new LeagueScrollData(member, coinReward: tier > 0 ? config.GetRewardsForRank(member.Rank, tier) : 0));
            if (member.GameCode is { } code && code == user?.GameCode)
            {
                selfScrollItem.SetInfo(new LeagueScrollData(LeagueModal.Own(member), self: true));
                // Counted from one, the placeholder comes first, so rank 3 is the fourth row.
                // PerformScrollAnimation adds 1 to its ranks for the same reason.
                leagueScrollView.PivotRank = member.Rank + 1;
            }
        }
        selfScrollItem.SetActive(false);
        leagueScrollView.SetData(rows);
    }

    public void PerformScrollAnimation(int previous, int rank, Action? done = null)
    {
        // The list jumps to the old rank, shrinks, and scrolls only when the shrinking is over.
        // Then the other rows fade, the scale returns to 1, and a second later the panel folds.
        // The done callback runs when the scroll ends, before the panel has gone.
        leagueScrollView.ScrollToCard(previous + 1, 0);
        leagueScrollView.FadeItems(ScaleFactor, 0.3f);
        leagueScrollView.ScaleItems(ScaleFactor, 0.3f, () =>
            leagueScrollView.ScrollToCardWithCallBacks(rank + 1, ScrollSeconds(previous, rank), ScaleFactor, () =>
            {
                leagueScrollView.FadeNonUserActiveItems(0.2f, item => item is LeagueScrollItem row && row.IsUserSCrollItem());
                leagueScrollView.ScaleItems(1, 0.5f, () => this.NewSequence().AppendInterval(1).AppendCallback(() => DisableObject(0.4f)));
                done?.Invoke();
            }));
    }

    public void ProgressPlayer(int previous, int rank) => PerformScrollAnimation(previous, rank);

    void OnTouch() => PerformScrollAnimation(StartRank, StopRank);

    void EnableObject(float seconds)
    {
        Node.Scale = Vector2.Zero;
        Node.TweenScale(1, seconds).Eased(Ease.OutBack);
    }

    void DisableObject(float seconds)
    {
        // Zero hides the panel in the same call, as for an empty bucket; otherwise it stays active
        // until it has shrunk.
        if (seconds <= 0)
        {
            Node.Active = false;
            return;
        }
        Node.TweenScale(0, seconds).Eased(Ease.InBack).OnComplete(() => Node.Active = false);
    }

    protected override Node Build() =>
        Theme.Tappable(Layout.Box(620, 300,
                new Node("Back").Fill().Having(new Plate(Tone.Violet) { Radius = 30, Lip = 8 }),
                Layout.Row(Theme.Icon("shield", 34), Theme.Title("LEAGUE", TextSize.Small)).Gap(8).Pin(Anchor.Top, 0, -10),
                leagueScrollView.Node.Sized(600, 236).Pin(Anchor.Bottom, 0, 12),
                selfScrollItem.Hidden()),
            OnTouch).Node;

    protected override void OnEnable()
    {
        // Listening comes before the request, so the answer finds its handler.
        this.Listen(Events.LeagueMembersFetched, OnMembersFetched);
        UserManager.Instance.RequestLeagueData();
        if (CachedLeagueRank == GameManager.Instance.LeagueRankChangeOnGameEnd)
        {
            Node.Active = false;
            return;
        }
        EnableObject(0.3f);
    }
}
