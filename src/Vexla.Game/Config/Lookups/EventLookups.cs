using Vexla.Game.LiveOps;
using Vexla.Game.LiveOps.Race;
using Vexla.Protocol;
using Vexla.Protocol.Config;

namespace Vexla.Game.Config;

/// <summary>Reads the terms of the two streak events and of the race.</summary>
public static class EventLookups
{
    const int BonusRaceLevel = 3;

    static ConfigManager Configs => ConfigManager.Instance;

    extension(XpBoostConfig)
    {
        public static bool IsXpBoostUnlocked() => Configs.GetCurrentLevel() >= Configs.GetXpBoostConfig().UnlockLevel;
    }

    extension(OnARollConfig)
    {
        public static bool IsOnARollUnlocked() => Configs.GetCurrentLevel() >= Configs.GetOnARollConfig().UnlockLevel;

        /// <summary>The gem price of buying back a lost run after so many earlier recoveries; 0 for an unknown event or one without prices.</summary>
        public static long GetRecoverCost(string? eventID, int recoverCount)
        {
            if (recoverCount < 0 || Configs.GetOnARollConfig().GetOnARollEvent(eventID) is not { } terms)
                return 0;
            var costs = terms.RecoverCosts ?? [];
            return costs.Count == 0 ? 0 : costs[Math.Min(recoverCount, costs.Count - 1)];
        }

        public static int GetFreeRerollCountForEvent(string? eventID) =>
            Configs.GetOnARollConfig().GetOnARollEvent(eventID)?.FreeRerollCount ?? 0;
    }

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
