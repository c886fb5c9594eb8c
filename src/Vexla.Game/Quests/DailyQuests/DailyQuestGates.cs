using Vexla.Game.Account;

namespace Vexla.Game.Quests.DailyQuests;

/// <summary>Whether the daily quests are open to the player. Closed while there is no record.</summary>
public static class DailyQuestGates
{
    extension(UserManager manager)
    {
        public bool IsDailyQuestsUnlocked() => manager.HasReached(manager.UserData?.DailyQuestUnlockLevel);
    }
}
