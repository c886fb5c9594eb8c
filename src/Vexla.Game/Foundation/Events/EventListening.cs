namespace Vexla.Game.Foundation;

/// <summary>Lets a component hear an event until it is next disabled. Call these from <c>OnEnable</c>.</summary>
public static class EventListening
{
    public static void Listen(this Component owner, EventType type, Action handler) => Register(owner, type, _ => handler());

    /// <summary>Hears every raising, with whatever it carries.</summary>
    public static void Listen(this Component owner, EventType type, Action<EventData?> handler) =>
        Register(owner, type, data => handler(data));

    /// <summary>Hears the raisings that carry a <typeparamref name="TData"/>.</summary>
    public static void Listen<TData>(this Component owner, EventType type, Action<TData> handler) where TData : EventData =>
        Register(owner, type, data =>
        {
            if (data is TData payload)
                handler(payload);
        });

    /// <summary>Hears the raisings that carry one plain <typeparamref name="TValue"/>.</summary>
    public static void ListenValue<TValue>(this Component owner, EventType type, Action<TValue> handler) =>
        owner.Listen<EventData<TValue>>(type, data => handler(data.Value));

    static void Register(Component owner, EventType type, Action<EventData?> listener)
    {
        var events = EventManager.Instance;
        events.StartListening(type, listener, owner);
        owner.WhileEnabled(() => events.StopListening(type, listener));
    }
}
