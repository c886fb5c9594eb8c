/*
 * Holds the outcome of a match and the request to leave one. A GameEnd travels in its own
 * envelope, inside the GameQuit that acknowledges a request to leave, or inside a RoomCheckAck. In
 * the last two it is a nullable property, so a reader must allow for an answer without a result.
 */
using Vexla.Protocol.Users;

namespace Vexla.Protocol.Rooms;

/// <summary>The result of a match and what it pays.</summary>
public sealed class GameEnd
{
    [Wire(1, "GM")] public string? GameEndMessage { get; set; }

    /// <summary>Ranks from 1 for the winner; the first entry is the user's.</summary>
    [Wire(2, "RK")] public int[]? Ranks { get; set; }

    [Wire(3, "WS")] public int[]? WinScores { get; set; }
    [Wire(4, "RI")] public int RoomIndex { get; set; }
    [Wire(5, "RII")] public string[]? RoomIndToId { get; set; }
    /// <summary>
    /// This and the next two XP figures are stored side by side and none is computed from the
    /// others here, so setting one leaves the other two as they were.
    /// </summary>
    [Wire(6, "XP")] public int Xp { get; set; }
    [Wire(7, "XPWM")] public int XpWithoutMul { get; set; }
    [Wire(8, "XPWB")] public int XpWithBetXpMul { get; set; }
    [Wire(9, "WT")] public WinType WinType { get; set; }
    [Wire(10, "DO")] public int DoublesOffered { get; set; }
    [Wire(11, "CL")] public long CoinsLost { get; set; }
    [Wire(12, "CW")] public long CoinsWon { get; set; }
    [Wire(13, "PIPS")] public long PipsWon { get; set; }
    [Wire(14, "LBR")] public int LeaderboardRank { get; set; }
    [Wire(15, "LTL")] public float LeaderboardTimeLeft { get; set; }
    [Wire(16, "RS")] public string? RoomSummary { get; set; }
    [Wire(17, "IS")] public bool IsSpectator { get; set; }
    [Wire(18, "SP")] public int SeasonPoints { get; set; }
    [Wire(19, "WOARL")] public bool WasOnARollLiveAtStart { get; set; }
    [Wire(20, "WXPBL")] public bool WasXPBoostLiveAtStart { get; set; }
    [Wire(21, "OARD")] public OnARollData? OnARollData { get; set; }
    [Wire(22, "AMD")] public OrderedDictionary<int, AmmoDelta>? AmmoDelta { get; set; }
    /// <summary>
    /// PlayerStat has the same type under the same key, but as the player's rating, while the name
    /// here marks a change. Copying one over the other would mix the two. TrophyDelta below relates
    /// to PlayerStat.TrophyData in the same way.
    /// </summary>
    [Wire(23, "RAD")] public RatingData? UserRatingDelta { get; set; }
    [Wire(24, "CPD")] public CardCollectionCardPackData? CCCardPackRoomData { get; set; }
    [Wire(25, "TRPY")] public TrophyData? TrophyDelta { get; set; }
}

public sealed class GameEndMessage : Message<GameEnd>;

/// <summary>Asks to leave a match; the acknowledgement comes back with the result inside.</summary>
public sealed class GameQuit
{
    [Wire(1, "IN")] public int Index { get; set; }
    [Wire(2, "XP")] public int Xp { get; set; }
    [Wire(3, "KC")] public int KillCount { get; set; }
    /// <summary>
    /// Null in the request and filled in the acknowledgement, which lets one class serve both
    /// directions.
    /// </summary>
    [Wire(4, "GE")] public GameEnd? GameEnd { get; set; }
    [Wire(5, "FQ")] public bool ForceQuit { get; set; }
    [Wire(6, "RII")] public string[]? RoomIndToId { get; set; }
    [Wire(7, "RI")] public int RoomIndex { get; set; }
    [Wire(8, "CR")] public bool ChallengeRejected { get; set; }
    [Wire(9, "QFC")] public bool QuittingForChallenge { get; set; }
}

public sealed class GameQuitMessage : Message<GameQuit>;
