using Vexla.Protocol.Config;
using Vexla.Protocol.Json;

namespace Vexla.Game.Foundation;

/// <summary>The texts of every tag in every language: the rows of the built-in table "Config/locale".</summary>
/// <remarks>The build fills each text that a language lacks with the English one, so a row is whole.</remarks>
sealed class LocaleTable
{
    readonly Dictionary<string, LocaleTag> rows = [];

    /// <summary>A later row of the same tag replaces an earlier one.</summary>
    public LocaleTable(IEnumerable<LocaleTag> tags)
    {
        foreach (var row in tags)
            rows[row.Key ?? ""] = row;
    }

    public bool IsEmpty => rows.Count == 0;

    /// <summary>The built-in table.</summary>
    /// <exception cref="WireFormatException">The table is damaged.</exception>
    public static LocaleTable BuiltIn() => new(WireJson.Read<LocaleConfig>(Assets.ReadText("Config/locale") ?? "null").LocaleTags ?? []);

    /// <summary>The text of a tag in a language, or null when no row has the tag.</summary>
    public string? Find(Lang language, string tag) => rows.TryGetValue(tag, out var row) ? Cell(row, language) ?? "" : null;

    /// <summary>A row's text in a language; any number that is no language reads the English one.</summary>
    public static string? Cell(LocaleTag row, Lang language) => language switch
    {
        Lang.Urdu => row.Urdu,
        Lang.Arabic => row.Arabic,
        Lang.Dutch => row.Dutch,
        Lang.Portguese => row.Portguese,
        Lang.Spanish => row.Spanish,
        Lang.Bengali => row.Bengali,
        Lang.Hindi => row.Hindi,
        Lang.Indonesian => row.Indonesian,
        Lang.Turkish => row.Turkish,
        Lang.Persian => row.Persian,
        Lang.Romanian => row.Romanian,
        Lang.Russian => row.Russian,
        Lang.German => row.German,
        Lang.Hebrew => row.Hebrew,
        Lang.French => row.French,
        Lang.Japanese => row.Japanese,
        Lang.Italian => row.Italian,
        Lang.Greek => row.Greek,
        Lang.Azerbaijani => row.Azerbaijani,
        _ => row.English,
    };
}
