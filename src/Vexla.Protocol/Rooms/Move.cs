namespace Vexla.Protocol.Rooms;

/// <summary>How a move takes a pawn to its destination.</summary>
public enum MoveType
{
    Forward = 0,
    Back = 1,
    Swap = 2,
    Vexla = 3,
}

/// <summary>One move open to a pawn: along a path, or onto one of several opposing pawns. It has no JSON form.</summary>
public sealed class Move
{
    public Move(MoveType type, IReadOnlyList<int> path) => (Type, Path) = (type, path);

    public Move(MoveType type, IReadOnlyList<TokenData> targets) => (Type, TokenIDs) = (type, targets);

    public MoveType Type { get; }

    /// <summary>The tiles entered, ending with the destination; empty for a swap or a Vexla move.</summary>
    public IReadOnlyList<int> Path { get; } = [];

    /// <summary>The opposing pawns that a swap or a Vexla move may take as its target.</summary>
    public IReadOnlyList<TokenData> TokenIDs { get; } = [];
}
