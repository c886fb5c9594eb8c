using Vexla.Protocol.LiveOps;

namespace Vexla.Game.Social.Ladders;

/// <summary>The leaderboard that the tester looks at: the leaderboard modal sets it as its tabs change.</summary>
public static class LeaderboardSelection
{
    public static LeaderboardType LeaderboardType
    {
        get => Host.Current.State<Selection>().Type;
        set => Host.Current.State<Selection>().Type = value;
    }

    sealed class Selection
    {
        public LeaderboardType Type { get; set; } = LeaderboardType.Global;
    }
}
