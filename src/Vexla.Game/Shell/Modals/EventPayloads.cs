using Vexla.Protocol.LiveOps;

namespace Vexla.Game.Shell.Modals;

// What the modals of ladders, timed events and collections are opened with.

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

public sealed record LuckyDiceInfoModalData(int TabIndex) : ModalData;

public sealed record DiceShowCaseModalData(IReadOnlyList<string> ShowcaseDice) : ModalData;

/// <param name="TargetPosition">The point of the canvas that the callout pops out of.</param>
public sealed record EventsCalloutPopupData(Vector2 TargetPosition, FeatureEventType EventType) : ModalData;
