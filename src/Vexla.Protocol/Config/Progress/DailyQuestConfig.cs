using Vexla.Protocol.Users;

namespace Vexla.Protocol.Config;

using QuestRewards = OrderedDictionary<QuestType, OrderedDictionary<int, GameReward>>;

/// <summary>The daily quests, their pools and their rewards.</summary>
public sealed class DailyQuestConfig : Config
{
    [Wire(1, "version")] public override int Version { get; set; }
    [Wire(2, "bs")] public int BatchSize { get; set; }

    /// <summary>How many quests may be active at once.</summary>
    [Wire(3, "mq")] public int MaxQuests { get; set; }

    [Wire(4, "iis")] public int IntervalInSeconds { get; set; }
    [Wire(5, "quests")] public OrderedDictionary<string, Quest>? Quests { get; set; }
    [Wire(6, "qba")] public OrderedDictionary<string, ArenaQuests>? QuestsByArena { get; set; }

    [Wire(7, "qr")]
    public OrderedDictionary<int, QuestRewards>? QuestRewardsByDifficultyByQuestTypeByArenaIndex { get; set; }

    /// <summary>The title tags of quests that have none of their own.</summary>
    [Wire(8, "locKey")] public OrderedDictionary<QuestType, string>? LocalKeys { get; set; }

    public Quest? GetQuestByID(string? questID) => questID is null ? null : Quests?.GetValueOrDefault(questID);

    public GameReward GetRewardForQuest(Quest quest) =>
        (QuestRewardsByDifficultyByQuestTypeByArenaIndex ?? [])[quest.ArenaIndex][quest.QuestType][quest.Difficulty];

    public List<string> GetMainQuestsFromArena(string arenaName, QuestType questType, int difficulty) =>
        (PoolsOf(arenaName).MainQuestsByQuestTypeByDifficulty ?? [])[difficulty][questType];

    public List<string> GetMetaQuestsFromArena(string arenaName, QuestType questType, int difficulty) =>
        (PoolsOf(arenaName).MetaQuestsByQuestTypeByDifficulty ?? [])[difficulty][questType];

    ArenaQuests PoolsOf(string arenaName) => (QuestsByArena ?? [])[arenaName];
}

/// <summary>The definition of one quest.</summary>
public sealed class Quest
{
    [Wire(1, "ai")] public int ArenaIndex { get; set; }
    [Wire(2, "qt")] public QuestType QuestType { get; set; }
    [Wire(3, "df")] public int Difficulty { get; set; }
    [Wire(4, "goal")] public int Goal { get; set; }
    [Wire(5, "lk")] public string? LocalKey { get; set; }

    /// <summary>Shown in the title in place of the goal. For a bet quest, the bet that counts.</summary>
    [Wire(6, "lv")] public string? LocalValue { get; set; }
}

/// <summary>The quest ids that one arena draws from, by difficulty and then by type.</summary>
public sealed class ArenaQuests
{
    [Wire(1, "main")]
    public OrderedDictionary<int, OrderedDictionary<QuestType, List<string>>>? MainQuestsByQuestTypeByDifficulty { get; set; }

    [Wire(2, "meta")]
    public OrderedDictionary<int, OrderedDictionary<QuestType, List<string>>>? MetaQuestsByQuestTypeByDifficulty { get; set; }
}
