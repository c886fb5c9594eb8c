namespace Vexla.Game.Foundation;

// What the events of rewards and timed features carry.

/// <summary>The server's answer to picking a card again.</summary>
public sealed record EventDataCSAAck(int Quantity, int Type, int ErrorCode) : EventData;

/// <summary>The server's answer to an ad watched to multiply the daily login reward.</summary>
public sealed record EventDataDLARAck(int RewardMultiplier, int ErrorCode) : EventData;

public sealed record EventDataLuckyDiceAck(int RewType, int ErrCode, bool IsGemReward) : EventData;

public sealed record EventDataShowSeasonPassTierInfoTooltip(int TierId, bool IsFree) : EventData;

public sealed record EventDataShowSeasonTierUnlockAnim(int TierId, bool IsOverlayAnim) : EventData;
