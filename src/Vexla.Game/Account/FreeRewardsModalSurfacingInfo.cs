using System.Text.Json.Serialization;

namespace Vexla.Game.Account;

/// <summary>How often the free-rewards popup was shown, and ads were watched, in one popup interval.</summary>
/// <remarks>Stored under its own keys, whose first letter is small.</remarks>
public sealed class FreeRewardsModalSurfacingInfo
{
    [JsonPropertyName("lastSurfaceIntervalId")] public long LastSurfaceIntervalId { get; set; }
    [JsonPropertyName("lastSurfaceCount")] public int LastSurfaceCount { get; set; }
    [JsonPropertyName("rewardBoxWatchCount")] public int RewardBoxWatchCount { get; set; }
}
