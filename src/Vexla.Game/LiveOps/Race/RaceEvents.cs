namespace Vexla.Game.Foundation;

/// <summary>The keys of the events that this folder's payloads carry or that only this folder raises and hears.</summary>
public static partial class Events
{
    public static readonly Event OnLiveOpsRaceEnd = new(EventType.OnLiveOpsRaceEnd);
    public static readonly Event OnLiveOpsRaceStarted = new(EventType.OnLiveOpsRaceStarted);
    public static readonly Event OnLiveOpsRaceEventEnd = new(EventType.OnLiveOpsRaceEventEnd);
}
