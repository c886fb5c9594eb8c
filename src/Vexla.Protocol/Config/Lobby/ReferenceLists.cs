namespace Vexla.Protocol.Config;

/// <summary>The countries, in display order.</summary>
public sealed class CountryConfig
{
    [Wire(1, "version")] public int Version { get; set; }
    [Wire(2, "all")] public List<Country>? Countries { get; set; }
}

/// <summary>A country and the code by which user records name it.</summary>
public record struct Country
{
    [Wire(1, "name")] public string? Name { get; set; }
    [Wire(2, "code")] public string? Code { get; set; }
}

/// <summary>The languages the player can pick.</summary>
public sealed class LanguageConfig
{
    [Wire(1, "version")] public int Version { get; set; }
    [Wire(2, "all")] public List<Language>? Languages { get; set; }
}

/// <summary>A language, named in English and in itself.</summary>
public record struct Language
{
    [Wire(1, "name")] public string? Name { get; set; }
    [Wire(2, "code")] public string? Code { get; set; }
    [Wire(3, "nativeName")] public string? NativeName { get; set; }
}

/// <summary>The words that hold a chat message back.</summary>
public sealed class BadWordsConfig
{
    [Wire(1, "badwords")] public List<string>? BadWords { get; set; }

    /// <summary>Whether the text is empty or holds a listed word anywhere, in any letter case.</summary>
    public bool HoldsBack(string? text) =>
        string.IsNullOrEmpty(text) || (BadWords ?? []).Any(word => text.Contains(word, StringComparison.OrdinalIgnoreCase));
}

/// <summary>Currency symbols by currency code.</summary>
public sealed class CurrencySymbol
{
    [Wire(1, "version")] public int Version { get; set; }
    [Wire(2, "curr_symbol")] public OrderedDictionary<string, string>? CurrSymbol { get; set; }
}
