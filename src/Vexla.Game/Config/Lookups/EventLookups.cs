using Vexla.Protocol.Config;

namespace Vexla.Game.Config;

/// <summary>Reads the terms of the on-a-roll streaks.</summary>
public static class EventLookups
{
    static ConfigManager Configs => ConfigManager.Instance;

    extension(OnARollConfig)
    {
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
}
