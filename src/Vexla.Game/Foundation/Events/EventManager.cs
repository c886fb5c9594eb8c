namespace Vexla.Game.Foundation;

/// <summary>The event bus. Listeners run at once, in the order they registered, and what they throw reaches the raiser.</summary>
public sealed class EventManager : Singleton<EventManager>
{
    // Each array is replaced rather than changed, so a delivery walks the listeners as they stood when it began.
    readonly Dictionary<EventType, Registration[]> listeners = [];

    /// <summary>Hears every raising of the kind, without reading what it carries.</summary>
    public void StartListening(EventKey key, Action listener) => Add(key, listener, _ => listener(), listener.Target as Component);

    public void StartListening<TData>(Event<TData> key, Action<TData> listener) where TData : EventData =>
        Add(key, listener, data => listener((TData)data!), listener.Target as Component);

    /// <summary>Removes every registration of the listener, matched by its target and method.</summary>
    public void StopListening(EventKey key, Action listener) => Remove(key, listener);

    public void StopListening<TData>(Event<TData> key, Action<TData> listener) where TData : EventData => Remove(key, listener);

    public void TriggerEvent(Event key) => Deliver(key, null);

    public void TriggerEvent<TData>(Event<TData> key, TData data) where TData : EventData => Deliver(key, data);

    /// <summary>Raises a kind that carries one plain value, wrapped in a new <see cref="EventData{T}"/>.</summary>
    public void TriggerEvent<T>(Event<EventData<T>> key, T value) => Deliver(key, new EventData<T>(value));

    /// <summary>How many registrations there are, of every kind together.</summary>
    internal int ListenerCount => listeners.Values.Sum(registered => registered.Length);

    internal void Add(EventKey key, Delegate listener, Action<EventData?> deliver, Component? owner) =>
        listeners[key.Type] = [.. listeners.GetValueOrDefault(key.Type, []), new(listener, deliver, owner)];

    internal void Remove(EventKey key, Delegate listener)
    {
        if (listeners.TryGetValue(key.Type, out var registered))
            listeners[key.Type] = Array.FindAll(registered, registration => !registration.Listener.Equals(listener));
    }

    void Deliver(EventKey key, EventData? data)
    {
        foreach (var (_, deliver, owner) in listeners.GetValueOrDefault(key.Type, []))
        {
            if (owner is not { IsDestroyed: true })
                deliver(data);
        }
    }

    readonly record struct Registration(Delegate Listener, Action<EventData?> Deliver, Component? Owner);
}
