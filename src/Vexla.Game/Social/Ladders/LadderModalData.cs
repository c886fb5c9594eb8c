using Vexla.Protocol.LiveOps;

namespace Vexla.Game.Social.Ladders;

// What the modals of the leaderboards and the league are opened with.

public sealed record LastLeaderboardResultData(IReadOnlyDictionary<LeaderboardType, LeaderboardData> LeaderboardsData) : ModalData;

/// <param name="TimeLeft">Seconds left in the leaderboard's last day.</param>
public sealed record LastDayModalData(float TimeLeft) : ModalData;

public enum LeagueTab
{
    Info,
    Rules,
}

public sealed record LeagueInfoModalData(LeagueTab LeagueTab) : ModalData;

public sealed record LeagueChangeModalData : ModalData
{
    public int CurrentTier { get; init; }
    public int CurrentSeason { get; init; }
    public int LastTier { get; init; }
    public int LastSeason { get; init; }
    public IReadOnlyDictionary<string, long>? LastLeagueRewards { get; init; }
    public IReadOnlyDictionary<string, long>? LastSeasonRewards { get; init; }
    public int TierInBetweenSeason { get; init; }
    public int LastRank { get; init; }
    public int LastMovement { get; init; }
    public bool ShowCollectAnim { get; init; }
}
