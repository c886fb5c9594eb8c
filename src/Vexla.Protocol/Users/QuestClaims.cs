namespace Vexla.Protocol.Users;

/// <summary>The user's quests, received as "DQD".</summary>
public sealed class QuestsDataMessage : Message<List<QuestData>>;

/// <summary>Sent as "CQR" to claim quests, or as "TQC" and "TQU" to complete and unlock them for testing.</summary>
public sealed class ClaimQuestReward : KXMessage
{
    [Wire(1, "PY")] public List<string>? QuestIDs { get; set; }
}

/// <summary>The answer to a quest claim.</summary>
public sealed class ClaimQuestAck
{
    [Wire(1, "ER")] public int ErrorCode { get; set; }

    /// <summary>The user's quests after the claim.</summary>
    [Wire(2, "QD")] public List<QuestData>? QuestsData { get; set; }

    [Wire(3, "CQ")] public List<string>? ClaimedQuests { get; set; }
}

/// <summary>Received as "CQA".</summary>
public sealed class ClaimQuestAckMessage : Message<ClaimQuestAck>;
