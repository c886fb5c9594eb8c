namespace Vexla.Game.Foundation;

/// <summary>Tells which script a text is written in, and which language the system speaks.</summary>
public static class KxLangHelper
{
    /// <summary>The tags of the quick-chat phrases.</summary>
    public static IReadOnlyList<string> FastStr { get; } =
    [
        "HI", "HELLO", "NICE_MOVE", "OOPS", "MY_DAY", "ALL_THE_BEST", "YEAH", "GG", "GOING_GAMMON",
        "HEHEHE", "UNLUCKY", "THANKS", "UR_GOOD", "WELL_PLAYED", "UR_DAY", "DONT_HIT", "PLAY_FAST", "EAT_YOU",
    ];

    public static bool IsFastChat(string? match) => FastStr.Contains(match);

    public static bool HasArabicCharacters(string? text) =>
        Has(text, '\u0600', '\u06FF') || Has(text, '\u0750', '\u077F') || Has(text, '\uFB50', '\uFC3F') || Has(text, '\uFE70', '\uFEFC');

    public static bool HasBengaliCharacters(string? text) => Has(text, '\u0980', '\u09FF');

    public static bool HasHindiCharacters(string? text) => Has(text, '\u0900', '\u097F');

    /// <summary>The language that stands for the text's script; Persian and Urdu count as Arabic.</summary>
    public static Lang GetFirstLang(string? text) =>
        HasArabicCharacters(text) ? Lang.Arabic
        : HasBengaliCharacters(text) ? Lang.Bengali
        : HasHindiCharacters(text) ? Lang.Hindi
        : Lang.English;

    /// <summary>The system's language as the upper-case two-letter code that the servers use.</summary>
    public static string GetISOCodeFromSystemLanguage() => Services.Device.SystemLanguage.ToUpperInvariant().Split('-', '_') switch
    {
        ["BE", ..] => "BY",
        ["HE", ..] => "IW",
        ["ID", ..] => "IN",
        ["SR" or "HR", ..] => "SH",
        ["HI", ..] or ["ZH", _, ..] => "EN",
        [{ Length: 2 } code, ..] => code,
        _ => "EN",
    };

    static bool Has(string? text, char first, char last) => text.AsSpan().ContainsAnyInRange(first, last);
}
