namespace Vexla.Protocol.Rooms;

/// <summary>A pawn in play, identified by its seat and its number within that seat.</summary>
public sealed class TokenData(int playerIndex, int index, int position)
{
    public TokenData(TokenData other) : this(other.PlayerIndex, other.Index, other.Position) { }

    public int Index { get; } = index;
    public int PlayerIndex { get; } = playerIndex;

    /// <summary>A tile number, or -1 in the start area.</summary>
    public int Position { get; set; } = position;
}
