using Vexla.Protocol.Users;

namespace Vexla.Protocol.LiveOps;

/// <summary>Who is ranked on a leaderboard.</summary>
public enum LeaderboardType
{
    Friends = 0,
    National = 1,
    Global = 2,
}

/// <summary>What a leaderboard's score counts; each name is also the locale tag that describes it.</summary>
public enum LeaderboardScoreType
{
    GOAL = 0,
    KILL = 1,
    XP = 2,
    WIN = 3,
}

/// <summary>One page of a leaderboard with the user's standing; in a request, the page wanted.</summary>
public sealed class LeaderboardData
{
    [Wire(1, "DT")] public bool Dirty { get; set; }

    /// <summary>The page's first rank.</summary>
    [Wire(2, "ST")] public int Start { get; set; }

    /// <summary>The page's last rank.</summary>
    [Wire(3, "EN")] public int End { get; set; }

    /// <summary>The name of <see cref="LeaderboardType"/> in lower case.</summary>
    [Wire(4, "TY")] public string? Type { get; set; }

    [Wire(5, "STY")] public string? Subtype { get; set; }
    [Wire(6, "LTY")] public LeaderboardType LeaderboardType { get; set; }

    /// <summary>The board's period; only pages of the same period belong together.</summary>
    [Wire(7, "ID")] public int Identifier { get; set; }

    [Wire(8, "SCT")] public LeaderboardScoreType ScoreType { get; set; }
    [Wire(9, "SR")] public int SelfRank { get; set; }
    [Wire(10, "SS")] public long SelfScore { get; set; }
    [Wire(11, "LST")] public LeaderboardScoreType LastScoreType { get; set; }
    [Wire(12, "LSR")] public int LastSelfRank { get; set; }
    [Wire(13, "LSS")] public long LastSelfScore { get; set; }
    [Wire(14, "TFD")] public OrderedDictionary<string, float>? TimeFrameData { get; set; }
    [Wire(15, "ML")] public List<LeaderboardMember>? MemberList { get; set; }

    /// <summary>By rank, from 1.</summary>
    [Wire(16, "LWT3")] public OrderedDictionary<int, LeaderboardMember>? LastWeekTop3 { get; set; }

    [Wire(17, "LWC")] public string? LastWeekCountry { get; set; }

    /// <summary>Seconds until the period ends.</summary>
    [Wire(18, "TL")] public float TimeLeft { get; set; }
}

/// <summary>Travels both ways as "GLD".</summary>
public sealed class GetLeaderboardData : Message<LeaderboardData>;

/// <summary>Travels both ways as "GLR"; the request carries an empty result.</summary>
public sealed class GetLeaderboardResult : Message<LeaderboardResult>;
