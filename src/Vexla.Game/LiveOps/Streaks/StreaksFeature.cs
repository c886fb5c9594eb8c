using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Features;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Tutorials;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.LiveOps.Streaks;

/// <summary>The streak events (on a roll, the XP boost and the super boost): their answers, tutorials and buttons.</summary>
[Feature]
sealed class StreaksFeature : Feature
{
    static UserManager Users => UserManager.Instance;

    public override void AddCommands(CommandTable table) => new StreakHandlers().AddTo(table);

    public override IEnumerable<TutorialStep> TutorialSteps =>
    [
        // After the season pass, before the quick game.
        new(40, Events.TriggerSuperBoostFTUE, _ => !KXPrefStore.GetBool(Prefs.SuperBoostFTUE) && Users.IsSuperBoostActive()),
        // The last of the chain.
        new(70, Events.TriggerOnARollFTUE, user => !KXPrefStore.GetBool(Prefs.OnARollFTUE) && user.IsOnARollEventActive()),
    ];

    // After the tutorial check: the event's screen, once a day, once its tutorial has been seen.
    public override IEnumerable<PopupStep> PopupSteps => [new(65, CheckForOnARollModal)];

    // Below the season pass.
    public override IEnumerable<LobbyButton> LobbyButtons =>
    [
        new(70, () => new XpBoostButton(), Edge: LobbyEdge.Right),
        new(80, () => new OnARollButton(), Edge: LobbyEdge.Right),
    ];

    // The first two cards of the events page: the XP boost, then on a roll.
    public override IEnumerable<EventsPageCard> EventsPageCards =>
    [
        new(10, FeatureEventType.XpBoost, Events.XpBoostUpdate, () => new EventCard(FeatureEventType.XpBoost)),
        new(20, FeatureEventType.OnARoll, Events.OnARollUpdate, () => new EventCard(FeatureEventType.OnARoll)),
    ];

    public override IEnumerable<FeatureFacts> Facts =>
    [
        new(FeatureType.SUPER_BOOST, "boost", IsTutorialDue: _ => !KXPrefStore.GetBool(Prefs.SuperBoostFTUE) && Users.IsSuperBoostUnlocked()),
        new(FeatureType.ON_A_ROLL, "star", new(TutorialType.OnARollFTUE, false, Prefs.OnARollFTUE, ModalNames.OnARollModal)),
    ];

    static void CheckForOnARollModal(UserData user)
    {
        var today = Time.Now.Day;
        if (!PopupPriorityManager.HasRoom || !user.IsOnARollEventActive() || !KXPrefStore.GetBool(Prefs.OnARollFTUE)
            || KXPrefStore.GetInt(Prefs.LastOnARollPopupSeen, 0) == today)
            return;
        KXPrefStore.SetInt(Prefs.LastOnARollPopupSeen, today);
        KXPrefStore.Flush();
        PopupPriorityManager.Queue(ModalNames.OnARollModal, () => ModalManager.Instance.Open<OnARollModal>());
    }

    public override IEnumerable<TimedEvent> TimedEvents =>
    [
        new(FeatureEventType.XpBoost, user => UserData.TimedEventStatus(FeatureEventType.XpBoost, ConfigManager.Instance.GetXpBoostConfig().UnlockLevel,
            user.XpBoostData is { } boost && XpBoostConfig.IsXpBoostUnlocked() ? (boost.EventEndTime, boost.NextEventStartTime) : null)),
        new(FeatureEventType.OnARoll, user => UserData.TimedEventStatus(FeatureEventType.OnARoll,
            ConfigManager.Instance.GetUnlockLevelForFeature(FeatureType.ON_A_ROLL),
            user.OnARollData is { } roll && OnARollConfig.IsOnARollUnlocked() ? (roll.NextEndTime, roll.NextStartTime) : null)),
    ];
}
