using System.Globalization;
using Vexla.Protocol.Users;

namespace Vexla.Protocol.Config;

/// <summary>The notice of a completed quest that the player has not been shown yet.</summary>
public sealed class QuestInfo
{
    [Wire(1, "questID")] public string? QuestID { get; set; } = "";

    /// <summary>The progress before the step that completed the quest.</summary>
    [Wire(2, "lastScore")] public long LastScore { get; set; } = -1;

    /// <summary>Whether progress on this type of quest is counted during a match.</summary>
    public static bool IsInGameQuest(QuestType type) => type is QuestType.KillToken or QuestType.BearoffToken;

    /// <summary>Reads "id:score" or a bare id; null without an id or with a score that is no number.</summary>
    public static QuestInfo? Parse(string text)
    {
        var parts = text.Split(':');
        long score = 0;
        if (parts[0].Length == 0 || (parts.Length > 1 && !long.TryParse(parts[1], CultureInfo.InvariantCulture, out score)))
            return null;
        return new QuestInfo { QuestID = parts[0], LastScore = score };
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{QuestID}:{LastScore}");
}
