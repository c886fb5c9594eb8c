/*
 * Tells the guide hand where to start, where to end and how often.
 */
namespace Vexla.Game.Tutorials;

public sealed record EventDataGuide(Vector2 StartPosition, Vector2 EndPosition, int TapCount) : EventData;
