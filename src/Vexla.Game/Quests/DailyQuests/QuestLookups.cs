/*
 * Builds quest titles, finds rewards by arena, type and difficulty, and keeps notices as one
 * comma-separated preference text. QuestProgression appends notices, and opening the quest list
 * clears them.
 */
using System.Globalization;
using Vexla.Game.Config;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.Users;

namespace Vexla.Game.Quests.DailyQuests;

/// <summary>Words quest titles, and keeps the notices of completed quests until the lobby has shown them.</summary>
public static class QuestLookups
{
    /// <summary>Quest texts are written with this number where the quest's own belongs.</summary>
    const string Placeholder = "1000";

    public static string GetQuestTitle(this DailyQuestConfig config, Quest quest)
    {
        // The quest's own value wins over its goal. One that is not a number is still shown, while
        // the count falls back to the goal: "abc" with goal 3 gives "abc" and 3.
        var value = string.IsNullOrEmpty(quest.LocalValue) ? quest.Goal.ToString(CultureInfo.InvariantCulture) : quest.LocalValue;
        var count = long.TryParse(value, CultureInfo.InvariantCulture, out var number) ? number : quest.Goal;
        // Only the shown text of a bet is shortened; the count keeps the full number.
        if (quest.QuestType == QuestType.PlayBet && int.TryParse(quest.LocalValue, CultureInfo.InvariantCulture, out var bet) && bet != 0)
            value = NumberFormatter.ToSimpleK(bet);

        var tag = string.IsNullOrEmpty(quest.LocalKey) ? (config.LocalKeys ?? [])[quest.QuestType] : quest.LocalKey;
        return LocaleManager.Instance.GetCountString(tag, Placeholder, count, value);
    }

    /// <summary>The quest's reward, or null when the tables name none for it.</summary>
    public static GameReward? FindRewardForQuest(this DailyQuestConfig config, Quest quest) =>
        config.QuestRewardsByDifficultyByQuestTypeByArenaIndex?.GetValueOrDefault(quest.ArenaIndex)?.GetValueOrDefault(quest.QuestType)
            ?.GetValueOrDefault(quest.Difficulty);

    extension(QuestInfo)
    {
        // Pieces that Parse turns into null are dropped.
        public static List<QuestInfo> GetPendingQuestNotifs() =>
            [.. KXPrefStore.GetString(Prefs.PendingQuestNotifs).Split(',').Select(QuestInfo.Parse).OfType<QuestInfo>()];

        public static void SetPendingQuestNotifs(IEnumerable<QuestInfo>? notices)
        {
            // Replaces the whole text. Notices without an ID are left out, and null clears
            // everything.
            var texts = (notices ?? []).Where(notice => !string.IsNullOrEmpty(notice.QuestID)).Select(notice => $"{notice},");
            KXPrefStore.SetString(Prefs.PendingQuestNotifs, string.Concat(texts));
            KXPrefStore.Flush();
        }

        // Reads the stored notices back first, since setting alone would lose them.
        public static void AppendPendingNotifs(QuestInfo notice) => SetPendingQuestNotifs([.. GetPendingQuestNotifs(), notice]);
    }
}
