namespace Vexla.Protocol.Social;

/// <summary>Blocks a player.</summary>
public sealed class BlockUserReq
{
    [Wire(1, "gc")] public string? GameCode { get; set; }

    /// <summary>"ingame" during a match, otherwise "outgame".</summary>
    [Wire(2, "src")] public string? Source { get; set; }
}

/// <summary>Sent as "BLU".</summary>
public sealed class BlockUserReqMessage : Message<BlockUserReq>;

/// <summary>The answer to a block request.</summary>
public sealed class BlockUserAck
{
    [Wire(1, "ER")] public int ErrorCode { get; set; }
    [Wire(2, "BUI")] public string? BlockedUserId { get; set; }

    /// <summary>False when the server refused because the limit is reached.</summary>
    [Wire(3, "IUB")] public bool IsUserBlocked { get; set; }
}

/// <summary>Received as "BLUA".</summary>
public sealed class BlockUserAckMessage : Message<BlockUserAck>;

/// <summary>Unblocks a player.</summary>
public sealed class UnBlockUserReq
{
    [Wire(1, "gc")] public string? GameCode { get; set; }

    /// <summary>"ingame" during a match, otherwise "outgame".</summary>
    [Wire(2, "src")] public string? Source { get; set; }
}

/// <summary>Sent as "UBLU".</summary>
public sealed class UnBlockUserReqMessage : Message<UnBlockUserReq>;

/// <summary>The answer to an unblock request.</summary>
public sealed class UnBlockUserAck
{
    [Wire(1, "ER")] public int ErrorCode { get; set; }
    [Wire(2, "UBGC")] public string? UnBlockedGameCode { get; set; }

    /// <summary>Despite its name, true means success: the player is no longer blocked.</summary>
    [Wire(3, "IUB")] public bool IsUserBlocked { get; set; }
}

/// <summary>Received as "UBLUA".</summary>
public sealed class UnBlockUserAckMessage : Message<UnBlockUserAck>;
