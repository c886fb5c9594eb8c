namespace Vexla.Rules;

/// <summary>What a card lets a pawn do.</summary>
public enum CardType
{
    Forward,
    Backward,
    ForwardOrBackward,

    /// <summary>Forward, or change places with an opposing pawn on the track.</summary>
    ForwardOrSwap,

    /// <summary>Forward, or take a pawn from start straight onto an opposing pawn's tile.</summary>
    ForwardOrVexla,

    /// <summary>Forward, with the steps shared between two pawns if the player likes.</summary>
    Split,
}
