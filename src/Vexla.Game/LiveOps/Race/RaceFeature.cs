using Vexla.Game.Config;
using Vexla.Game.LiveOps;
using Vexla.Game.Match.Carousel;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Features;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Shell.Popups;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.LiveOps.Race;

/// <summary>The live-ops race: its answers, its popup while it is unlocked, its tooltip in a match, and what it forgets at a reload.</summary>
[Feature]
sealed class RaceFeature : Feature
{
    static LiveOpsRaceManager Races => LiveOpsRaceManager.Instance;

    public override void AddCommands(CommandTable table)
    {
        table.On<LiveOpsRaceData>(UserPayloadURI.UpdateLiveOpsRaceData, race => Races.UpdateLiveOpsRaceData(race));
        table.Answering(UserPayloadURI.ClaimLiveOpsRaceReward).On<LiveOpsRaceRewardAck>(UserPayloadURI.ClaimLiveOpsRaceRewardAck, answer => Races.OnClaimLiveOpsRewardsAck(answer));
    }

    public override IEnumerable<PopupStep> PopupSteps =>
    [
        // After the card collection, before the leaderboard. Queued even without room: what it opens is decided when it applies.
        new(40, _ =>
        {
            if (LiveOpsRaceConfig.IsLiveOpsRaceUnlocked())
                PopupPriorityManager.Queue("LiveOpsRace", () => ModalManager.Instance.OpenEventsModal(FeatureEventType.LiveOpsRace), delay: 0.5f);
        }),
    ];

    // After the invitation, which opens sooner.
    public override IEnumerable<ReplyScreen> ReplyScreens => [new(20, () => ModalManager.Instance.RehearseLiveOpsRaceLeaderboardModal())];

    // First of the login: the race that the reply carries, before anything is announced.
    public override IEnumerable<LoginStep> LoginSteps => [new(10, Reply: (_, reply) => Races.UpdateLiveOpsRaceData(reply.LiveOpsRaceData))];

    // The race's tokens on a classic arena's card, after the season points.
    public override IEnumerable<ArenaBadge> ArenaBadges =>
    [
        new(30, "flag", option =>
            ArenaRewards.IsClassic && option.LiveOpsRaceTokens > 0 && Races.IsLiveOpsRaceActive() ? ArenaRewards.Figure(option.LiveOpsRaceTokens) : null),
    ];

    // The events page's third card, after on a roll.
    public override IEnumerable<EventsPageCard> EventsPageCards =>
        [new(30, FeatureEventType.LiveOpsRace, Events.OnLiveOpsRaceDataUpdate, () => new EventCard(FeatureEventType.LiveOpsRace))];

    // Beside the heist's ammo on the match's top bar.
    public override IEnumerable<MatchView> MatchViews => [new(40, () => new LiveOpsRaceTokenToolTip())];

    // After the purchases.
    public override IEnumerable<ReloadStep> ReloadSteps => [new(80, () => Races.Reload())];

    // The race has a start screen of its own, so the lobby's callout points at nothing.
    public override IEnumerable<TimedEvent> TimedEvents =>
        [new(FeatureEventType.LiveOpsRace, _ => Races.GetFeatureEventStatus(), LiveOpsRaceConfig.IsLiveOpsRaceUnlocked, _ => false)];

    // Each of the race's three reminders waits for the race to be unlocked.
    public override IEnumerable<ReminderRule> ReminderRules =>
    [
        new(LocalNotificationType.LiveOpsRaceStart, IsUnlocked),
        new(LocalNotificationType.LiveOpsRaceMiddle, IsUnlocked),
        new(LocalNotificationType.LiveOpsRaceEnd, IsUnlocked),
    ];

    static bool IsUnlocked() => LiveOpsRaceConfig.IsLiveOpsRaceUnlocked();
}
