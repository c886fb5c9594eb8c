namespace Vexla.Protocol.Config;

/// <summary>One pack on a store page.</summary>
public record struct StoreOption
{
    [Wire(1, "curr")] public string? Currency { get; set; }
    [Wire(2, "cost")] public string? Cost { get; set; }

    /// <summary>Which pile of coins or gems pictures the pack, from 1.</summary>
    [Wire(3, "seq")] public int Seq { get; set; }

    [Wire(4, "id")] public string? PkgId { get; set; }

    /// <summary>Coins, gems, boost minutes or tumbler dice, by the page the pack is on.</summary>
    [Wire(5, "grant")] public long Grant { get; set; }

    [Wire(6, "loc")] public string? LocKey { get; set; }
    [Wire(7, "dsc")] public string? Discount { get; set; }
}
