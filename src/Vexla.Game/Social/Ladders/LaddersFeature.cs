using Vexla.Game.Account;
using Vexla.Game.Account.Login;
using Vexla.Game.Config;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Features;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Tutorials;
using Vexla.Protocol.Config;
using Vexla.Protocol.Users;

namespace Vexla.Game.Social.Ladders;

/// <summary>The league and the leaderboards: their answers, the result of the last leaderboard, the tutorial and the buttons.</summary>
[Feature]
sealed class LaddersFeature : Feature, ILeagueResults
{
    static UserManager Users => UserManager.Instance;

    public override void AddCommands(CommandTable table) => new LadderHandlers().AddTo(table);

    // After the race, before the tutorial check: last week's result, then this week's last day.
    public override IEnumerable<PopupStep> PopupSteps =>
        [new(45, ReleaseLeagueResults), new(50, CheckForLeaderboardRewards), new(55, CheckForLastDayLeaderboard)];

    /// <summary>A league tutorial that a closed app left midway no longer holds the league's results back.</summary>
    static void ReleaseLeagueResults(UserData user)
    {
        if (!ModalManager.Instance.IsOpen<LeagueModal>() && !LeagueFtueManager.IsComplete)
            LeagueFtueManager.MarkComplete();
    }

    public override IEnumerable<TutorialStep> TutorialSteps =>
    [
        // After the quick game, before the streak.
        new(60, Events.LeagueFTUE, IsTutorialDue),
    ];

    // Below the local game: the leaderboards, then the league.
    public override IEnumerable<LobbyButton> LobbyButtons =>
    [
        new(15, () => new LeaderboardButton(), () => Users.UserData is { LeaderboardEnabled: true }),
        new(20, () => new LeagueBtn(), () => Users.UserData is { LeagueDisabled: false }),
    ];

    // The season's end and prizes at the top of the events page, while a season runs.
    public override IEnumerable<EventsPageView> EventsPageViews =>
        [new(10, EventsPagePlace.AboveCards, () => new LeagueInfo(), () => Users.UserData is { LeagueDisabled: false, LeagueSeasonTimeLeft: > 0 })];

    // How the match moved the player in the league, at the top of the end screen.
    public override IEnumerable<ResultView> ResultViews => [new(10, () => new LeaguePositionUpdate().Pin(Anchor.Top, 0, -60))];

    public override IEnumerable<FeatureFacts> Facts =>
    [
        new(FeatureType.LEADERBOARD, "trophy"),
        new(FeatureType.LEAGUE, "shield", new(TutorialType.LeagueFTUE, true, Prefs.LeagueUnlocked, ModalNames.LeagueModal),
            IsTutorialDue),
    ];

    static bool IsTutorialDue(UserData user) => TutorialMarks.IsDueFromLevel(LeagueConfig.GetLeagueUnlockLevel(), Prefs.LeagueUnlocked);

    /// <summary>Reminds a player who has played of the leaderboard's last day.</summary>
    static void CheckForLastDayLeaderboard(UserData user)
    {
        if (user.LeaderboardTimeLeft is not (> 0 and < KXTime.ONE_DAY) || user.GameStat.GamesPlayed <= 0 || !PopupPriorityManager.HasRoom)
            return;
        var timeLeft = user.LeaderboardTimeLeft;
        PopupPriorityManager.Queue("LastDayLeaderboard", () => ModalManager.Instance.OpenLeaderboardLastDayModal(new LastDayModalData(timeLeft)));
    }

    /// <summary>Shows the result of a leaderboard once, asking for it while it is missing.</summary>
    static void CheckForLeaderboardRewards(UserData user)
    {
        var key = Prefs.LeaderboardIdentifier + Users.LoginType;
        if (!user.LeaderboardEnabled || KXPrefStore.GetString(key) == (user.LeaderboardIdentifier ?? ""))
            return;
        if (user.LastLeaderboardResult is not { } result)
        {
            Users.RequestForLeaderboardRewards();
            return;
        }

        var modals = ModalManager.Instance;
        KXPrefStore.SetString(key, user.LeaderboardIdentifier);
        KXPrefStore.Flush();
        user.FrameID = result.FrameID;
        if (result.Rank >= 1 && modals.IsOpen<LeaderboardModal>())
            modals.OpenLeaderboardGlobalResult();
        else if (result.Rank >= 1)
            PopupPriorityManager.Queue("Leaderboard Global", modals.OpenLeaderboardGlobalResult, WaitlistType.Reward);
        EventManager.Instance.TriggerEvent(Events.UpdateFrame);
    }

    /// <summary>The week's result with its collecting animation: the rewards are in the balances already.</summary>
    public void ShowLeagueResult(LeagueData league) =>
        ModalManager.Instance.OpenLeagueDelightModal(LeagueResults.ChangeOf(league, showCollectAnim: true));
}
