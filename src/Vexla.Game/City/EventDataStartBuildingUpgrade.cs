namespace Vexla.Game.City;

/// <summary>The building at this position of the city is to be upgraded.</summary>
public sealed record EventDataStartBuildingUpgrade(int ID) : EventData;
