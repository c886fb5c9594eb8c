/*
 * Lets a client ask about a match it played in and rebuild it from the answer. RoomCheck gives the
 * room's id with its mode, type and cost, and RoomCheckAck returns an error code with a snapshot
 * of the seats, the turn, the timers and the bets. Read ErrorCode first, because it tells whether
 * there is a match to resume. The snapshot gathers values that other payloads bring piecemeal
 * during play, such as the undo figures of UndoAck and the ammo of GameEnd, under the same keys.
 */
namespace Vexla.Protocol.Rooms;

/// <summary>The screen that asks for a room check.</summary>
public enum RoomCheckRequestScreen
{
    None = 0,
}

/// <summary>Asks whether a room that the user played in is still running.</summary>
public sealed class RoomCheck
{
    [Wire(1, "RC")] public long RoomCost { get; set; }
    [Wire(2, "GM")] public GameMode GameMode { get; set; }
    [Wire(3, "RT")] public RoomType RoomType { get; set; }
    [Wire(4, "MT")] public MatchType MatchType { get; set; }
    [Wire(5, "RI")] public string? RoomId { get; set; }
    /// <summary>
    /// The key is longer because "RC" already belongs to RoomCost above, and two properties of one
    /// payload need different keys.
    /// </summary>
    [Wire(6, "RC_RS")] public RoomCheckRequestScreen RequestScreen { get; set; }
}

public sealed class RoomCheckMessage : Message<RoomCheck>;

/// <summary>The whole state of a room, from which a match is resumed.</summary>
public sealed class RoomCheckAck
{
    /// <summary>0 the room can be resumed, 1 the game is over, 2 the user left it, 3 a general error.</summary>
    [Wire(1, "ER")] public int ErrorCode { get; set; }

    [Wire(2, "EM")] public string? ErrorMessage { get; set; }

    /// <summary>The user's balance; null, like <see cref="Gems"/>, when the answer leaves it out.</summary>
    [Wire(3, "CO")] public long? Coins { get; set; }

    /// <summary>
    /// Null and 0 are different answers: null means that no balance came, so a known balance should
    /// be kept, while 0 is a real balance. A plain long could not tell them apart, because it
    /// starts at 0.
    /// </summary>
    [Wire(4, "GMS")] public long? Gems { get; set; }
    [Wire(5, "RC")] public long RoomCost { get; set; }
    [Wire(6, "RI")] public string? RoomId { get; set; }
    [Wire(7, "PL")] public PlayerInfo[]? Players { get; set; }
    [Wire(8, "GM")] public GameMode GameMode { get; set; }
    [Wire(9, "RT")] public RoomType RoomType { get; set; }
    [Wire(10, "MT")] public MatchType MatchType { get; set; }
    [Wire(11, "AI")] public int ActiveIndex { get; set; }
    [Wire(12, "TL")] public float TimeLeft { get; set; }
    [Wire(13, "GS")] public GameState GameState { get; set; }
    [Wire(14, "TT")] public float TurnTime { get; set; }
    /// <summary>
    /// In Toss the key "PC" holds the players' coins, so a key has meaning only together with its
    /// payload class.
    /// </summary>
    [Wire(15, "PC")] public PopulationType PopulationType { get; set; }
    [Wire(16, "GE")] public GameEnd? GameEnd { get; set; }
    [Wire(17, "NUC")] public int NextUndoCost { get; set; }
    [Wire(18, "MUC")] public int MaxUndoCost { get; set; }
    [Wire(19, "UND")] public bool UndoDisabled { get; set; }
    [Wire(20, "PM")] public List<TokenMove>? PreviousMoves { get; set; }
    [Wire(21, "TI")] public int TossIndex { get; set; }
    [Wire(22, "TSS")] public List<int>? Tosses { get; set; }
    [Wire(23, "RN")] public bool RerollNudge { get; set; }
    [Wire(24, "CDV")] public int CurDoubleValue { get; set; }
    [Wire(25, "CDU")] public int CurDoubleUser { get; set; }
    [Wire(26, "DTL")] public float DoubleTimeLeft { get; set; }
    [Wire(27, "DT")] public float DoublingTime { get; set; }
    [Wire(28, "DA")] public bool IsDoublingActive { get; set; }
    [Wire(29, "IGZ")] public bool IsUserGoldZero { get; set; }
    [Wire(30, "NDB")] public long NextDoubleBet { get; set; }
    [Wire(31, "RII")] public string[]? RoomIndToId { get; set; }
    [Wire(32, "S")] public Spectator[]? Spectators { get; set; }
    [Wire(33, "IS")] public bool IsSpectator { get; set; }
    [Wire(34, "SRI")] public int SpectatorRoomIndex { get; set; }
    [Wire(35, "QST")] public float QualifierStartTimeLeft { get; set; }
    [Wire(36, "FST")] public float FinalStartTimeLeft { get; set; }
    [Wire(37, "MSTUC")] public int MaxSameTurnUndoCount { get; set; }
    [Wire(38, "TGUC")] public bool TotalGameUndoCheck { get; set; }
    [Wire(39, "TGUL")] public int TotalGameUndoLeft { get; set; }
    [Wire(40, "FRRC")] public int FreeRerollCount { get; set; }
    [Wire(41, "WSPL")] public bool WasSeasonPassLiveAtStart { get; set; }
    [Wire(42, "CEIS")] public float ChallengeExpireInSec { get; set; }
    [Wire(43, "CGC")] public string? ChallengedGameCode { get; set; }
    /// <summary>
    /// Holds the items themselves, each with its own point index and collected flag, while
    /// AmmoDelta below holds the amounts picked up and awarded. Either dictionary is null, not
    /// empty, when it was not set, so check before enumerating.
    /// </summary>
    [Wire(44, "AD")] public OrderedDictionary<int, List<AmmoData>>? AmmoData { get; set; }
    [Wire(45, "AMD")] public OrderedDictionary<int, AmmoDelta>? AmmoDelta { get; set; }
    [Wire(46, "IAIB")] public bool IsAllInBet { get; set; }
}

public sealed class RoomCheckAckMessage : Message<RoomCheckAck>;
