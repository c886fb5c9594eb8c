/*
 * Carries the id of a city as an event's payload.
 */
namespace Vexla.Game.Shell.Lobby;

public sealed record EventDataCityComplete(int CityId) : EventData;
