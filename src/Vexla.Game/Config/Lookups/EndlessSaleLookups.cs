/*
 * Reads tiers, event data and the purchase setting of the endless sale through GetConfig on each
 * call, and keeps nothing itself. Questions about one tier go through GetTier, while the paid
 * offers come from a filter over the whole list.
 */
using Vexla.Protocol;
using Vexla.Protocol.Config;

namespace Vexla.Game.Config;

/// <summary>Reads the current endless sale. An unknown tier is empty, and neither free nor paid.</summary>
public static class EndlessSaleLookups
{
    const string Free = "Free";
    const string Paid = "Paid";

    extension(EverLastSaleConfig)
    {
        public static EverLastSaleConfig GetConfig() => ConfigManager.Instance.GetConfig<EverLastSaleConfig>();

        public static List<EverLastSaleTier> GetTiers() => GetConfig().Tiers ?? [];

        public static int GetMaxTiers() => GetTiers().Count;

        // Matches the TierID, not the place in the list, and the first match wins. Without a match
        // Find gives the default tier, whose null Type equals neither Free nor Paid.
        public static EverLastSaleTier GetTier(int tierID) => GetTiers().Find(tier => tier.TierID == tierID);

        public static int GetDisablePurchaseTime() => GetConfig().DisablePurchaseTime;

        public static EverLastSaleEventData GetEventData() => GetConfig().EventData;

        public static bool IsTierFree(int tierID) => GetTier(tierID).Type == Free;

        public static bool IsTierPaid(int tierID) => GetTier(tierID).Type == Paid;

        /// <summary>The package ids of the paid tiers.</summary>
        public static List<string?> GetPaidOffers() => [.. GetTiers().Where(tier => tier.Type == Paid).Select(tier => tier.PackageId)];

        public static List<GameRewardsInfo>? GetRewardsForTier(int tierID) => GetTier(tierID).Rewards;
    }
}
