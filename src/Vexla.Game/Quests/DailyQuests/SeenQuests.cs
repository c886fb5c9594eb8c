using Vexla.Game.Account;
using Vexla.Protocol.Users;

namespace Vexla.Game.Quests.DailyQuests;

/// <summary>The active quests that the player has seen, kept in the preferences so that only new ones are pointed out.</summary>
public static class SeenQuests
{
    const char SeenQuestSeparator = ',';

    extension(UserManager manager)
    {
        /// <summary>Remembers the active quests as seen.</summary>
        public void SetSeenQuestIDs()
        {
            var active = manager.UserData?.QuestsData?.Where(quest => quest.QuestState == QuestState.Active) ?? [];
            KXPrefStore.SetString(Prefs.SeenQuests, string.Concat(active.Select(quest => quest.QuestID + SeenQuestSeparator)));
            KXPrefStore.Flush();
        }

        /// <summary>The seen quests' ids, followed by one empty entry.</summary>
        public string[] GetSeenQuestIDs() => KXPrefStore.GetString(Prefs.SeenQuests).Split(SeenQuestSeparator);
    }
}
