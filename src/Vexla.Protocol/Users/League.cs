namespace Vexla.Protocol.Users;

/// <summary>The leagues, from the lowest up.</summary>
public enum LeagueTierType
{
    None = 0,
    Bronze = 1,
    Silver = 2,
    Gold = 3,
    Diamond = 4,
    Crystal = 5,
    Titan = 6,
}

/// <summary>Where a rank leads when the league period ends.</summary>
public enum LeagueZone
{
    None = -100,
    Demotion = -1,
    Safe = 0,
    Promotion = 1,
}

/// <summary>The user's league tier, and the outcome of the last period and season.</summary>
public sealed class LeagueData
{
    [Wire(1, "CT")] public int CurrentTier { get; set; }
    [Wire(2, "CS")] public int CurrentSeason { get; set; }

    /// <summary>The tier of the last finished period; 0 when there is no result to show.</summary>
    [Wire(3, "LT")] public int LastTier { get; set; }

    [Wire(4, "LS")] public int LastSeason { get; set; }

    /// <summary>Amounts under "gold" and "gems", as in <see cref="LastSeasonRewards"/>.</summary>
    [Wire(5, "LLR")] public OrderedDictionary<string, long>? LastLeagueRewards { get; set; }

    [Wire(6, "LSR")] public OrderedDictionary<string, long>? LastSeasonRewards { get; set; }
    [Wire(7, "TBS")] public int TierInBetweenSeason { get; set; }
    [Wire(8, "LRK")] public int LastRank { get; set; }
    [Wire(9, "LM")] public LeagueZone LastMovement { get; set; }
    [Wire(10, "CR")] public int CurrentLeagueRank { get; set; }
}

/// <summary>The user's league standing; a request sends it empty.</summary>
public sealed class LeaguePacket
{
    /// <summary>Only when set does an answer carry a new <see cref="LeagueData"/>.</summary>
    [Wire(1, "LC")] public bool LeagueChanged { get; set; }

    [Wire(2, "LD")] public LeagueData? LeagueData { get; set; }
    [Wire(3, "LDTL")] public float LeagueDailyTimeleft { get; set; }
    [Wire(4, "LSTL")] public float LeagueSeasonTimeleft { get; set; }
    [Wire(5, "MM")] public List<LeaderboardMember>? Members { get; set; }
    [Wire(6, "CR")] public int CurrentRank { get; set; }
    [Wire(7, "ABL")] public OrderedDictionary<int, int>? AllTimeBestLeagueTierData { get; set; }
}

public sealed class LeagueMessage : Message<LeaguePacket>;

/// <summary>The user's league rank after a match.</summary>
public sealed class LeagueRankChange
{
    [Wire(1, "CRK")] public int CurrRank { get; set; }
    [Wire(2, "LC")] public bool LeagueChanged { get; set; }
}

public sealed class LeagueRankPayload : Message<LeagueRankChange>;
