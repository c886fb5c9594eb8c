using Vexla.Protocol;
using Vexla.Protocol.Commerce;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Game.Foundation;

// What the events of rewards and timed features carry.

/// <summary>The server's answer to picking a card again.</summary>
public sealed record EventDataCSAAck(int Quantity, int Type, int ErrorCode) : EventData;

/// <summary>The server's answer to an ad watched to multiply the daily login reward.</summary>
public sealed record EventDataDLARAck(int RewardMultiplier, int ErrorCode) : EventData;

/// <summary>The server's fresh daily login data.</summary>
public sealed record EventDataDLDG(DailyLoginDataUpdate DailyLoginDataUpdate) : EventData;

public sealed record EventDataAdRewardAck(AdRewardAck AdRewardAck) : EventData;

public sealed record EventDataQuestClaimAck(ClaimQuestAck QuestClaimAck) : EventData;

public sealed record ClaimInvitometerReward(ClaimInvitometerRewardsAck ClaimInvitometerRewardsAck) : EventData;

public sealed record ClaimLiveOpsRaceRewardAck(List<GameRewardsInfo>? GameRewardsInfos) : EventData;

public sealed record EventDataLeaderboard(LeaderboardData LeaderboardData) : EventData;

public sealed record EventDataLeagueMembers(List<LeaderboardMember>? Members) : EventData;

public sealed record EventDataTierRewardsClaim(RewardDetail Reward, int Tier, bool IsBonusPass) : EventData;

public sealed record EventDataLuckyDiceAck(int RewType, int ErrCode, bool IsGemReward) : EventData;

public sealed record EventDataShowSeasonPassTierInfoTooltip(int TierId, bool IsFree) : EventData;

public sealed record EventDataShowSeasonTierUnlockAnim(int TierId, bool IsOverlayAnim) : EventData;
