using Vexla.Protocol.Users;

namespace Vexla.Protocol.LiveOps;

/// <summary>Travels both ways as "SPD"; the request has no payload.</summary>
public sealed class SeasonPassDataMessage : Message<SeasonPassData>;

/// <summary>Buys the next locked tier with gems.</summary>
public sealed class UnlockSeasonPassTier
{
    [Wire(1, "T")] public int Tier { get; set; }

    /// <summary>The price shown in the request; the gems to deduct in the answer.</summary>
    [Wire(2, "G")] public long Gems { get; set; }

    [Wire(3, "E")] public int Error { get; set; }

    /// <summary>In the answer, the user's points after the unlock.</summary>
    [Wire(4, "SP")] public int SeasonPoints { get; set; }
}

/// <summary>Travels both ways as "USPT".</summary>
public sealed class UnlockSeasonPassTierMessage : Message<UnlockSeasonPassTier>;

/// <summary>Claims one lane of one tier, or everything that can be claimed.</summary>
public sealed class SeasonPassRewardsClaim
{
    [Wire(1, "CAP")] public bool ClaimAllPending { get; set; }
    [Wire(2, "IBR")] public bool IsBonusReward { get; set; }
    [Wire(3, "T")] public int Tier { get; set; }
    [Wire(4, "E")] public int Error { get; set; }

    /// <summary>In the answer, the rewards granted.</summary>
    [Wire(5, "SC")] public OrderedDictionary<GameRewardType, List<RewardDetail>>? SuccessfulClaims { get; set; }

    /// <summary>In the answer, the season after the claim.</summary>
    [Wire(6, "SPD")] public SeasonPassData? SeasonPassData { get; set; }
}

/// <summary>Travels both ways as "CSTR".</summary>
public sealed class SeasonPassRewardsClaimMessage : Message<SeasonPassRewardsClaim>;
