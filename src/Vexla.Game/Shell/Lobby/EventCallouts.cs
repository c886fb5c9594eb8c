/*
 * Watches for timed events that turn active and queues a callout pointing at the events button.
 * The listened updates all lead to one check, which compares each event type's status with the one
 * remembered in Memory, sorts the newly active ones by priority and puts a popup on the waitlist.
 * Memory is shared between checks, so the result depends on what earlier checks recorded.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Shell.Features;
using Vexla.Game.Shell.Popups;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.Shell.Lobby;

/// <summary>Points at the events button when a timed event has just begun. Each event gets one turn in a run.</summary>
public sealed class EventCallouts(BottomMenu menu) : Component
{
    Memory Seen => Host.State<Memory>();

    protected override void OnEnable()
    {
        this.Listen(Events.XpBoostUpdate, CheckForEventsCalloutPopup);
        this.Listen(Events.OnARollUpdate, CheckForEventsCalloutPopup);
        this.Listen(Events.CheckForEventsCalloutPopup, CheckForEventsCalloutPopup);
    }

    /// <summary>
    /// A type with no registered feature, or a feature with no such test, counts as deserving.
    /// </summary>
    static bool DeservesCallout(FeatureEventType type, UserData user) =>
        FeatureRegistry.TimedEvents.GetValueOrDefault(type)?.DeservesCallout?.Invoke(user) ?? true;

    void CheckForEventsCalloutPopup()
    {
        if (UserManager.Instance.UserData is not { } user)
            return;

        var waitlist = WaitlistManager.Instance;
        foreach (var type in ConfigManager.Instance.GetPriorityConfig().GetSortedEventCallOutTypesByPriority(GetNewlyActiveEvents(user)))
        {
            // The order of these tests matters. An undeserving event stops before Add and keeps
            // its turn, while one that finds a callout already waiting has spent its turn. With
            // two events begun at once, the first is queued and the second is passed over.
            if (!DeservesCallout(type, user) || !Seen.HadTheirTurn.Add(type) || waitlist.GetCountByType(WaitlistType.EventCallout) > 0)
                continue;

            var callout = new EventsCalloutPopupData(menu.EventCalloutPopupPosition, type);
            waitlist.AddNewWaitlist(
                () => ModalManager.Instance.OpenModal(ModalNames.EventsCallOutPopup, callout), WaitlistType.EventCallout, Scenes.Home, checkNoModal: true);
        }
    }

    List<FeatureEventStatusData> GetNewlyActiveEvents(UserData user)
    {
        List<FeatureEventStatusData> begun = [];
        foreach (var type in Enum.GetValues<FeatureEventType>())
        {
            var now = user.GetFeatureEventStatusData(type);
            // Only the change to active counts: an event found active at two checks running is
            // listed at the first alone.
            if (now.Status == FeatureEventStatus.Active && Seen.Statuses.GetValueOrDefault(type) != FeatureEventStatus.Active)
            {
                // A super boost outshines the event, which stays news until the boost is over.
                if (type == FeatureEventType.XpBoost && user.SuperBoostTime > 0)
                    continue;
                begun.Add(now);
            }

            // The boost's continue above skips this line, so its old status stands and a later
            // check still finds it new.
            Seen.Statuses[type] = now.Status;
        }

        return begun;
    }

    sealed class Memory
    {
        public Dictionary<FeatureEventType, FeatureEventStatus> Statuses { get; } = [];

        public HashSet<FeatureEventType> HadTheirTurn { get; } = [];
    }
}
