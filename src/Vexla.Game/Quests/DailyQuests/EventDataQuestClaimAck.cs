/*
 * Wraps a claim answer as the payload of DailyQuestClaimAck.
 */
using Vexla.Protocol.Users;

namespace Vexla.Game.Quests.DailyQuests;

public sealed record EventDataQuestClaimAck(ClaimQuestAck QuestClaimAck) : EventData;
