using Vexla.Protocol.Users;

namespace Vexla.Protocol.LiveOps;

/// <summary>Travels both ways as "DHD"; with no payload it also carries the endless sale's "GEVD" and "EVTC".</summary>
public sealed class DiceHeistDataMessage : Message<DiceHeistData>;

/// <summary>One tier of the dice heist with the rewards of its two lanes.</summary>
public record struct DiceHeistTier
{
    [Wire(1, "tier_id")] public int TierID { get; set; }
    [Wire(2, "free_pass")] public List<GameRewardsInfo>? FreeRewards { get; set; }
    [Wire(3, "royal_pass")] public List<GameRewardsInfo>? RoyalRewards { get; set; }
}

/// <summary>Claims one lane of one tier, or everything that can be claimed.</summary>
public sealed class DiceHeistRewardsClaimRequest
{
    [Wire(1, "CA")] public bool ClaimAll { get; set; }
    [Wire(2, "CT")] public bool ClaimTier { get; set; }
    [Wire(3, "IFR")] public bool IsFreeReward { get; set; }
    [Wire(4, "T")] public int Tier { get; set; }
}

/// <summary>Sent as "CDHR"; with no payload, "CPDHR" claims what a past heist left.</summary>
public sealed class DiceHeistRewardsClaimRequestMessage : Message<DiceHeistRewardsClaimRequest>;

/// <summary>Repeats a claim, with the tiers it granted and the heist after it.</summary>
public sealed class DiceHeistRewardsClaimResponse
{
    [Wire(1, "CA")] public bool ClaimAll { get; set; }
    [Wire(2, "CT")] public bool ClaimTier { get; set; }
    [Wire(3, "IFR")] public bool IsFreeReward { get; set; }
    [Wire(4, "T")] public int Tier { get; set; }
    [Wire(5, "SC")] public List<DiceHeistTier>? SuccessfulClaims { get; set; }
    [Wire(6, "DHD")] public DiceHeistData? DiceHeistData { get; set; }
    [Wire(7, "E")] public int Error { get; set; }
}

/// <summary>Received as "CDHR".</summary>
public sealed class DiceHeistRewardsClaimResponseMessage : Message<DiceHeistRewardsClaimResponse>;
