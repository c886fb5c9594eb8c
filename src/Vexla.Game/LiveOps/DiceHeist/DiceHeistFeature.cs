using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Match.Carousel;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Features;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Tutorials;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.LiveOps.DiceHeist;

/// <summary>The dice heist: its answers, the royal pass offer, the lobby widget and the ammo of a match.</summary>
[Feature]
sealed class DiceHeistFeature : Feature
{
    public override void AddCommands(CommandTable table) => new DiceHeistHandlers().AddTo(table);

    public override IEnumerable<PopupStep> PopupSteps =>
    [
        // After the magic pick, before the season pass offer.
        new(110, _ =>
        {
            if (PopupPriorityManager.HasRoom && UserManager.Instance.IsDiceHeistRoyalPassPurchasable())
                PopupPriorityManager.Queue(ModalNames.DiceHeistRoyalPassModal, () => ModalManager.Instance.Open<DiceHeistRoyalPassModal>());
        }),
    ];

    // On the right, below the endless sale.
    public override IEnumerable<LobbyButton> LobbyButtons =>
        [new(55, () => new DiceHeistWidget(), () => UserManager.Instance.IsDiceHeistLive(), LobbyEdge.Right)];

    // The keys of a match on a classic arena's card, while the heist runs and its vault holds.
    public override IEnumerable<ArenaBadge> ArenaBadges =>
        [new(40, "key", option => ArenaRewards.IsClassic && IsHeistOn(UserManager.Instance.User) ? ArenaRewards.Figure(option.GetTotalDiceHeistPayout()) : null)];

    static bool IsHeistOn(UserData user) =>
        user.GetFeatureEventStatusData(FeatureEventType.DiceHeist).Status == FeatureEventStatus.Active && !user.IsDiceHeistCompleted();

    // The events page's last card, after the race.
    public override IEnumerable<EventsPageCard> EventsPageCards =>
        [new(40, FeatureEventType.DiceHeist, Events.DiceHeistDataUpdate, () => new DiceHeistEventCard())];

    public override IEnumerable<MatchView> MatchViews => [new(30, () => new DiceHeistMatchView())];

    public override IEnumerable<ReminderRule> ReminderRules =>
        [new(LocalNotificationType.DiceHeistStart, IsUnlocked), new(LocalNotificationType.DiceHeistEnd, IsUnlocked)];

    static bool IsUnlocked() => DiceHeistConfig.IsDiceHeistUnlocked();

    public override IEnumerable<FeatureFacts> Facts =>
    [
        new(FeatureType.DICE_HEIST, "key", new(TutorialType.DiceHeistFTUE, false, Prefs.DiceHeistFTUE, ModalNames.DiceHeistModal)),
    ];

    // After the friends: what a heist that ended while the player was away left to claim.
    public override IEnumerable<LoginStep> LoginSteps => [new(60, Reply: (user, _) => ClaimEndedHeist(user))];

    public override IEnumerable<TimedEvent> TimedEvents =>
    [
        new(FeatureEventType.DiceHeist, user => UserData.TimedEventStatus(FeatureEventType.DiceHeist,
            ConfigManager.Instance.GetDiceHeistConfig().UnlockLevel,
            user.DiceHeistData is { } heist && DiceHeistConfig.IsDiceHeistUnlocked() ? (heist.SecondsToEventEnd, heist.SecondsToStartNextEvent) : null),
            DiceHeistConfig.IsDiceHeistUnlocked,
            // Worth pointing at while there is a heist to climb and a tumbler dice to climb it with.
            user => !user.IsDiceHeistCompleted() && user.GetDiceHeistData().TumblerDice >= 1),
    ];

    static void ClaimEndedHeist(UserData user)
    {
        if (DiceHeistConfig.IsDiceHeistUnlocked() && user.DiceHeistData is not { SecondsToEventEnd: > 0 })
            PayloadSender.Send(UserPayloadURI.ClaimPendingDiceHeistRewards, new DiceHeistRewardsClaimRequestMessage());
    }
}
