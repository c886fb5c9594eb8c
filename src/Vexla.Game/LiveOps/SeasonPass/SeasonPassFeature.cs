using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Match.Carousel;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Features;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Tutorials;
using Vexla.Game.Tutorials.Home;
using Vexla.Protocol.Config;

namespace Vexla.Game.LiveOps.SeasonPass;

/// <summary>The season pass: its answers, the progress notice, the pass offer, the tutorial and the lobby button.</summary>
[Feature]
sealed class SeasonPassFeature : Feature
{
    static UserManager Users => UserManager.Instance;

    public override void AddCommands(CommandTable table) => new SeasonPassHandlers().AddTo(table);

    public override IEnumerable<PopupStep> PopupSteps =>
    [
        // After the tutorial check, before the daily quests.
        new(70, CheckForSeasonPointsProgress),
        // After the royal pass, before the invitation.
        new(120, _ =>
        {
            if (PopupPriorityManager.HasRoom && Users.IsSeasonPassPurchasable())
                PopupPriorityManager.Queue(ModalNames.SeasonPassPurchaseModal, OpenOfferIfStillDue);
        }),
    ];

    public override IEnumerable<TutorialStep> TutorialSteps =>
    [
        // After the card collection, before the super boost.
        new(30, Events.SeasonPassFTUE, IsTutorialDue),
    ];

    // Below the debug tools.
    public override IEnumerable<LobbyButton> LobbyButtons => [new(60, () => new SeasonPassButton(), Edge: LobbyEdge.Right)];

    // The season points of a match, after the XP on an arena card.
    public override IEnumerable<ArenaBadge> ArenaBadges =>
    [
        new(20, "crown", option => UserManager.Instance.IsSeasonPassUnlocked() && UserManager.Instance.IsSeasonPassLive()
            ? ArenaRewards.InPoints ? ArenaRewards.Figure(option.SpPoints) : "x" + ArenaRewards.Figure(option.SpMultiplier)
            : null),
    ];

    public override IEnumerable<FeatureFacts> Facts =>
    [
        new(FeatureType.SEASON_PASS, "crown", new(TutorialType.SeasonPassFTUE, false, Prefs.SeasonPassFTUE, ModalNames.SeasonPassModal),
            IsTutorialDue),
    ];

    // The reminders of a season's start and end name the season's theme.
    public override IEnumerable<ReminderRule> ReminderRules =>
        [new(LocalNotificationType.SeasonPassStart, Title: WithTheme), new(LocalNotificationType.SeasonPassEnd, Title: WithTheme)];

    static string WithTheme(string title) => title.Replace("XYZ", LocaleManager.Instance.GetNameText(
        NameKind.Season, SeasonPassConfig.GetSeasonInfo(UserManager.Existing?.UserData?.SeasonPassData?.SeasonNumber ?? 0).Theme));

    /// <summary>The offer waits for a sale that still runs, and never covers a lobby tutorial's prompt.</summary>
    static void OpenOfferIfStillDue()
    {
        if (Users.IsSeasonPassPurchasable() && Host.Current.Scenes.Active?.Find<AllFTUEHandler>()?.CurrentFTUE is null)
            ModalManager.Instance.Open<SeasonPassPurchaseModal>();
    }

    // Without a running season the button has nothing to show, and the tutorial waits for one.
    static bool IsTutorialDue(UserData user) => !KXPrefStore.GetBool(Prefs.SeasonPassFTUE) && Users.IsSeasonPassUnlocked() && Users.IsSeasonPassLive();

    static void CheckForSeasonPointsProgress(UserData user)
    {
        var notified = KXPrefStore.GetInt(Prefs.NotifiedSeasonPoints, -1);
        if (user.SeasonPassData is { SeasonPoints: var points }
            && SeasonPassConfig.GetTierForSeasonPoints(points) <= SeasonPassConfig.GetMaxTier()
            && notified >= 0 && notified < points)
            EventManager.Instance.TriggerEvent(Events.SeasonPointsProgressAnimation);
    }
}
