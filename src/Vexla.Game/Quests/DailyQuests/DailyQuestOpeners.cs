namespace Vexla.Game.Quests.DailyQuests;

/// <summary>The opener of the quest list.</summary>
public static class DailyQuestOpeners
{
    extension(ModalManager manager)
    {
        public void OpenDailyQuestModal() => manager.Open<DailyQuestModal>();
    }
}
