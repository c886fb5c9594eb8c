namespace Vexla.Game.Foundation;

/// <summary>Lets a component hear an event until it is next disabled. Call these from <c>OnEnable</c>.</summary>
public static class EventListening
{
    /// <summary>Hears every raising of the kind, without reading what it carries.</summary>
    public static void Listen(this Component owner, EventKey key, Action handler) => Register(owner, key, _ => handler());

    public static void Listen<TData>(this Component owner, Event<TData> key, Action<TData> handler) where TData : EventData =>
        Register(owner, key, data => handler((TData)data!));

    /// <summary>Hears a kind that carries one plain value.</summary>
    public static void ListenValue<TValue>(this Component owner, Event<EventData<TValue>> key, Action<TValue> handler) =>
        Register(owner, key, data => handler(((EventData<TValue>)data!).Value));

    static void Register(Component owner, EventKey key, Action<EventData?> deliver)
    {
        var events = EventManager.Instance;
        // Each registration is known by its own wrapper, so that disabling removes this one and no other of the handler.
        events.Add(key, deliver, deliver, owner);
        owner.WhileEnabled(() => events.Remove(key, deliver));
    }
}
