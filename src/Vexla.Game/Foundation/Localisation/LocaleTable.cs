namespace Vexla.Game.Foundation;

/// <summary>The texts of every language, read from one "TAG=text" file each. English stands in for a missing translation.</summary>
sealed class LocaleTable(Func<string, string?> readSource)
{
    readonly Dictionary<string, Dictionary<string, string>> languages = [];

    public string? Find(string languageCode, string tag) =>
        TextsOf(languageCode).GetValueOrDefault(tag) is { Length: > 0 } text ? text : TextsOf("en").GetValueOrDefault(tag);

    static Dictionary<string, string> Parse(string source)
    {
        var texts = new Dictionary<string, string>();
        foreach (var line in source.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Split('=', 2) is [var tag, var text])
                texts[tag] = text.Replace(@"\n", "\n");
        }

        return texts;
    }

    Dictionary<string, string> TextsOf(string code)
    {
        if (!languages.TryGetValue(code, out var texts))
            languages[code] = texts = Parse(readSource(code) ?? "");
        return texts;
    }
}
