namespace Vexla.Protocol.Users;

/// <summary>The user's lifetime match statistics.</summary>
public sealed class GameStat : IGameRecord
{
    [Wire(1, "KC")] public int KillCount { get; set; }
    [Wire(2, "GC")] public int GoalCount { get; set; }
    [Wire(3, "GP")] public int GamesPlayed { get; set; }

    /// <summary>Wins in public two-player games.</summary>
    [Wire(4, "2GW")] public int TwoGamesWon { get; set; }

    [Wire(5, "PGW")] public int PrivateGamesWon { get; set; }
    [Wire(6, "GW")] public int GamesWon { get; set; }
    [Wire(7, "WS")] public int WinStreak { get; set; }
    [Wire(8, "WA")] public long WinAmount { get; set; }
    [Wire(9, "TE")] public long TotalEarnings { get; set; }
    [Wire(10, "BGW")] public int BackgammonWins { get; set; }
    [Wire(11, "GMW")] public int GammonWins { get; set; }
    [Wire(12, "DO")] public int DoublesOffered { get; set; }
    [Wire(13, "HGP")] public int HypergammonGamesPlayed { get; set; }
}

/// <summary>A skill rating or, in a match result, its change.</summary>
public sealed class RatingData
{
    [Wire(1, "RAT")] public float Rating { get; set; }
    [Wire(2, "EXP")] public int Experience { get; set; }
}

/// <summary>A trophy count or, in a match result, its change.</summary>
public sealed class TrophyData
{
    [Wire(1, "T")] public int Trophy { get; set; }
}
