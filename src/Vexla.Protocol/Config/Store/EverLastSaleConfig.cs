namespace Vexla.Protocol.Config;

/// <summary>The endless sale: a ladder of free and paid tiers, claimed in order.</summary>
public sealed class EverLastSaleConfig : Config
{
    [Wire(1, "version")] public override int Version { get; set; }
    [Wire(2, "disable_purchase_time")] public int DisablePurchaseTime { get; set; }
    [Wire(3, "event_data")] public EverLastSaleEventData EventData { get; set; }
    [Wire(4, "tiers")] public List<EverLastSaleTier>? Tiers { get; set; }
}

/// <summary>The id and the theme of an endless sale.</summary>
public record struct EverLastSaleEventData
{
    [Wire(1, "event_id")] public int EventID { get; set; }
    [Wire(2, "event_theme_title")] public string? EventThemeTitle { get; set; }
    [Wire(3, "event_theme_name")] public string? EventThemeName { get; set; }
}

/// <summary>One step of the endless sale, of type "Free" or "Paid".</summary>
public record struct EverLastSaleTier
{
    [Wire(1, "Tier")] public int TierID { get; set; }
    [Wire(2, "Type")] public string? Type { get; set; }
    [Wire(3, "Cost")] public string? Cost { get; set; }
    [Wire(4, "pack_id")] public string? PackageId { get; set; }
    [Wire(5, "rewards")] public List<GameRewardsInfo>? Rewards { get; set; }
}
