/*
 * Carries a roll's reward type, error code and currency as event data.
 */
using Vexla.Protocol.Commerce;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;
using Vexla.Protocol;

namespace Vexla.Game.Social.LuckyDice;

public sealed record EventDataLuckyDiceAck(int RewType, int ErrCode, bool IsGemReward) : EventData;
