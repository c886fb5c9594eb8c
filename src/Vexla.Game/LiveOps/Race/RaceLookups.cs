using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Protocol;
using Vexla.Protocol.Config;

namespace Vexla.Game.LiveOps.Race;

/// <summary>Reads the terms of the race for this user and the running event.</summary>
public static class RaceLookups
{
    const int BonusRaceLevel = 3;

    static ConfigManager Configs => ConfigManager.Instance;

    extension(LiveOpsRaceConfig config)
    {
        public static bool IsLiveOpsRaceUnlocked() => Configs.GetCurrentLevel() >= Configs.GetLiveOpsRaceConfig().UnlockLevel;

        /// <summary>A new list of a level's rewards, with what the running event adds to them.</summary>
        public List<GameRewardsInfo> GetRewardsInfoForRaceLevel(int raceLevel)
        {
            if (config.RaceLevelsInfo?.GetValueOrDefault(raceLevel) is not { } level)
            {
                var message = $"Race level {raceLevel} not found in RaceLevelsInfo.";
                Debug.LogError(message);
                Services.Crashes.Report(new InvalidDataException(message));
                return [];
            }

            var eventId = LiveOpsRaceManager.Instance.GetLiveOpsRaceData().FeatureEventTimeData?.CurrentEventId;
            var extras =
                raceLevel == BonusRaceLevel && eventId is not null ? config.EventIdAdditionalReward?.GetValueOrDefault(eventId) : null;
            return [.. level.Rewards ?? [], .. extras ?? []];
        }
    }
}
