namespace Vexla.Game.Account;

/// <summary>How often the free-rewards popup was shown, and ads were watched, in one popup interval.</summary>
public sealed class FreeRewardsModalSurfacingInfo
{
    public long LastSurfaceIntervalId { get; set; }
    public int LastSurfaceCount { get; set; }
    public int RewardBoxWatchCount { get; set; }
}
