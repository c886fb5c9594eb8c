/*
 * Carries the answer to a claim to the listeners of DailyQuestClaimAck.
 */
using Vexla.Protocol.Commerce;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;
using Vexla.Protocol;

namespace Vexla.Game.Quests.DailyQuests;

public sealed record EventDataQuestClaimAck(ClaimQuestAck QuestClaimAck) : EventData;
