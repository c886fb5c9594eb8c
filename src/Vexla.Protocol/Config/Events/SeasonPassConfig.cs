namespace Vexla.Protocol.Config;

/// <summary>The seasons and the ladder of tiers climbed in each.</summary>
public sealed class SeasonPassConfig : Config
{
    [Wire(1, "version")] public override int Version { get; set; }
    [Wire(2, "seasons")] public OrderedDictionary<int, SeasonInfo>? Seasons { get; set; }
    [Wire(3, "tiers")] public OrderedDictionary<int, SeasonTier>? Tiers { get; set; }

    /// <summary>The gem price of each successive tier bought in a season.</summary>
    [Wire(4, "unlock_gems")] public List<int>? UnlockGems { get; set; }

    /// <summary>The points from each tier to the next.</summary>
    [Wire(5, "tier_deltas")] public List<int>? TierDeltas { get; set; }

    /// <summary>The pass is not sold during this many last seconds of a season.</summary>
    [Wire(6, "disable_purchase_time")] public long DisablePurchaseTime { get; set; }
}

/// <summary>One season; tier rewards name its bonus dice and its avatars by position.</summary>
public record struct SeasonInfo
{
    [Wire(1, "season")] public int SeasonNumber { get; set; }
    [Wire(2, "theme")] public string? Theme { get; set; }
    [Wire(3, "bonus_dice")] public List<string>? BonusDice { get; set; }
    [Wire(4, "legendary_dice")] public List<string>? LegendaryDice { get; set; }
    [Wire(5, "avatars")] public List<string>? Avatars { get; set; }
}

/// <summary>What one tier pays on the free lane and on the bonus lane.</summary>
public record struct SeasonTier
{
    [Wire(1, "tier_id")] public int TierID { get; set; }
    [Wire(2, "free")] public RewardDetail FreeReward { get; set; }
    [Wire(3, "bonus")] public RewardDetail BonusReward { get; set; }
}
