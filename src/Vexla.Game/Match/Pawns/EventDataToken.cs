namespace Vexla.Game.Match.Pawns;

/// <summary>Names the pawn that was selected, deselected or dragged.</summary>
public sealed record EventDataToken(TokenHandler Token) : EventData;
