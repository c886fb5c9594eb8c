using Vexla.Game.City;

namespace Vexla.Game.Foundation;

/// <summary>The keys of the events that this folder's payloads carry or that only this folder raises and hears.</summary>
public static partial class Events
{
    public static readonly Event<EventDataStartBuildingUpgrade> BuildingUpdateStarted = new(EventType.BuildingUpdateStarted);
    public static readonly Event<EventDataBuildingUpgraded> BuildingUpdated = new(EventType.BuildingUpdated);
}
