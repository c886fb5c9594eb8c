using Vexla.Protocol.LiveOps;

namespace Vexla.Protocol.Config;

/// <summary>The dice heists and the ladder of tiers climbed in each.</summary>
public sealed class DiceHeistConfig : Config
{
    [Wire(1, "version")] public override int Version { get; set; }
    [Wire(2, "unlock_level")] public int UnlockLevel { get; set; }
    [Wire(3, "free_tumbler_dice")] public int FreeTumblerDice { get; set; }
    [Wire(4, "tumbler_dice_per_fill")] public int TumblerDicePerFill { get; set; }
    [Wire(5, "ammo_capacity")] public int AmmoCapacity { get; set; }
    [Wire(6, "event_data")] public OrderedDictionary<int, DiceHeistEventData>? DiceHeistEvents { get; set; }
    [Wire(7, "tiers")] public OrderedDictionary<int, DiceHeistTier>? Tiers { get; set; }

    /// <summary>The points from each tier to the next.</summary>
    [Wire(8, "tier_deltas")] public List<int>? TierDeltas { get; set; }

    /// <summary>Nothing is sold during this many last seconds of a heist.</summary>
    [Wire(9, "disable_purchase_time")] public long DisablePurchaseTime { get; set; }

    /// <summary>Rewards that replace a tier's own, by event id and then by tier id.</summary>
    [Wire(10, "eiar")]
    public OrderedDictionary<int, OrderedDictionary<int, DiceHeistAdditionalRewardConfig>>? EventIdAdditionalReward { get; set; }

    [Wire(11, "tumbler_dice_purchase_count")] public long TumblerDicePurchaseCount { get; set; }
    [Wire(12, "tumbler_dice_purchase_gems")] public long TumberDicePurchaseGems { get; set; }

    /// <summary>A tier as one event pays it.</summary>
    public DiceHeistTier GetTier(int tierID, int eventID)
    {
        var tier = Tiers?.GetValueOrDefault(tierID) ?? default;
        var replacement = GetAdditionalReward(tierID, eventID);
        if (replacement.FreePassRewards is [_, ..])
            tier.FreeRewards = replacement.FreePassRewards;
        if (replacement.RoyalPassRewards is [_, ..])
            tier.RoyalRewards = replacement.RoyalPassRewards;
        return tier;
    }

    public DiceHeistAdditionalRewardConfig GetAdditionalReward(int tierID, int eventID) =>
        EventIdAdditionalReward?.GetValueOrDefault(eventID)?.GetValueOrDefault(tierID) ?? new();
}

/// <summary>One heist and the dice at the top of its two lanes.</summary>
public record struct DiceHeistEventData
{
    [Wire(1, "event_id")] public int EventID { get; set; }
    [Wire(2, "theme")] public string? Theme { get; set; }
    [Wire(3, "royal_pass_dice")] public string? RoyalPassDice { get; set; }
    [Wire(4, "free_pass_dice")] public string? FreePassDice { get; set; }
}

/// <summary>An event's own rewards for one tier; an empty lane keeps the usual ones.</summary>
public sealed class DiceHeistAdditionalRewardConfig
{
    [Wire(1, "frwd")] public List<GameRewardsInfo>? FreePassRewards { get; set; }
    [Wire(2, "rrwd")] public List<GameRewardsInfo>? RoyalPassRewards { get; set; }
}
