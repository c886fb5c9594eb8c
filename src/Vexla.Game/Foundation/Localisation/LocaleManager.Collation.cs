using System.Globalization;

namespace Vexla.Game.Foundation;

public sealed partial class LocaleManager
{
    /// <summary>
    /// Orders names as a reader of the current language expects: "Österreich" among the O's in German, "Alemania" among the
    /// A's in Spanish.
    /// </summary>
    public StringComparer GetCollation() => GetCulture() is { } culture
        ? StringComparer.Create(culture, CompareOptions.IgnoreCase)
        : StringComparer.InvariantCultureIgnoreCase;

    /// <summary>
    /// How the current language writes what a player reads of dates and times of day: "3:05 PM" in English, "3:05 م" in
    /// Arabic, "15:05" in German. Files, the wire and the logs keep the invariant culture.
    /// </summary>
    public CultureInfo GetDisplayCulture() => GetCulture() ?? CultureInfo.InvariantCulture;

    // The codes "in" and "iw" that the table keeps are Indonesian and Hebrew to the system's cultures.
    CultureInfo? GetCulture()
    {
        var code = GetCurrLangStr() switch
        {
            "in" => "id",
            "iw" => "he",
            var other => other,
        };
        try
        {
            return CultureInfo.GetCultureInfo(code);
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }
}
