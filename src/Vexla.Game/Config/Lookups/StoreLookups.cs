using System.Globalization;
using Vexla.Protocol.Config;

namespace Vexla.Game.Config;

/// <summary>Finds packs in the current store table. A search that finds nothing gives the empty pack.</summary>
public static class StoreLookups
{
    static StoreConfig Current => ConfigManager.Instance.GetStoreConfig();

    extension(StoreConfig store)
    {
        /// <summary>The packs of a page for a cohort, named by its number in decimal, or for the first cohort when that one has none.</summary>
        public static List<StoreOption> GetStoreOptionsForCohort(StoreType type, string cohort)
        {
            if (Current.CohortedStoreSections?.GetValueOrDefault(KeyOf(type)) is not { } cohorts)
                return NoPacks($"GetStoreOptionsForCohort: cannot find store type '{KeyOf(type)}' in config");

            return cohorts.GetValueOrDefault(cohort)
                ?? cohorts.Values.FirstOrDefault()
                ?? NoPacks("GetStoreOptionsForCohort: no store type cohort info found in config");
        }

        /// <summary>The packs of a page across all cohorts.</summary>
        public List<StoreOption> GetAllStoreOptions(StoreType type) =>
            store.CohortedStoreSections?.GetValueOrDefault(KeyOf(type)) is { } cohorts
                ? [.. cohorts.Values.SelectMany(packs => packs ?? [])]
                : NoPacks("GetAllStoreOptions: cannot find store type in config");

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

    extension(StoreOption pack)
    {
        /// <summary>The cost as a number; null when it is none.</summary>
        public float? Price => float.TryParse(pack.Cost, NumberStyles.Float, CultureInfo.InvariantCulture, out var price) ? price : null;

        /// <summary>Any price beats none. A price that is no number is reported and compares as not greater.</summary>
        public bool HasGreaterPriceThan(StoreOption other)
        {
            if (string.IsNullOrEmpty(pack.Cost))
                return false;
            if (string.IsNullOrEmpty(other.Cost))
                return true;
            if (pack.Price is { } price && other.Price is { } otherPrice)
                return price > otherPrice;

            Services.Crashes.Report(new FormatException($"A cost is not a number. this.cost:{pack.Cost}, option.cost:{other.Cost}"));
            return false;
        }
    }

    static string KeyOf(StoreType type) => type.ToString().ToLowerInvariant();

    static List<StoreOption> NoPacks(string error)
    {
        Debug.LogError(error);
        return [];
    }
}
