namespace Vexla.Protocol.Rooms;

/// <summary>A seat's new dice.</summary>
public sealed class UpdateDice
{
    [Wire(1, "AI")] public int ActiveIndex { get; set; }
    [Wire(2, "ND")] public int NumDices { get; set; }
    [Wire(3, "DS")] public int[]? Dices { get; set; }
    [Wire(4, "RD")] public bool RollDice { get; set; }
    [Wire(5, "NUC")] public int NextUndoCost { get; set; }
}

/// <summary>Received as "UD" on the game channel.</summary>
public sealed class UpdateDiceMessage : Message<UpdateDice>;

/// <summary>Asks for a seat's dice.</summary>
public sealed class FetchDice
{
    [Wire(1, "AI")] public int ActiveIndex { get; set; }
    [Wire(2, "ND")] public int NumDices { get; set; }
}

/// <summary>The game channel reserves "FD" for this message; the client does not send it.</summary>
public sealed class FetchDiceMessage : Message<FetchDice>;

/// <summary>The dice fetched for a seat.</summary>
public sealed class FetchDiceAck
{
    [Wire(1, "AI")] public int ActiveIndex { get; set; }
    [Wire(2, "ND")] public int NumDices { get; set; }
    [Wire(3, "DS")] public int[]? Dices { get; set; }

    /// <summary>True when the reroll hint is to be shown.</summary>
    [Wire(4, "RN")] public bool RerollNudge { get; set; }
}

/// <summary>Received as "FDA" on the game channel.</summary>
public sealed class FetchDiceAckMessage : Message<FetchDiceAck>;
