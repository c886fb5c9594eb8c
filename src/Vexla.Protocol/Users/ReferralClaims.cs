namespace Vexla.Protocol.Users;

/// <summary>What a referral reward claim granted.</summary>
public sealed class ClaimInvitometerRewardsAck
{
    [Wire(1, "gem")] public int GemDelta { get; set; }
    [Wire(2, "DiceId")] public string[]? DiceIDs { get; set; }
}

/// <summary>Received as "CIRA".</summary>
public sealed class ClaimInvitometerRewardsAckMessage : Message<ClaimInvitometerRewardsAck>;

/// <summary>Received under the router header "uir", whatever its command code.</summary>
public sealed class UpdateInvitometerRewardDataMessage : Message<ReferralRewardInfo>;
