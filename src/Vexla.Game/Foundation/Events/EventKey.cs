namespace Vexla.Game.Foundation;

/// <summary>
/// The key of one event kind. Each kind has exactly one, declared in <see cref="Events"/>; raising and hearing go through
/// it, so the payload that a kind carries is written once.
/// </summary>
public abstract class EventKey(EventType type)
{
    public EventType Type { get; } = type;

    public override string ToString() => Type.ToString();
}

/// <summary>The key of a kind that carries nothing: its listeners receive no payload.</summary>
public sealed class Event(EventType type) : EventKey(type);

/// <summary>The key of a kind whose every raising carries a <typeparamref name="TData"/>.</summary>
public sealed class Event<TData>(EventType type) : EventKey(type) where TData : EventData;
