using Vexla.Protocol.LiveOps;

namespace Vexla.Game.Social.Ladders;

/// <summary>What the leaderboard screens share for the whole run: the tab looked at last and the score it counts.</summary>
public static class LeaderboardState
{
    public static LeaderboardType LeaderboardType { get => Shared.Type; set => Shared.Type = value; }

    public static LeaderboardScoreType ScoreType { get => Shared.Score; set => Shared.Score = value; }

    /// <summary>The rows of one page: fewer in a development build, so that paging is easy to try.</summary>
    public static int BatchSize => Shared.Batch ??= DeviceManager.IsDevBuild ? 10 : 100;

    /// <summary>The most rows kept of one leaderboard.</summary>
    public static int MaxMembers => BatchSize * 10;

    static State Shared => Host.Current.State<State>();

    sealed class State
    {
        public LeaderboardType Type { get; set; } = LeaderboardType.Friends;
        public LeaderboardScoreType Score { get; set; } = LeaderboardScoreType.GOAL;
        public int? Batch { get; set; }
    }
}
