using Vexla.Game.Config;
using Vexla.Game.Shell.Features;
using Vexla.Protocol.Users;

namespace Vexla.Game.Account;

// The quests are kept by their feature; the record holds them, and anything the player does reports its step here.
public sealed partial class UserData
{
    /// <summary>Works out anew which unfinished quests are active and which are locked.</summary>
    public void UpdateDailyQuests(bool triggerEvent = true)
    {
        var maxQuests = ConfigManager.Instance.GetDailyQuestConfig().MaxQuests;
        foreach (var (position, quest) in (QuestsData ?? []).Index())
            if (quest.QuestState != QuestState.Completed)
                quest.QuestState = position < maxQuests && quest.TimeToActivate <= 0 ? QuestState.Active : QuestState.Locked;

        if (triggerEvent)
            Raise(Events.DailyQuestsUpdated);
        Raise(Events.DailyQuestNotifUpdate);
    }

    /// <summary>Advances the active quests of a type. For <see cref="QuestType.PlayBet"/> the value is the bet that was played.</summary>
    public void ProgressQuest(QuestType type, long value = 1)
    {
        foreach (var step in FeatureRegistry.QuestSteps)
            step.Advance(this, type, value);
    }
}
