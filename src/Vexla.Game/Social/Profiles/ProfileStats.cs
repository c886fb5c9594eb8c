using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Vexla.Game.Social.Profiles;

/// <summary>The figures that profiles derive from a player's counters, and the rule for a new name.</summary>
public static partial class ProfileStats
{
    public const int MinNameLength = 3;
    public const int MaxNameLength = 10;

    public static int GamesWon(int gamesPlayed, int twoPlayerWins, int privateWins) => Math.Min(gamesPlayed, twoPlayerWins + privateWins);

    /// <summary>A percentage, in single precision.</summary>
    public static float WinRate(int gamesWon, int gamesPlayed) => gamesPlayed < 1 ? 0 : (float)gamesWon / gamesPlayed * 100;

    public static string WinRateText(float rate) => rate.ToString("####0.00", CultureInfo.InvariantCulture) + "%";

    /// <summary>The highest tier ever reached; 0 for none.</summary>
    public static int AllTimeBestTier(IReadOnlyDictionary<int, int>? countByTier) =>
        countByTier?.Where(tier => tier.Value >= 1).Select(tier => tier.Key).DefaultIfEmpty(0).Max() ?? 0;

    /// <summary>How often the best tier was reached, shown as at least 1 once reached.</summary>
    public static int AllTimeBestMultiplier(IReadOnlyDictionary<int, int>? countByTier)
    {
        var best = AllTimeBestTier(countByTier);
        if (countByTier is null || !countByTier.TryGetValue(best, out var count))
            return 0;
        return count < 2 ? 1 : count;
    }

    /// <summary>Trims the name and folds each run of white space into one blank.</summary>
    public static string Tidy(string name) => Blanks().Replace(name.Trim(), " ");

    /// <summary>The tag of what is wrong with a tidied name; empty when it will do. Letters and numbers of any script pass.</summary>
    public static string FaultOf(string name)
    {
        if (name.Length is < MinNameLength or > MaxNameLength)
            return "RULE_EDIT_NAME";
        return name.EnumerateRunes().All(rune => Rune.IsLetter(rune) || Rune.IsNumber(rune)) ? "" : "CODE_ONLY_ALPHA";
    }

    [GeneratedRegex(@"\s+")]
    private static partial Regex Blanks();
}
