namespace Vexla.Game.Match.Pawns;

/// <summary>A pawn of the user that reached home, and where it stands there: a race's token flies from that point.</summary>
public sealed record LiveOpsRaceTokenData(Node LiveOpsRaceToken, Vector2 StartPosition) : EventData;
