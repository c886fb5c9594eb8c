namespace Vexla.Protocol.Rooms;

/// <summary>Asks for a seat in a room.</summary>
public sealed class RoomJoin
{
    [Wire(1, "RC")] public long RoomCost { get; set; }
    [Wire(2, "GM")] public GameMode GameMode { get; set; }
    [Wire(3, "RT")] public RoomType RoomType { get; set; }
    [Wire(4, "MT")] public MatchType MatchType { get; set; }
    [Wire(5, "RI")] public string? RoomId { get; set; }
    [Wire(6, "CBS")] public bool CustomBoardSetup { get; set; }

    /// <summary>Start positions of the pawns by seat, for a custom board set-up.</summary>
    [Wire(7, "ITP")] public OrderedDictionary<int, List<int>>? InitialTokenPoints { get; set; }

    [Wire(8, "ITS")] public OrderedDictionary<int, List<int>>? InitialTokenStates { get; set; }
    [Wire(9, "QTP")] public OrderedDictionary<int, List<int>>? QualifierTokenPoints { get; set; }
    [Wire(10, "QTS")] public OrderedDictionary<int, List<int>>? QualifierTokenStates { get; set; }
    [Wire(11, "FTP")] public OrderedDictionary<int, List<int>>? FinalTokenPoints { get; set; }
    [Wire(12, "FTS")] public OrderedDictionary<int, List<int>>? FinalTokenStates { get; set; }
    [Wire(13, "CBJD")] public float CustomBotJoinDelay { get; set; }
    [Wire(14, "PU")] public string? ProfilePicURL { get; set; }
    [Wire(15, "MXP")] public int CustomXpMult { get; set; }
    [Wire(16, "CDWRC")] public bool CustomDisableWinRateControl { get; set; }
    [Wire(17, "OS")] public bool IsOnlineStatusDisabled { get; set; }
    [Wire(18, "BL")] public int BotLevel { get; set; }
    [Wire(19, "RES_G")] public bool ResumeGame { get; set; }
    [Wire(20, "IFRF")] public bool IsFirstRerollFree { get; set; }
    [Wire(21, "CGC")] public string? ChallengedGameCode { get; set; }
    [Wire(22, "CGI")] public string? ChallengeFbID { get; set; }
    [Wire(23, "IAIB")] public bool IsAllInBet { get; set; }
}

public sealed class RoomJoinMessage : Message<RoomJoin>;

/// <summary>Answers a join with the room and its seats; a match on the device builds its own.</summary>
public sealed class RoomJoinAck
{
    /// <summary>0 joined, 2 too few coins, 3 unknown room code, 4 room full, 8 already in this room.</summary>
    [Wire(1, "ER")] public int ErrorCode { get; set; }

    [Wire(2, "EM")] public string? ErrorMessage { get; set; }

    /// <summary>The user's balance; null, like <see cref="Gems"/>, when the answer leaves it out.</summary>
    [Wire(3, "CO")] public long? Coins { get; set; }

    [Wire(4, "GMS")] public long? Gems { get; set; }
    [Wire(5, "RC")] public long RoomCost { get; set; }
    [Wire(6, "RI")] public string? RoomId { get; set; }
    [Wire(7, "PL")] public PlayerInfo[]? Players { get; set; }
    [Wire(8, "GM")] public GameMode GameMode { get; set; }
    [Wire(9, "RT")] public RoomType RoomType { get; set; }
    [Wire(10, "MT")] public MatchType MatchType { get; set; }
    [Wire(11, "NUC")] public int NextUndoCost { get; set; }
    [Wire(12, "MUC")] public int MaxUndoCost { get; set; }
    [Wire(13, "MSTUC")] public int MaxSameTurnUndoCount { get; set; }
    [Wire(14, "DT")] public float DoublingTime { get; set; }
    [Wire(15, "RSB")] public bool ResetBoard { get; set; }
    [Wire(16, "TGUC")] public bool TotalGameUndoCheck { get; set; }
    [Wire(17, "TGUL")] public int TotalGameUndoLeft { get; set; }
    [Wire(18, "FRRC")] public int FreeRerollCount { get; set; }
    [Wire(19, "WSPL")] public bool WasSeasonPassLiveAtStart { get; set; }
    [Wire(20, "CEIS")] public float ChallengeExpireInSec { get; set; }
    [Wire(21, "CGC")] public string? ChallengedGameCode { get; set; }
    [Wire(22, "AD")] public OrderedDictionary<int, List<AmmoData>>? AmmoData { get; set; }
}

public sealed class RoomJoinAckMessage : Message<RoomJoinAck>;

/// <summary>Confirms that the router is looking for an opponent.</summary>
public sealed class RoomSearchAck
{
    [Wire(1, "ER")] public int ErrorCode { get; set; }
    [Wire(2, "EM")] public string? ErrorMessage { get; set; }
}

public sealed class RoomSearchAckMessage : Message<RoomSearchAck>;

/// <summary>A seat's balances after a purchase in the room; as a payload it repeats the envelope keys, which route nothing.</summary>
public sealed class RoomPurchaseAck : KXMessage
{
    [Wire(1, "IN")] public int Index { get; set; }
    [Wire(2, "CO")] public long Coins { get; set; }
    [Wire(3, "GM")] public long Gems { get; set; }
}

public sealed class RoomPurchaseAckMessage : Message<RoomPurchaseAck>;
