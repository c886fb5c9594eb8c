using Vexla.Game.Match.Carousel;

namespace Vexla.Game.Foundation;

/// <summary>The keys of the events that this folder's payloads carry or that only this folder raises and hears.</summary>
public static partial class Events
{
    public static readonly Event OnModeChange = new(EventType.OnModeChange);
    public static readonly Event InitHyperMode = new(EventType.InitHyperMode);
    public static readonly Event InitClassicMode = new(EventType.InitClassicMode);
    public static readonly Event<EventDataArenaUpdate> ChangeArena = new(EventType.ChangeArena);
}
