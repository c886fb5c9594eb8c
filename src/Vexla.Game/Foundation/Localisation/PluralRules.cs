namespace Vexla.Game.Foundation;

/// <summary>The plural categories of a whole number in each language of the game, after the common plural rules.</summary>
public static class PluralRules
{
    public const string Zero = "zero";
    public const string One = "one";
    public const string Two = "two";
    public const string Few = "few";
    public const string Many = "many";
    public const string Other = "other";

    /// <summary>The category of a whole number (its sign ignored) in a language.</summary>
    public static string Of(Lang language, long number)
    {
        var n = Math.Abs(number);
        var (last, lastTwo) = (n % 10, n % 100);
        return language switch
        {
            Lang.Arabic => n == 0 ? Zero : n == 1 ? One : n == 2 ? Two : lastTwo is >= 3 and <= 10 ? Few : lastTwo is >= 11 ? Many : Other,
            Lang.Russian => last == 1 && lastTwo != 11 ? One
                : last is >= 2 and <= 4 && lastTwo is not (>= 12 and <= 14) ? Few
                : Many,
            Lang.Romanian => n == 1 ? One : n == 0 || lastTwo is >= 1 and <= 19 ? Few : Other,
            Lang.Hebrew => n == 1 ? One : n == 2 ? Two : Other,
            Lang.French or Lang.Portguese => n <= 1 ? One : n != 0 && n % 1000000 == 0 ? Many : Other,
            Lang.Spanish or Lang.Italian => n == 1 ? One : n != 0 && n % 1000000 == 0 ? Many : Other,
            Lang.Persian or Lang.Bengali or Lang.Hindi => n <= 1 ? One : Other,
            Lang.Japanese or Lang.Indonesian => Other,
            _ => n == 1 ? One : Other,
        };
    }

    /// <summary>
    /// Whether a form of the category names its number by itself, so that the number is left out: the Arabic and Hebrew dual
    /// ("ساعتان", "יומיים", two hours, two days) and the Arabic singular ("ساعة", an hour).
    /// </summary>
    public static bool NamesItsNumber(Lang language, string category) => (language, category) switch
    {
        (Lang.Arabic, One or Two) or (Lang.Hebrew, Two) => true,
        _ => false,
    };

    /// <summary>The categories that a language's whole numbers fall into.</summary>
    public static IReadOnlyList<string> CategoriesOf(Lang language) => language switch
    {
        Lang.Arabic => [Zero, One, Two, Few, Many, Other],
        Lang.Russian => [One, Few, Many],
        Lang.Romanian => [One, Few, Other],
        Lang.Hebrew => [One, Two, Other],
        Lang.French or Lang.Portguese or Lang.Spanish or Lang.Italian => [One, Many, Other],
        Lang.Japanese or Lang.Indonesian => [Other],
        _ => [One, Other],
    };
}
