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

    // Both copy by hand: a spread or a search over an array of these records is generic code over a value type, which no image
    // compiled ahead holds, and the lobby's first frame registers most of its listeners.
    internal void Add(EventKey key, Delegate listener, Action<EventData?> deliver, Component? owner)
    {
        var registered = listeners.GetValueOrDefault(key.Type, []);
        var grown = new Registration[registered.Length + 1];
        Array.Copy(registered, grown, registered.Length);
        grown[^1] = new(listener, deliver, owner);
        listeners[key.Type] = grown;
    }

    internal void Remove(EventKey key, Delegate listener)
    {
        if (!listeners.TryGetValue(key.Type, out var registered))
            return;
        var kept = new Registration[registered.Length];
        var count = 0;
        foreach (var registration in registered)
        {
            if (!registration.Listener.Equals(listener))
                kept[count++] = registration;
        }
        if (count < kept.Length)
        {
            var trimmed = new Registration[count];
            Array.Copy(kept, trimmed, count);
            kept = trimmed;
        }
        listeners[key.Type] = kept;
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
