using Vexla.Protocol.Config;

namespace Vexla.Game.Config;

// The lists and links that ship with the game and never come from the server.
public sealed partial class ConfigManager
{
    CountryConfig? countries;
    LanguageConfig? languages;
    BadWordsConfig? badWords;
    OrderedDictionary<string, string>? countryMap;
    OrderedDictionary<string, string>? languageMap;
    OrderedDictionary<string, string>? currencySymbols;

    const string CountryPath = "Config/country", LanguagePath = "Config/language", BadWordsPath = "Config/badWords",
        CurrencySymbolPath = "Config/curr_symbol";

    /// <summary>The lists, for reading them ahead: the lobby's first frame shows the player's flag, which the list of countries vouches for.</summary>
    static readonly (Type Type, string Path)[] ReferenceLists =
        [(typeof(CountryConfig), CountryPath), (typeof(LanguageConfig), LanguagePath), (typeof(BadWordsConfig), BadWordsPath),
         (typeof(CurrencySymbol), CurrencySymbolPath)];

    public CountryConfig GetCountryConfig() => countries ??= ReadBuiltIn<CountryConfig>(CountryPath);

    /// <summary>Country names by code, in display order.</summary>
    public OrderedDictionary<string, string> GetCountryMap() =>
        countryMap ??= MapOf(GetCountryConfig().Countries, country => (country.Code, country.Name));

    /// <summary>A country's name in the current language, or the word for "global" when the code names none.</summary>
    public string GetCountryNameByCode(string? code)
    {
        if (code is not null && GetCountryMap().ContainsKey(code))
            return CountryName(code);
        return LocaleManager.Instance.GetLocaleString("GLOBAL") is { Length: > 0 } global ? global : "GLOBAL";
    }

    /// <summary>The name of a country of the list in the current language: every country has a text under its code.</summary>
    public static string CountryName(string code) => LocaleManager.Instance.GetLocaleString(CountryTag(code));

    public static string CountryTag(string code) => "COUNTRY_" + code;

    public LanguageConfig GetLanguageConfig() => languages ??= ReadBuiltIn<LanguageConfig>(LanguagePath);

    /// <summary>Native language names by upper-case code, in display order.</summary>
    public OrderedDictionary<string, string> GetLanguageMap() =>
        languageMap ??= MapOf(GetLanguageConfig().Languages, language => (language.Code, language.NativeName));

    /// <summary>Whether a chat text must be held back; an empty one is too.</summary>
    public bool ContainsBadWords(string? text) => (badWords ??= ReadBuiltIn<BadWordsConfig>(BadWordsPath)).HoldsBack(text);

    public OrderedDictionary<string, string> GetCurrencySymbolMap() =>
        currencySymbols ??= ReadBuiltIn<CurrencySymbol>(CurrencySymbolPath).CurrSymbol ?? [];

    public string GetFacebookPageLink() => Services.Settings.FacebookUrl;

    public string GetWebsiteLink() => Services.Settings.WebsiteUrl;

    public string GetDiscordServerLink() => GetWebsiteLink();

    public string GetInstaPageLink() => Services.Settings.InstagramUrl;

    public string GetTwitterLink() => Services.Settings.TwitterUrl;

    // A plain loop: queries over these lists of value types would each be compiled at their first use, in the lobby's first frame.
    static OrderedDictionary<string, string> MapOf<T>(List<T>? entries, Func<T, (string? Code, string? Name)> describe)
    {
        var map = new OrderedDictionary<string, string>(entries?.Count ?? 0);
        foreach (var entry in entries ?? [])
        {
            var (code, name) = describe(entry);
            map.Add(code ?? "", name ?? "");
        }
        return map;
    }
}
