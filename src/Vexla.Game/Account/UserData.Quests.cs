using System.Globalization;
using Vexla.Game.Config;
using Vexla.Game.Quests.DailyQuests;
using Vexla.Game.Shell.Popups;
using Vexla.Protocol.Config;
using Vexla.Protocol.Users;

namespace Vexla.Game.Account;

public sealed partial class UserData
{
    /// <summary>Quests completed during a match, waiting for the lobby to announce them.</summary>
    public static List<QuestInfo> InGameQuestNotices => RunState.Current.InGameQuestNotices;

    static DailyQuestConfig QuestRules => ConfigManager.Instance.GetDailyQuestConfig();

    public List<QuestData> GetCompletedQuests() => QuestsData?.FindAll(quest => quest.QuestState == QuestState.Completed) ?? [];

    /// <summary>Works out anew which unfinished quests are active and which are locked.</summary>
    public void UpdateDailyQuests(bool triggerEvent = true)
    {
        var maxQuests = QuestRules.MaxQuests;
        foreach (var (position, quest) in (QuestsData ?? []).Index())
            if (quest.QuestState != QuestState.Completed)
                quest.QuestState = position < maxQuests && quest.TimeToActivate <= 0 ? QuestState.Active : QuestState.Locked;

        if (triggerEvent)
            Raise(Events.DailyQuestsUpdated);
        Raise(Events.DailyQuestNotifUpdate);
    }

    public void ClaimQuest(QuestData quest, bool notify)
    {
        QuestsData?.Remove(quest);
        if (QuestRules.GetQuestByID(quest.QuestID) is { } definition && QuestRules.FindRewardForQuest(definition) is { } reward)
            AddGameReward(reward);
        UpdateDailyQuests(notify);
    }

    /// <summary>Advances the active quests of a type. For <see cref="QuestType.PlayBet"/> the value is the bet that was played.</summary>
    public void ProgressQuest(QuestType type, long value = 1)
    {
        if (QuestsData is null)
            return;

        UpdateDailyQuests();
        foreach (var quest in QuestsData.FindAll(quest => quest.QuestState == QuestState.Active && quest.QuestType == type))
        {
            if (type != QuestType.PlayBet)
                Advance(quest, value);
            else if (QuestRules.GetQuestByID(quest.QuestID)?.LocalValue == value.ToString(CultureInfo.InvariantCulture))
                Advance(quest, 1);
        }
    }

    static void Advance(QuestData quest, long amount)
    {
        var before = quest.CurrentProgress;
        quest.CurrentProgress += amount;
        if (quest.CurrentProgress < quest.MaxProgress)
            return;

        quest.QuestState = QuestState.Completed;
        quest.CurrentProgress = quest.MaxProgress;
        var notice = new QuestInfo { QuestID = quest.QuestID, LastScore = before };
        if (QuestInfo.IsInGameQuest(quest.QuestType))
        {
            InGameQuestNotices.Add(notice);
            return;
        }

        QuestInfo.AppendPendingNotifs(notice);
        WaitlistManager.Instance.AddNewWaitlist(
            () => Raise(Events.DailyQuestCompleted), WaitlistType.None, Scenes.Home, checkNoModal: true);
    }
}
