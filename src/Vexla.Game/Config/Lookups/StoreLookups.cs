using System.Globalization;
using Vexla.Game.Account;
using Vexla.Protocol.Config;

namespace Vexla.Game.Config;

/// <summary>Finds packs in the current store table. A search that finds nothing gives the empty pack.</summary>
public static class StoreLookups
{
    static StoreConfig Current => ConfigManager.Instance.GetStoreConfig();

    extension(StoreConfig store)
    {
        /// <summary>The packs of a page for the user's cohort, or for the first cohort when the user's has none.</summary>
        public static List<StoreOption> GetStoreOptionsForUserCohort(StoreType type)
        {
            if (Current.CohortedStoreSections?.GetValueOrDefault(KeyOf(type)) is not { } cohorts)
                return NoPacks($"GetStoreOptionsForCohort: cannot find store type '{KeyOf(type)}' in config");

            var cohort = UserManager.Instance.UserData?.StoreCohort ?? 0;
            return cohorts.GetValueOrDefault(cohort.ToString(CultureInfo.InvariantCulture))
                ?? cohorts.Values.FirstOrDefault()
                ?? NoPacks("GetStoreOptionsForCohort: no store type cohort info found in config");
        }

        /// <summary>The packs of a page across all cohorts.</summary>
        public List<StoreOption> GetAllStoreOptions(StoreType type) =>
            store.CohortedStoreSections?.GetValueOrDefault(KeyOf(type)) is { } cohorts
                ? [.. cohorts.Values.SelectMany(packs => packs ?? [])]
                : NoPacks("GetAllStoreOptions: cannot find store type in config");

        public static StoreOption GetStoreOptionFromPkgId(StoreType type, string? packageId) =>
            GetStoreOptionsForUserCohort(type).Find(pack => pack.PkgId == packageId);

        /// <summary>The smallest pack that grants at least an amount.</summary>
        public static StoreOption GetClosestGreaterPackByGrant(StoreType type, long grant) =>
            GetStoreOptionsForUserCohort(type)
                .Where(pack => pack.Grant >= grant && pack.Grant < long.MaxValue).OrderBy(pack => pack.Grant).FirstOrDefault();

        public static StoreOption GetClosestGreaterOrMaxPackByGrant(StoreType type, long grant) =>
            OrDearest(GetClosestGreaterPackByGrant(type, grant), type);

        /// <summary>The cheapest pack that costs at least a price, else the dearest.</summary>
        public static StoreOption GetClosestGreaterOrMaxPackByPrice(StoreType type, double price) =>
            OrDearest(GetStoreOptionsForUserCohort(type).Where(pack => PriceOf(pack) >= price).OrderBy(PriceOf).FirstOrDefault(), type);

        public static StoreOption GetMaxCostStoreOption(StoreType type) =>
            GetStoreOptionsForUserCohort(type)
                .Aggregate(default(StoreOption), (kept, pack) => pack.HasGreaterPriceThan(kept) ? pack : kept);

        public static List<StoreOption> GetLimitedTimeOffersForStoreType(StoreType type) =>
            Current.LimitedTimeOffers?.GetValueOrDefault(KeyOf(type))
            ?? NoPacks($"GetLimitedTimeOffersForStoreType: cannot find store type '{KeyOf(type)}' in limitedTimeOffers");

        public static StoreOption GetLimitedTimeOfferForPkgId(StoreType type, string? packageId) =>
            GetLimitedTimeOffersForStoreType(type).Find(pack => pack.PkgId == packageId);

        public static OrderedDictionary<int, Offer> GetOffers() => Current.Offers ?? [];

        public static OrderedDictionary<int, Offer> GetBaseEdlpOffers() => Current.BaseEdlpOffers ?? [];

        public static OrderedDictionary<string, OrderedDictionary<string, List<StoreOption>>> GetCohortedStoreSections() =>
            Current.CohortedStoreSections ?? [];

        public static OrderedDictionary<string, List<StoreOption>> GetLimitedTimeOffers() => Current.LimitedTimeOffers ?? [];
    }

    /// <summary>Any price beats none. A price that is no number is reported and compares as not greater.</summary>
    public static bool HasGreaterPriceThan(this StoreOption pack, StoreOption other)
    {
        if (string.IsNullOrEmpty(pack.Cost))
            return false;
        if (string.IsNullOrEmpty(other.Cost))
            return true;
        if (PriceOf(pack) is { } price && PriceOf(other) is { } otherPrice)
            return price > otherPrice;

        Services.Crashes.Report(new FormatException($"A cost is not a number. this.cost:{pack.Cost}, option.cost:{other.Cost}"));
        return false;
    }

    static float? PriceOf(StoreOption pack) =>
        float.TryParse(pack.Cost, NumberStyles.Float, CultureInfo.InvariantCulture, out var price) ? price : null;

    static StoreOption OrDearest(StoreOption pack, StoreType type) => string.IsNullOrEmpty(pack.Cost) ? GetMaxCostStoreOption(type) : pack;

    static string KeyOf(StoreType type) => type.ToString().ToLowerInvariant();

    static List<StoreOption> NoPacks(string error)
    {
        Debug.LogError(error);
        return [];
    }
}
