/*
 * Shows one of three prebuilt event cards at a target position and then closes itself. Initialize
 * hides the cards, has SetContainer pick and start the one for the event type, and hands the
 * position to the base popup; Show then starts the closing timer. Build puts all three cards in
 * one box, so hiding the others is what leaves a single card visible.
 */
using Vexla.Game.LiveOps.DiceHeist;
using Vexla.Game.Shell.Lobby;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.LiveOps.Carousel;

/// <summary>A bubble over the events button when an event has just begun: the event's card for three seconds.</summary>
[Modal(ModalNames.EventsCallOutPopup)]
public sealed class EventsCalloutPopup : CalloutPopup
{
    const float ShownSeconds = 3;

    readonly EventCard xpBoostCallout = new(FeatureEventType.XpBoost, isCallout: true);
    readonly EventCard onARollCallout = new(FeatureEventType.OnARoll, isCallout: true);
    readonly EventCard diceHeistCallout = new DiceHeistEventCard(isCallout: true);

    public EventCard? Shown { get; private set; }

    public override void Initialize(ModalData? data)
    {
        // Drops a closing call left from an earlier showing, which could otherwise close this one
        // early.
        CancelTimedCalls();
        xpBoostCallout.Hidden();
        onARollCallout.Hidden();
        diceHeistCallout.Hidden();
        var callout = (EventsCalloutPopupData)data!;
        SetContainer(callout.EventType);
        base.Initialize(new ModalData<Vector2>(callout.TargetPosition));
    }

    public override void Show()
    {
        base.Show();
        After(ShownSeconds, () => CloseModal(playSound: false));
    }

    protected override Node Build() => Layout.Box(EventCard.Width, EventCard.Height, xpBoostCallout, onARollCallout, diceHeistCallout);

    void SetContainer(FeatureEventType type)
    {
        // A type other than XpBoost and DiceHeist falls to the on-a-roll card, LiveOpsRace
        // included.
        Shown = type switch
        {
            FeatureEventType.XpBoost => xpBoostCallout,
            FeatureEventType.DiceHeist => diceHeistCallout,
            _ => onARollCallout,
        };
        Shown.SetActive(true);
        Shown.Initialize();
    }
}
