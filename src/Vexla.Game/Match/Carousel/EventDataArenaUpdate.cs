/*
 * Carries the selected arena's index and the previous one, equal after a direct jump.
 */
namespace Vexla.Game.Match.Carousel;

public sealed record EventDataArenaUpdate(int Index, int PreIndex) : EventData;
