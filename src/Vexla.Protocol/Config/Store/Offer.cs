using System.Globalization;
using Vexla.Protocol.Json;

namespace Vexla.Protocol.Config;

/// <summary>A bundle sold for a limited time; id 0 is no offer.</summary>
public sealed class Offer
{
    [Wire(1, "id")] public int Id { get; set; }
    [Wire(2, "type")] public string? OfferType { get; set; }
    [Wire(3, "curr")] public string? Currency { get; set; }
    [Wire(4, "cost")] public string? Cost { get; set; }

    /// <summary>The price before the discount.</summary>
    [Wire(5, "ap")] public string? ActualPrice { get; set; }

    [Wire(6, "pid")] public string? PackageId { get; set; }
    [Wire(7, "gems")] public long Gems { get; set; }
    [Wire(8, "coins")] public long Coins { get; set; }
    [Wire(9, "dice")] public List<string>? Dice { get; set; }
    [Wire(10, "hrs")] public int Hrs { get; set; }
    [Wire(11, "extra")] public string? Extra { get; set; }
    [Wire(12, "off")] public string? Off { get; set; }
    [Wire(13, "nid")] public int NextID { get; set; }
    [Wire(14, "uid")] public int UpgradeID { get; set; }
    [Wire(15, "did")] public int DowngradeID { get; set; }

    /// <summary>Builds one variant of this base offer; null when the factors hold no such variant.</summary>
    public Offer? Scale(int id, OrderedDictionary<string, List<float>> factors)
    {
        if (Factor("xgold", absent: 0) is not { } gold || Factor("xgem", absent: 0) is not { } gem || Factor("xvalue") is not { } value)
            return null;

        // The server grants what the same single-precision arithmetic gives it, so the roundings must not be tidied.
        var priced = float.TryParse(Cost, NumberStyles.Float, CultureInfo.InvariantCulture, out var cost) && cost != 0;
        return new Offer
        {
            Id = id,
            PackageId = PackageId,
            Coins = Round(gold * Coins),
            Gems = Round(MathF.Round(gem * Gems * 10) * (double)0.1f),
            Hrs = Hrs,
            Currency = Currency,
            Cost = Cost,
            Off = string.Create(CultureInfo.InvariantCulture, $"{(int)((1 - 1 / value) * 100)}%"),
            ActualPrice = priced ? (value * cost).ToString("G7", CultureInfo.InvariantCulture) : null,
        };

        float? Factor(string name, float? absent = null) =>
            factors.GetValueOrDefault(name) is { } variants ? variants.Cast<float?>().ElementAtOrDefault(id % 100) : absent;

        static long Round(double amount) => (long)Math.Round(amount, MidpointRounding.AwayFromZero);
    }

    public override string ToString() => WireJson.WriteText(this);
}
