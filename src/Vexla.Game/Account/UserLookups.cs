using System.Globalization;
using Vexla.Game.Config;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.Account;

/// <summary>What the tables give this user: the level and what it unlocks, the price group of the offers and the store cohort's packs.</summary>
public static class UserLookups
{
    const int FirstScaledOfferId = 10001;

    static UserData? User => UserManager.Instance.UserData;

    static ConfigManager Configs => ConfigManager.Instance;

    extension(ConfigManager configs)
    {
        /// <summary>The user's level; 0 while there is no user.</summary>
        public int GetCurrentLevel() => User is { } user ? configs.GetLevelForXp(user.Xp) : 0;

        /// <summary>A fixed offer, or one scaled from its base offer. One that cannot be built holds nothing but its id.</summary>
        public Offer GetOfferDetails(int offerId)
        {
            var store = configs.GetStoreConfig();
            if (store.Offers?.GetValueOrDefault(offerId) is { } fixedOffer)
                return fixedOffer;

            if (offerId < FirstScaledOfferId)
            {
                Debug.Log("Empty offer");
                return new Offer();
            }

            if (store.BaseEdlpOffers?.GetValueOrDefault(offerId / 100) is not { } baseOffer)
            {
                Debug.Log("Base offer null");
                return new Offer { Id = offerId };
            }

            var priceGroup = User is { FromLiCountry: true } ? "LI" : "HI";
            var factors = store.EdlpParameters?.GetValueOrDefault(priceGroup)?.GetValueOrDefault(baseOffer.OfferType ?? "");
            return baseOffer.Scale(offerId, factors ?? []) ?? new Offer { Id = offerId };
        }
    }

    extension(XpBoostConfig)
    {
        public static bool IsXpBoostUnlocked() => Configs.GetCurrentLevel() >= Configs.GetXpBoostConfig().UnlockLevel;
    }

    extension(OnARollConfig)
    {
        public static bool IsOnARollUnlocked() => Configs.GetCurrentLevel() >= Configs.GetOnARollConfig().UnlockLevel;
    }

    extension(StoreConfig)
    {
        /// <summary>The packs of a page for the user's cohort, or for the first cohort when the user's has none.</summary>
        public static List<StoreOption> GetStoreOptionsForUserCohort(StoreType type) =>
            StoreConfig.GetStoreOptionsForCohort(type, (User?.StoreCohort ?? 0).ToString(CultureInfo.InvariantCulture));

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
            OrDearest(GetStoreOptionsForUserCohort(type).Where(pack => pack.Price >= price).OrderBy(pack => pack.Price).FirstOrDefault(), type);

        public static StoreOption GetMaxCostStoreOption(StoreType type) =>
            GetStoreOptionsForUserCohort(type)
                .Aggregate(default(StoreOption), (kept, pack) => pack.HasGreaterPriceThan(kept) ? pack : kept);
    }

    static StoreOption OrDearest(StoreOption pack, StoreType type) =>
        string.IsNullOrEmpty(pack.Cost) ? StoreConfig.GetMaxCostStoreOption(type) : pack;
}
