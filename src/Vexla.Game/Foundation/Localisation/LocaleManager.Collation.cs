using System.Globalization;

namespace Vexla.Game.Foundation;

public sealed partial class LocaleManager
{
    /// <summary>
    /// Orders names as a reader of the current language expects: "Österreich" among the O's in German, "Alemania" among the
    /// A's in Spanish. The codes "in" and "iw" that the table keeps are Indonesian and Hebrew to the system's cultures.
    /// </summary>
    public StringComparer GetCollation()
    {
        var code = GetCurrLangStr() switch
        {
            "in" => "id",
            "iw" => "he",
            var other => other,
        };
        try
        {
            return StringComparer.Create(CultureInfo.GetCultureInfo(code), CompareOptions.IgnoreCase);
        }
        catch (CultureNotFoundException)
        {
            return StringComparer.InvariantCultureIgnoreCase;
        }
    }
}
