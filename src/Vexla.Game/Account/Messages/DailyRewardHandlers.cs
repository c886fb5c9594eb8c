/*
 * Applies quest lists, quest claims and the login calendar to the user record, and tells the
 * screens through events. Where a handler changes the record, it does so before raising its
 * events, so that listeners read the new state. Claims and calendar updates also check for an open
 * modal and leave out one step while theirs is showing.
 */
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.Commerce;
using Vexla.Protocol.Users;

namespace Vexla.Game.Account.Messages;

/// <summary>The daily quests and the daily login calendar.</summary>
sealed class DailyRewardHandlers : MessageHandlers
{
    public override void AddTo(CommandTable table)
    {
        table.OnOptional<List<QuestData>>(UserPayloadURI.DailyQuestData, OnQuests);
        table.On<ClaimQuestAck>(UserPayloadURI.ClaimQuestAck, OnQuestsClaimed);
        table.On<DailyLoginDataUpdate>(UserPayloadURI.DailyLoginDataUpdate, OnCalendar);
        table.On<DailyLoginAdRewardAck>(UserPayloadURI.DailyLoginAdRewardAck, OnCalendarAdWatched);
    }

    static void OnQuests(List<QuestData>? quests)
    {
        // A null list is stored as well, and replaces the quests held so far.
        User.QuestsData = quests;
        Raise(Events.DailyQuestsUpdated);
    }

    static void OnQuestsClaimed(ClaimQuestAck answer)
    {
        // Each id is used up by its first match. With claimed ids [a, b] and completed quests a
        // and c, only a is claimed here.
        List<string?> unpaid = [.. answer.ClaimedQuests ?? []];
        foreach (var quest in User.GetCompletedQuests())
            if (unpaid.Remove(quest.QuestID))
                User.ClaimQuest(quest, notify: false);

        // The new list comes after the claims, so that they are matched before the quests change.
        // An empty or missing list keeps the current one.
        if (answer.QuestsData is { Count: > 0 })
            User.QuestsData = answer.QuestsData;
        Raise(Events.DailyQuestClaimAck, new EventDataQuestClaimAck(answer));

        // The open quest list flies the rewards to the top bar itself.
        if (!Modals.IsModalOpenByName(ModalNames.DailyQuestModal))
            Raise(Events.ConsumableUpdated);
    }

    static void OnCalendar(DailyLoginDataUpdate update)
    {
        Users.AddCoins(update.Coins);
        Users.AddGems(update.Gems);
        User.AddUnlockedAvatars(update.NewUnlockedAvatars);
        User.SetDailyLoginIntervalTimeLeft(update.IntervalExpireTime);
        User.SetDailyLoginTimeLeft(update.TimeLeft);
        // While the bonus modal is open, the record keeps its old streak and days; the event below
        // still carries the whole update.
        if (!Modals.IsModalOpenByName(ModalNames.DailyLoginBonusModal))
        {
            User.SetDailyLoginStreak(update.LoginStreak);
            User.SetDailyLoginDays(update.Days);
        }

        Raise(Events.OnRecieveDailyLoginData, new EventDataDLDG(update));
        if (DeviceManager.IsDevBuild)
            Raise(Events.UpdateDLDTimer);
    }

    static void OnCalendarAdWatched(DailyLoginAdRewardAck answer)
    {
        if (answer.RewardMultiplier == 0 || answer.ErrorCode != 0)
            Debug.LogError($"Errorcode : {answer.ErrorCode} in dlara packet");
        // Raised after a failure too, so listeners must look at the error code and the multiplier.
        Raise(Events.OnRecievingDailyLoginRewardAdAck, new EventDataDLARAck(answer.RewardMultiplier, answer.ErrorCode));
    }
}
