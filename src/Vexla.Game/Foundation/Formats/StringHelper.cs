using System.Globalization;

namespace Vexla.Game.Foundation;

/// <summary>Small text tests, and the fuzzy match behind searching for a friend.</summary>
public static class StringHelper
{
    /// <summary>The text before the first <paramref name="stop"/>; empty when there is none.</summary>
    public static string GetUntilOrEmpty(string? text, string stop) =>
        text?.IndexOf(stop, StringComparison.Ordinal) is > 0 and var end ? text[..end] : "";

    /// <summary>Whether the text reads as a 32-bit integer.</summary>
    public static bool AreAllCharsNumericals(string? text) => int.TryParse(text, CultureInfo.InvariantCulture, out _);

    public static bool AreAllCharsAlphaNumericals(string? text) => !string.IsNullOrEmpty(text) && text.All(char.IsLetterOrDigit);

    /// <summary>The fewest insertions, deletions and substitutions that turn one text into the other.</summary>
    public static int LevenshteinDistance(string first, string second)
    {
        var (longer, shorter) = first.Length >= second.Length ? (first, second) : (second, first);
        var above = Enumerable.Range(0, shorter.Length + 1).ToArray();
        var row = new int[above.Length];
        for (var i = 0; i < longer.Length; i++)
        {
            row[0] = i + 1;
            for (var j = 0; j < shorter.Length; j++)
                row[j + 1] = Math.Min(Math.Min(row[j], above[j + 1]) + 1, above[j] + (longer[i] == shorter[j] ? 0 : 1));
            (above, row) = (row, above);
        }

        return above[^1];
    }

    /// <summary>From 0 for nothing in common to 1 for equal texts.</summary>
    public static float GetSimilarityInSearch(string search, string candidate) =>
        1 - (float)LevenshteinDistance(search, candidate) / Math.Max(1, Math.Max(search.Length, candidate.Length));
}
