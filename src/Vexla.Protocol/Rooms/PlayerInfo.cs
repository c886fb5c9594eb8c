/*
 * Describes a seat and the pawns that belong to it. A PlayerInfo travels alone in its envelope or
 * as an element of RoomCheckAck.Players, and holds its pawns in a list. The same key can differ
 * between the two levels: "PS" is the player's state on a seat but the position on a pawn, and
 * "ID" is a string on a seat but a number on a pawn.
 */
namespace Vexla.Protocol.Rooms;

/// <summary>One seat of a room.</summary>
public sealed class PlayerInfo
{
    [Wire(1, "IN")] public int Index { get; set; }
    [Wire(2, "ID")] public string? Id { get; set; }
    [Wire(3, "NM")] public string? Name { get; set; }
    [Wire(4, "GAC")] public string? GameCode { get; set; }
    [Wire(5, "fbid")] public string? Fbid { get; set; }
    [Wire(6, "AV")] public string? AvatarID { get; set; }
    [Wire(7, "FI")] public string? FrameID { get; set; }
    [Wire(8, "PUL")] public string? ProfilePicURL { get; set; }
    [Wire(9, "PT")] public PlayerType PlayerType { get; set; }
    [Wire(10, "PS")] public PlayerState PlayerState { get; set; }
    [Wire(11, "RK")] public int Rank { get; set; }
    [Wire(12, "CD")] public string? Card { get; set; }
    [Wire(13, "CR")] public bool CanRedraw { get; set; }

    /// <summary>Redraws allowed in the whole match.</summary>
    [Wire(14, "RC")] public int RedrawCount { get; set; }

    [Wire(15, "SRC")] public int SameTurnRedrawCount { get; set; }
    [Wire(16, "PTL")] public float PenaltyTimeLeft { get; set; }
    /// <summary>
    /// Null until set, so check it before counting pawns. A new TokenInfo starts with Position 0,
    /// not with the -1 of the start area, so a pawn waiting there needs its position set
    /// explicitly.
    /// </summary>
    [Wire(17, "TK")] public List<TokenInfo>? Tokens { get; set; }
    [Wire(18, "TC")] public int TurnCount { get; set; }
    [Wire(19, "KC")] public int KillCount { get; set; }
    [Wire(20, "CO")] public long Coins { get; set; }
    [Wire(21, "IB")] public bool IsBot { get; set; }
    [Wire(22, "CC")] public string? CountryCode { get; set; }
    [Wire(23, "XP")] public long Xp { get; set; }
}

public sealed class PlayerInfoMessage : Message<PlayerInfo>;

/// <summary>One pawn of a seat.</summary>
public sealed class TokenInfo
{
    [Wire(1, "ID")] public int Id { get; set; }

    /// <summary>A tile number, or -1 in the start area.</summary>
    [Wire(2, "PS")] public int Position { get; set; }

    [Wire(3, "TS")] public TokenState State { get; set; }
    [Wire(4, "TSA")] public int[]? SpecialAttribute { get; set; }
}

/// <summary>A pawn together with its home position.</summary>
public sealed class VexlaTokenInfo
{
    [Wire(1, "ID")] public int Id { get; set; }
    [Wire(2, "PS")] public int Position { get; set; }
    [Wire(3, "HP")] public int HomePosition { get; set; }
    /// <summary>
    /// HomePosition takes number 3 in this class, so the state is number 4 and the special
    /// attribute 5, against 3 and 4 in TokenInfo. The string keys of both are the same in the two
    /// classes.
    /// </summary>
    [Wire(4, "TS")] public TokenState State { get; set; }
    [Wire(5, "TSA")] public int[]? SpecialAttribute { get; set; }
}
