using Vexla.Protocol.Config;

namespace Vexla.Game.Config;

// A level is never stored: it follows from the experience total and the current level table.
public sealed partial class ConfigManager
{
    const string SignSeparator = " - ";

    // A localised title keeps its suffix on its line ("ESTRATEGISTA - I"): it shrinks rather than break before the numeral.
    const string ShownSeparator = "\u00A0-\u00A0";

    public int GetLevelForXp(long xp) => GetLevelConfig().GetLevelForXp(xp);

    public int GetMinXpForLevel(int level) => GetLevelConfig().GetMinXpForLevel(level);

    public int GetMaxXpForLevel(int level) => GetLevelConfig().GetMaxXpForLevel(level);

    public int GetUnlockLevelForFeature(FeatureType feature) => GetLevelConfig().GetUnlockLevelForFeature(feature);

    /// <summary>A level's title; localising it leaves the suffix as it is.</summary>
    public string GetSignForLevel(int level, bool localised)
    {
        var sign = (GetLevelConfig().Levels ?? [])[level - 1].Sign ?? "";
        if (!localised)
            return sign;

        var parts = sign.Split(SignSeparator, 2);
        parts[0] = Reading.Current.Upper(LocaleManager.Instance.GetLocaleString(parts[0]));
        return string.Join(ShownSeparator, parts);
    }
}
