namespace Vexla.Game.Foundation;

/// <summary>The keys of the events that this folder's payloads carry or that only this folder raises and hears.</summary>
public static partial class Events
{
    public static readonly Event BackButtonPressed = new(EventType.BackButtonPressed);
    public static readonly Event<EventData<string>> ModalOpened = new(EventType.ModalOpened);
    public static readonly Event<EventData<string>> ModalClosed = new(EventType.ModalClosed);
    public static readonly Event CheckForEventsCalloutPopup = new(EventType.CheckForEventsCalloutPopup);
}
