/*
 * Carries the turn traffic of a dice game as plain data: rolls, the opening toss, an offer to
 * double the bet and the taking back of a roll. Each payload class has an envelope derived from
 * Message, which holds it under "PY" and may hold null, so a reader checks Payload before using
 * it. Nothing here computes or validates a value.
 */
namespace Vexla.Protocol.Rooms;

/// <summary>A seat's roll in a dice game.</summary>
public sealed class DiceRoll
{
    [Wire(1, "AI")] public int ActiveIndex { get; set; }
    [Wire(2, "ND")] public int NumDices { get; set; }
    [Wire(3, "TDN")] public List<int>? TestDiceNums { get; set; }
}

public sealed class DiceRollMessage : Message<DiceRoll>;

/// <summary>The opening toss of a dice game.</summary>
public sealed class Toss
{
    [Wire(1, "DS")] public int[]? Dices { get; set; }
    [Wire(2, "IFT")] public bool IsFirstToss { get; set; }
    [Wire(3, "IGZ")] public bool IsUserGoldZero { get; set; }
    [Wire(4, "RI")] public string? RoomID { get; set; }
    [Wire(5, "PC")] public long[]? PlayerCoins { get; set; }
}

public sealed class TossMessage : Message<Toss>;

/// <summary>The state of an offer to double the bet.</summary>
public sealed class DoubleOffered
{
    /// <summary>
    /// The four flags are independent and start as false. None is derived from another, so whoever
    /// fills the payload sets each one that applies.
    /// </summary>
    [Wire(1, "OF")] public bool Offered { get; set; }
    [Wire(2, "ACC")] public bool Accepted { get; set; }
    [Wire(3, "IGZ")] public bool IsUserGoldZero { get; set; }
    [Wire(4, "DC")] public bool DoubleComplete { get; set; }
}

public sealed class DoubleOfferedMessage : Message<DoubleOffered>;

/// <summary>Asks to take a roll back.</summary>
public sealed class DiceUndo
{
    [Wire(1, "AI")] public int ActiveIndex { get; set; }
    [Wire(2, "ND")] public int NumDices { get; set; }
}

public sealed class UndoMessage : Message<DiceUndo>;

/// <summary>Answers a request to take a roll back.</summary>
public sealed class UndoAck
{
    [Wire(1, "AI")] public int ActiveIndex { get; set; }
    [Wire(2, "ND")] public int NumDices { get; set; }
    [Wire(3, "DS")] public int[]? Dices { get; set; }
    [Wire(4, "RL")] public int[]? Rolls { get; set; }
    [Wire(5, "NU")] public bool CanNextUndo { get; set; }
    [Wire(6, "NUC")] public int NextUndoCost { get; set; }
    /// <summary>
    /// RoomCheckAck has this value and the next two under the same keys, though it calls the last
    /// one FreeRerollCount. Changing a key in one class alone would make the two payloads disagree.
    /// </summary>
    [Wire(7, "TGUC")] public bool TotalGameUndoCheck { get; set; }
    [Wire(8, "TGUL")] public int TotalGameUndoLeft { get; set; }
    [Wire(9, "FRRC")] public int FreeRerollCounts { get; set; }
}

public sealed class UndoAckMessage : Message<UndoAck>;
