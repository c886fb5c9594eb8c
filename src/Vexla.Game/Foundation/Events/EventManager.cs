namespace Vexla.Game.Foundation;

/// <summary>The event bus. Listeners run at once, in the order they registered, and what they throw reaches the raiser.</summary>
public sealed class EventManager : Singleton<EventManager>
{
    // Each array is replaced rather than changed, so a delivery walks the listeners as they stood when it began.
    readonly Dictionary<EventType, Registration[]> listeners = [];

    public void StartListening(EventType type, Action<EventData?> listener) => StartListening(type, listener, listener.Target as Component);

    /// <summary>Removes every registration of the listener.</summary>
    public void StopListening(EventType type, Action<EventData?> listener)
    {
        if (listeners.TryGetValue(type, out var registered))
            listeners[type] = Array.FindAll(registered, registration => registration.Listener != listener);
    }

    public void TriggerEvent(EventType type, string? value) => TriggerEvent(type, new EventData<string?>(value));

    public void TriggerEvent(EventType type, int value) => TriggerEvent(type, new EventData<int>(value));

    public void TriggerEvent(EventType type, float value) => TriggerEvent(type, new EventData<float>(value));

    public void TriggerEvent(EventType type, bool value) => TriggerEvent(type, new EventData<bool>(value));

    public void TriggerEvent(EventType type, EventData? data = null)
    {
        foreach (var (listener, owner) in listeners.GetValueOrDefault(type, []))
        {
            if (owner is not { IsDestroyed: true })
                listener(data);
        }
    }

    internal void StartListening(EventType type, Action<EventData?> listener, Component? owner) =>
        listeners[type] = [.. listeners.GetValueOrDefault(type, []), new(listener, owner)];

    readonly record struct Registration(Action<EventData?> Listener, Component? Owner);
}
