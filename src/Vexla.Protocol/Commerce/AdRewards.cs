namespace Vexla.Protocol.Commerce;

/// <summary>What a rewarded ad is watched for.</summary>
public enum AdRewardType
{
    LowBalance = 0,
    RewardBox = 1,
    GameEndReward = 2,
    ExtraMagicPick = 3,
    ExtraDailyBonus = 4,
    FreeFirstReroll = 5,
}

/// <summary>Claims the reward for an ad that was watched to the end.</summary>
public sealed class GetAdReward
{
    [Wire(1, "RT")] public AdRewardType RewardType { get; set; }

    /// <summary>The user's reward-box stage; 0 for other kinds of ad.</summary>
    [Wire(2, "SI")] public int StageIndex { get; set; }

    /// <summary>The bet of the free reroll offer; 0 for other kinds of ad.</summary>
    [Wire(3, "BA")] public long BetAmount { get; set; }

    [Wire(4, "IW")] public bool IsWinner { get; set; }
    [Wire(5, "RS")] public string? RoomSummary { get; set; }
}

/// <summary>Sent as "GAR", and with no payload as "DLARA" for the daily login ad.</summary>
public sealed class GetAdRewardMessage : Message<GetAdReward>;

/// <summary>What the server granted for a watched ad.</summary>
public sealed class AdRewardAck
{
    [Wire(1, "AR")] public GameReward? AdReward { get; set; }
    [Wire(2, "RT")] public AdRewardType RewardType { get; set; }
    [Wire(3, "SI")] public int StageIndex { get; set; }
    [Wire(4, "ER")] public int ErrorCode { get; set; }
    [Wire(5, "RBAWC")] public int RewardBoxAdWatchCount { get; set; }
}

/// <summary>Received as "ARA".</summary>
public sealed class AdRewardAckMessage : Message<AdRewardAck>;

/// <summary>What the server granted for the daily login ad.</summary>
public sealed class DailyLoginAdRewardAck
{
    /// <summary>Multiplies the day's reward; 0 means no multiplier.</summary>
    [Wire(1, "RM")] public int RewardMultiplier { get; set; }

    [Wire(2, "EC")] public int ErrorCode { get; set; }
}

/// <summary>Received as "DLARA".</summary>
public sealed class DailyLoginAdRewardAckMessage : Message<DailyLoginAdRewardAck>;

/// <summary>Reports that the free reroll ad was offered for a bet.</summary>
public sealed class RerollAdModalSurface
{
    [Wire(1, "BA")] public long BetAmount { get; set; }
}

/// <summary>Sent as "RAMS".</summary>
public sealed class RerollAdModalSurfaceMessage : Message<RerollAdModalSurface>;
