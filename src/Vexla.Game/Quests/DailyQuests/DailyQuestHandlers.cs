/*
 * Takes in the quest list and the claim answers, brings the user's record up to date, and only
 * then raises the events that the views redraw from. A claim is paid locally quest by quest before
 * a new list replaces the old one.
 */
using Vexla.Game.Account.Messages;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.Commerce;
using Vexla.Protocol.Users;

namespace Vexla.Game.Quests.DailyQuests;

/// <summary>The quest list and the claim of finished quests.</summary>
sealed class DailyQuestHandlers : MessageHandlers
{
    public override void AddTo(CommandTable table)
    {
        table.OnOptional<List<QuestData>>(UserPayloadURI.DailyQuestData, OnQuests);
        table.Answering(UserPayloadURI.ClaimQuestReward).On<ClaimQuestAck>(UserPayloadURI.ClaimQuestAck, OnQuestsClaimed);
    }

    static void OnQuests(List<QuestData>? quests)
    {
        User.QuestsData = quests;
        Raise(Events.DailyQuestsUpdated);
    }

    static void OnQuestsClaimed(ClaimQuestAck answer)
    {
        // A name is used up when it pays, so an ID named once pays one quest even if two completed
        // ones share it.
        List<string?> unpaid = [.. answer.ClaimedQuests ?? []];
        foreach (var quest in User.GetCompletedQuests())
            if (unpaid.Remove(quest.QuestID))
                User.ClaimQuest(quest, notify: false);

        // A missing or empty list leaves the record as the claims above made it.
        if (answer.QuestsData is { Count: > 0 })
            User.QuestsData = answer.QuestsData;
        Raise(Events.DailyQuestClaimAck, new EventDataQuestClaimAck(answer));

        // The open quest list flies the rewards to the top bar itself.
        if (!Modals.IsOpen<DailyQuestModal>())
            Raise(Events.ConsumableUpdated);
    }
}
