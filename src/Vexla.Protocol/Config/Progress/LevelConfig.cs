namespace Vexla.Protocol.Config;

/// <summary>The experience levels, first to last.</summary>
public sealed class LevelConfig : Config
{
    [Wire(1, "version")] public override int Version { get; set; }
    [Wire(2, "levels")] public List<Level>? Levels { get; set; }

    /// <summary>One more than the number of thresholds reached, up to the last level; 0 for an empty table.</summary>
    public int GetLevelForXp(long xp)
    {
        var level = 0;
        long threshold = 0;
        foreach (var entry in Levels ?? [])
        {
            level++;
            threshold += entry.Max;
            if (xp < threshold)
                break;
        }
        return level;
    }

    // The reads below are plain loops, like the one above: the lobby's first frame asks for them, and a query over these records
    // would be compiled there.

    /// <summary>The total at which a level ends; the end of the table for a level outside it.</summary>
    public int GetMaxXpForLevel(int level)
    {
        var levels = Levels ?? [];
        var count = level > 0 ? Math.Min(level, levels.Count) : levels.Count;
        long total = 0;
        for (var index = 0; index < count; index++)
            total += levels[index].Max;
        return (int)Math.Clamp(total, int.MinValue, int.MaxValue);
    }

    public int GetMinXpForLevel(int level) => level < 2 ? 0 : GetMaxXpForLevel(level - 1);

    /// <summary>The first level that lists the feature; 0 when none does.</summary>
    public int GetUnlockLevelForFeature(FeatureType feature)
    {
        var levels = Levels ?? [];
        for (var index = 0; index < levels.Count; index++)
        {
            foreach (var listed in levels[index].Features ?? [])
            {
                if (listed == feature)
                    return index + 1;
            }
        }
        return 0;
    }
}

/// <summary>One experience level and what reaching it brings.</summary>
public record struct Level
{
    /// <summary>The experience from the start of this level to the start of the next.</summary>
    [Wire(1, "max")] public int Max { get; set; }

    /// <summary>The title: a locale tag, optionally followed by " - " and a suffix.</summary>
    [Wire(2, "sign")] public string? Sign { get; set; }

    [Wire(3, "coins")] public long Coins { get; set; }
    [Wire(4, "gems")] public long Gems { get; set; }
    [Wire(5, "features")] public List<FeatureType>? Features { get; set; }
    [Wire(6, "ticket")] public int BetTicket { get; set; }
    [Wire(7, "hgticket")] public int HypergammonBetTicket { get; set; }
}
