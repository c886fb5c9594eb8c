/*
 * Raised by BuildingHandler after its animation, when the level is already saved.
 */
namespace Vexla.Game.City;

public sealed record EventDataBuildingUpgraded(int ID) : EventData;
