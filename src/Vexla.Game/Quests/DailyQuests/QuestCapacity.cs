using Vexla.Protocol.Users;

namespace Vexla.Game.Quests.DailyQuests;

/// <summary>How many rows the quest list may show at once, and how many it shows, over every section and batch.</summary>
public sealed class QuestCapacity
{
    public int Visible { get; set; }
    public int Max { get; set; }
    public bool IsFull => Visible >= Max;

    /// <summary>Fills a section with the quests of one state, reusing the rows it already holds and adding rows as needed.</summary>
    public List<DailyQuestItem> Fill(QuestState state, Stack container, IEnumerable<QuestData> quests, List<DailyQuestItem> rows)
    {
        foreach (var row in rows)
            row.Hidden();
        List<DailyQuestItem> shown = [];
        var index = 0;
        foreach (var quest in quests.Where(quest => quest.QuestState == state))
        {
            if (IsFull)
                break;
            if (index == rows.Count)
                rows.Add(container.Node.Add(new DailyQuestItem()));
            if (!rows[index].Initialise(quest))
                continue;
            shown.Add(rows[index]);
            Visible++;
            index++;
        }
        return shown;
    }
}
