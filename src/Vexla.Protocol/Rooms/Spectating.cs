namespace Vexla.Protocol.Rooms;

/// <summary>Names the room to start or stop watching.</summary>
public sealed class AddSpectator
{
    [Wire(1, "RI")] public string? RoomId { get; set; }
}

/// <summary>Asks to watch a room; the client does not send it.</summary>
public sealed class AddSpectatorMessage : Message<AddSpectator>;

/// <summary>Asks to stop watching a room; the client does not send it.</summary>
public sealed class RemoveSpectatorMessage : Message<AddSpectator>;

/// <summary>The state of a room as a new spectator finds it.</summary>
public sealed class AddSpectatorAck
{
    [Wire(1, "ER")] public int ErrorCode { get; set; }
    [Wire(2, "RC")] public long RoomCost { get; set; }
    [Wire(3, "PL")] public PlayerInfo[]? Players { get; set; }
    [Wire(4, "GM")] public GameMode GameMode { get; set; }
    [Wire(5, "RT")] public RoomType RoomType { get; set; }
    [Wire(6, "MT")] public MatchType MatchType { get; set; }

    /// <summary>The seat whose turn it is.</summary>
    [Wire(7, "AI")] public int ActiveIndex { get; set; }

    [Wire(8, "TL")] public float TimeLeft { get; set; }
    [Wire(9, "GS")] public GameState GameState { get; set; }
    [Wire(10, "TT")] public float TurnTime { get; set; }
    [Wire(11, "PC")] public int PlayerCount { get; set; }
    [Wire(12, "GE")] public GameEnd? GameEnd { get; set; }
    [Wire(13, "UC")] public int[]? UndoCost { get; set; }
    [Wire(14, "UND")] public bool UndoDisabled { get; set; }
    [Wire(15, "DS")] public int[]? Dices { get; set; }
    [Wire(16, "S")] public Spectator[]? Spectators { get; set; }
    [Wire(17, "TI")] public int TossIndex { get; set; }
    [Wire(18, "TSS")] public int[]? Tosses { get; set; }
    [Wire(19, "PM")] public List<TokenMove>? PreviousMoves { get; set; }
    [Wire(20, "RI")] public string? RoomId { get; set; }
}

/// <summary>Received as "ASA" on the game channel.</summary>
public sealed class AddSpectatorAckMessage : Message<AddSpectatorAck>;

/// <summary>Tells a spectator that they have left the room.</summary>
public sealed class RemoveSpectatorAck
{
    [Wire(1, "ER")] public int ErrorCode { get; set; }
    [Wire(2, "EM")] public string? ErrorMessage { get; set; }
    [Wire(3, "MT")] public MatchType MatchType { get; set; }

    /// <summary>True when they left at their own request.</summary>
    [Wire(4, "SR")] public bool SelfRemove { get; set; }
}

/// <summary>Received as "RSA" on the game channel.</summary>
public sealed class RemoveSpectatorAckMessage : Message<RemoveSpectatorAck>;

/// <summary>A spectator who joined.</summary>
public sealed class SpectatorAdd : Spectator;

/// <summary>Announces a new spectator; the client does not act on it.</summary>
public sealed class SpectatorAddMessage : Message<SpectatorAdd>;

/// <summary>A spectator who left.</summary>
public sealed class SpectatorRemove : Spectator;

/// <summary>Announces that a spectator left; the client does not act on it.</summary>
public sealed class SpectatorRemoveMessage : Message<SpectatorRemove>;
