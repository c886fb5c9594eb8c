/*
 * Payloads that carry a claimed reward, a tooltip's tier and a tier's unlock animation from raiser
 * to listener.
 */
using Vexla.Protocol;

namespace Vexla.Game.LiveOps.SeasonPass;

public sealed record EventDataTierRewardsClaim(RewardDetail Reward, int Tier, bool IsBonusPass) : EventData;

public sealed record EventDataShowSeasonPassTierInfoTooltip(int TierId, bool IsFree) : EventData;

public sealed record EventDataShowSeasonTierUnlockAnim(int TierId, bool IsOverlayAnim) : EventData;
