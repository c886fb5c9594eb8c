using System.Globalization;

namespace Vexla.Protocol.Config;

/// <summary>The packs of each store page, and the offers.</summary>
public sealed class StoreConfig : Config
{
    [Wire(1, "version")] public override int Version { get; set; }
    [Wire(2, "SS")] public OrderedDictionary<string, List<StoreOption>>? StoreSections { get; set; }

    /// <summary>Packs in display order, by store type in lower case and then by cohort number.</summary>
    [Wire(3, "cohorted_store_sections")]
    public OrderedDictionary<string, OrderedDictionary<string, List<StoreOption>>>? CohortedStoreSections { get; set; }

    [Wire(4, "limited_time_offers")] public OrderedDictionary<string, List<StoreOption>>? LimitedTimeOffers { get; set; }
    [Wire(5, "OFS")] public OrderedDictionary<int, Offer>? Offers { get; set; }

    /// <summary>The offers that scaled offers are built from, by offer id / 100.</summary>
    [Wire(6, "EDLP")] public OrderedDictionary<int, Offer>? BaseEdlpOffers { get; set; }

    [Wire(7, "prices")] public List<int>? Prices { get; set; }

    /// <summary>Scaling factors by price group, offer type and factor name, each list indexed by offer id % 100.</summary>
    [Wire(8, "params")]
    public OrderedDictionary<string, OrderedDictionary<string, OrderedDictionary<string, List<float>>>>? EdlpParameters { get; set; }

    public static bool IsEdlpPackID(string? packageId) => Has(packageId, "wux_store_edlp");

    public static bool IsWelcomePackID(string? packageId) => Has(packageId, "wux_store_welcome");

    public static bool IsGemPackOption(string? packageId) => Has(packageId, "wux_store_gems");

    /// <summary>The price that ends a package id, as in "..._5usd"; 0 when it ends in none.</summary>
    public static double GetPackPriceInUSD(string packageId)
    {
        var price = packageId[(packageId.LastIndexOf('_') + 1)..].Replace("usd", "", StringComparison.Ordinal);
        return double.TryParse(price, NumberStyles.Float, CultureInfo.InvariantCulture, out var usd) ? usd : 0;
    }

    static bool Has(string? packageId, string marker) => packageId?.Contains(marker, StringComparison.Ordinal) == true;
}

/// <summary>The pages of the store.</summary>
public enum StoreType
{
    Gem = 1,
    Gold = 2,
    Boost = 3,
    SeasonPass = 4,
    Card = 5,
    DiceHeist = 6,
}
