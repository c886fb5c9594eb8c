using System.Globalization;
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Shell.Popups;
using Vexla.Protocol.Config;
using Vexla.Protocol.Users;

namespace Vexla.Game.Quests.DailyQuests;

/// <summary>
/// The daily quests' own operations on the record: their progress, their claims, and the notices of the quests just
/// finished, which this class alone writes (a match's in the run's list, the others in the preferences' pending text).
/// </summary>
public static class QuestProgression
{
    static DailyQuestConfig QuestRules => ConfigManager.Instance.GetDailyQuestConfig();

    extension(UserData user)
    {
        /// <summary>Quests completed during a match, waiting for the lobby to announce them.</summary>
        public static List<QuestInfo> InGameQuestNotices => RunState.Current.InGameQuestNotices;

        public List<QuestData> GetCompletedQuests() => user.QuestsData?.FindAll(quest => quest.QuestState == QuestState.Completed) ?? [];

        public void ClaimQuest(QuestData quest, bool notify)
        {
            user.QuestsData?.Remove(quest);
            if (QuestRules.GetQuestByID(quest.QuestID) is { } definition && QuestRules.FindRewardForQuest(definition) is { } reward)
                user.AddGameReward(reward);
            user.UpdateDailyQuests(notify);
        }
    }

    /// <summary>The step that <see cref="UserData.ProgressQuest"/> hands the daily quests.</summary>
    internal static void Progress(UserData user, QuestType type, long value)
    {
        if (user.QuestsData is null)
            return;

        user.UpdateDailyQuests();
        foreach (var quest in user.QuestsData.FindAll(quest => quest.QuestState == QuestState.Active && quest.QuestType == type))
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
        Announce(quest, before);
    }

    /// <summary>A match's quest waits for the lobby's button; any other is kept in the preferences and announced in the lobby.</summary>
    internal static void Announce(QuestData quest, long lastScore)
    {
        var notice = new QuestInfo { QuestID = quest.QuestID, LastScore = lastScore };
        if (QuestInfo.IsInGameQuest(quest.QuestType))
        {
            UserData.InGameQuestNotices.Add(notice);
            return;
        }

        QuestInfo.AppendPendingNotifs(notice);
        WaitlistManager.Instance.AddNewWaitlist(
            () => EventManager.Instance.TriggerEvent(Events.DailyQuestCompleted), WaitlistType.None, Scenes.Home, checkNoModal: true);
    }
}
