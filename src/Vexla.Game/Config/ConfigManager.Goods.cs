using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.Config;

// What can be bought, given or won: packs, gifts and leaderboard frames.
public sealed partial class ConfigManager
{
    const int DefaultLastFrameRank = 500;

    /// <summary>What a pack grants, whichever cohort it is sold to; 0 for an unknown pack.</summary>
    public long GetStoreGrant(StoreType type, string? packageId) =>
        GetStoreConfig().GetAllStoreOptions(type).Find(option => option.PkgId == packageId).Grant;

    /// <summary>A gift; an empty one for an unknown id.</summary>
    public Gift GetGiftById(string? giftId) =>
        (giftId is null ? null : GetConfig<GiftConfig>().Gifts?.GetValueOrDefault(giftId)) ?? new Gift();

    /// <summary>The rank bands that win frames, best first; null when the leaderboard awards none.</summary>
    public List<FrameInfo>? GetFramesInfoForLeaderboard(LeaderboardType type, LeaderboardScoreType scoreType)
    {
        var bands = GetLeaderboardRewardConfig().FrameConfigByLeaderboardTypeByScoreType
            ?.GetValueOrDefault(scoreType)?.GetValueOrDefault(type);
        if (bands is null)
            Debug.Log($"No frameInfo found for scoreType:{scoreType} leaderboardType{type}");
        return bands;
    }

    /// <summary>The frame that a rank wins; 0 for none.</summary>
    public int GetFrameWonInLeaderboard(LeaderboardType type, LeaderboardScoreType scoreType, int rank) =>
        GetFramesInfoForLeaderboard(type, scoreType)?.Find(band => band.MinRank <= rank && rank <= band.MaxRank)?.FrameID ?? 0;

    public int GetLastRankToWinFrameInLeaderboard(LeaderboardType type, LeaderboardScoreType scoreType) =>
        GetFramesInfoForLeaderboard(type, scoreType)?.LastOrDefault()?.MaxRank ?? DefaultLastFrameRank;
}
