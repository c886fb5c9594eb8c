/*
 * Keeps the state of the ad reward box and of the popup that offers free rewards. The server's
 * limits arrive at login through UpdateRewardBoxData, and UpdateAdRewardData then applies the
 * answer to each watched ad. AdRewardData points to a batch and a stage in the configured reward
 * table, while the popup's own count lives in the preferences and belongs to one time interval.
 */
using Vexla.Game.Config;
using Vexla.Protocol;
using Vexla.Protocol.Commerce;
using Vexla.Protocol.Users;

namespace Vexla.Game.Account;

public sealed partial class UserData
{
    /// <summary>
    /// Cohort 0 has ads at any age; other cohorts wait until the account reaches the configured
    /// number of days.
    /// </summary>
    public bool IsAdEnabled() => AdEnabledCohort == 0 || GetAgeInDays() >= RewardBoxData.AdExperimentsConfig.EnableAdsMinAgeInDays;

    public bool CanWatchRewardBoxAd() => RewardBoxData.AdWatchCount < RewardBoxData.AdWatchCountLimit;

    public void UpdateRewardBoxData(UserPayload reply)
    {
        RewardBoxData.ResetInterval = reply.RewardBoxResetInterval;
        RewardBoxData.ResetTimeLeft = reply.RewardBoxResetTimeLeft;
        RewardBoxData.AdWatchCountLimit = reply.RewardBoxAdCountLimit;
        RewardBoxData.AdIntervalId = reply.RewardBoxAdIntervalId;
        // A reply without ad data keeps the count already held instead of resetting it.
        RewardBoxData.AdWatchCount = reply.AdRewardData?.RewardBoxAdWatchCount ?? RewardBoxData.AdWatchCount;
        RewardBoxData.AdExperimentsConfig = reply.AdExperimentsConfig ?? new();
    }

    /// <summary>What the next ad earns; an empty reward when the table has no such stage.</summary>
    public GameReward GetNextRewardInBox() => CurrentRewardBatch()?.GetValueOrDefault(AdRewardData.StageIndex + 1) ?? new();

    /// <summary>Counts a watched ad and moves the box on; after the last batch comes the first.</summary>
    public void UpdateAdRewardData(AdRewardAck answer)
    {
        AdRewardData.StageIndex = answer.StageIndex;
        // CurrentRewardBatch also turns batch 0 into 1, so the step below starts from a valid
        // number. A missing batch counts as having no stages and is passed over at once.
        if (answer.StageIndex >= (CurrentRewardBatch()?.Count ?? 0))
        {
            var batches = Math.Max(1, ConfigManager.Instance.GetAdRewardConfig().RewardBox?.Count ?? 0);
            AdRewardData.StageIndex = 0;
            // Batches are numbered from 1: with three of them, 1 % 3 + 1 gives 2 and 3 % 3 + 1
            // returns to 1. The minimum of 1 above prevents a division by zero.
            AdRewardData.BatchIndex = AdRewardData.BatchIndex % batches + 1;
        }
        RewardBoxData.AdWatchCount = answer.RewardBoxAdWatchCount;

        var surfacing = GetFreeRewardsModalSurfacingInfo();
        // A count from an earlier interval is discarded, so this ad becomes the first of the new
        // one.
        if (surfacing.LastSurfaceIntervalId != GetCurrentFreeRewardsPopupIntervalID())
            surfacing = FreshSurfacingInfo();
        surfacing.RewardBoxWatchCount++;
        KXPrefStore.SetObjectAsString(Prefs.FreeRewardsModalSurfaceInfo, surfacing, StoredForm);
    }

    OrderedDictionary<int, GameReward>? CurrentRewardBatch()
    {
        if (AdRewardData.BatchIndex == 0)
            AdRewardData.BatchIndex = 1;
        return ConfigManager.Instance.GetAdRewardConfig().RewardBox?.GetValueOrDefault(AdRewardData.BatchIndex);
    }

    /// <summary>
    /// Numbers the interval by whole division: with 3600 seconds, time 7300 falls in interval 2.
    /// Without a positive length the id stays 0, so the count never starts anew.
    /// </summary>
    public long GetCurrentFreeRewardsPopupIntervalID() =>
        RewardBoxData.AdExperimentsConfig.PopupSurfaceIntervalInSeconds is > 0 and var interval ? KXTime.UnixTimeNow() / interval : 0;

    public FreeRewardsModalSurfacingInfo GetFreeRewardsModalSurfacingInfo()
    {
        var surfacing = KXPrefStore.GetStringAsObject(Prefs.FreeRewardsModalSurfaceInfo, FreshSurfacingInfo(), StoredForm);

        // A record stored under capitalised keys, as for a while it was, is read in that form once and stored again in its own.
        if (KXPrefStore.GetString(Prefs.FreeRewardsModalSurfaceInfo).Contains("\"LastSurfaceIntervalId\"", StringComparison.Ordinal))
            KXPrefStore.SetObjectAsString(Prefs.FreeRewardsModalSurfaceInfo, surfacing, StoredForm);
        return surfacing;
    }

    public void ResetFreeRewardsModalSurfacingInfo() =>
        KXPrefStore.SetObjectAsString(Prefs.FreeRewardsModalSurfaceInfo, FreshSurfacingInfo(), StoredForm);

    FreeRewardsModalSurfacingInfo FreshSurfacingInfo() => new() { LastSurfaceIntervalId = GetCurrentFreeRewardsPopupIntervalID() };
}
