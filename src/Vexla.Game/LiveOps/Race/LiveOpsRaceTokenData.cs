namespace Vexla.Game.LiveOps.Race;

/// <summary>A pawn of the user that reached home during a race, and where its flight to the race's tooltip starts.</summary>
public sealed record LiveOpsRaceTokenData(Node LiveOpsRaceToken, Vector2 StartPosition) : EventData;
