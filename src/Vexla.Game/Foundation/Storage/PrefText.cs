/*
 * Turns typed preferences and string maps into text and back, keeping no state of its own. Both
 * forms escape backslash, semicolon and colon through Entry, so a separator inside a key or value
 * cannot be taken for a real one. The store form is split on spaced separators and then unescaped;
 * the map form has bare separators and needs SplitUnescaped, which steps over escaped ones.
 */
using System.Globalization;
using System.Text;

namespace Vexla.Game.Foundation;

/// <summary>The text form of the preference store: "key : value : type" entries joined by " ; ", and the tighter form of maps.</summary>
static class PrefText
{
    const string StringType = "System.String";

    /// <summary>
    /// Null values are left out, so a key read with an unknown type is not written again.
    /// </summary>
    public static string Serialize(Dictionary<string, object?> entries) =>
        string.Join(" ; ", entries.Where(entry => entry.Value != null).Select(entry => Entry(" : ", entry.Key, entry.Value!)));

    /// <summary>Reads every entry it can; <paramref name="intact"/> is false when any had to be skipped.</summary>
    public static Dictionary<string, object?> Deserialize(string text, out bool intact)
    {
        intact = true;
        var entries = new Dictionary<string, object?>();
        foreach (var piece in text.Split(" ; ", StringSplitOptions.RemoveEmptyEntries))
        {
            // Splitting comes before unescaping: a value "a : b" is stored as "a \: b", which
            // holds no " : " to split at. A repeated key keeps its last value.
            if (piece.Split(" : ") is [var key, var valueText, var type] && TryParse(type, Unescape(valueText), out var value))
                entries[Unescape(key)] = value;
            else
                intact = false;
        }

        return entries;
    }

    public static string SerializeDictionary(IEnumerable<KeyValuePair<string, string>> map) =>
        string.Join(';', map.Select(entry => Entry(":", entry.Key, entry.Value)));

    public static Dictionary<string, string> DeserializeDictionary(string text)
    {
        var map = new Dictionary<string, string>();
        foreach (var piece in SplitUnescaped(text, ';'))
        {
            // Empty text yields one empty piece, which fails this three-part match and leaves the
            // map empty.
            if (SplitUnescaped(piece, ':') is not [var key, var value, var type])
                continue;

            if (type == StringType)
                map[Unescape(key)] = Unescape(value);
            else
                Debug.LogWarning("Unsupported type: " + type);
        }

        return map;
    }

    public static string? TextOf(object? value) => value == null ? null : Convert.ToString(value, CultureInfo.InvariantCulture);

    static string Entry(string separator, string key, object value) =>
        string.Join(separator, Escape(key), Escape(TextOf(value)!), value.GetType().FullName);

    // A type this version does not know leaves the key present but without a value.
    static bool TryParse(string type, string text, out object? value)
    {
        var invariant = CultureInfo.InvariantCulture;
        (var parsed, value) = type switch
        {
            StringType => (true, text),
            "System.Int32" => (int.TryParse(text, invariant, out var number), number),
            "System.Int64" => (long.TryParse(text, invariant, out var number), number),
            "System.Single" => (float.TryParse(text, NumberStyles.Float, invariant, out var number), number),
            "System.Boolean" => (bool.TryParse(text, out var flag), flag),
            _ => (true, (object?)null),
        };
        return parsed;
    }

    /// <summary>
    /// Backslash must be escaped first, or the backslashes added for ";" and ":" would be doubled
    /// too.
    /// </summary>
    static string Escape(string text) => text.Replace(@"\", @"\\").Replace(";", @"\;").Replace(":", @"\:");

    static string Unescape(string text)
    {
        if (!text.Contains('\\'))
            return text;

        var plain = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            // A backslash before any other character stays as it is.
            if (text[i] == '\\' && i + 1 < text.Length && text[i + 1] is '\\' or ';' or ':')
                i++;
            plain.Append(text[i]);
        }

        return plain.ToString();
    }

    /// <summary>
    /// Pieces keep their escapes, so a piece can be split again by another separator: "a\:b:c" at
    /// ":" gives "a\:b" and "c".
    /// </summary>
    static List<string> SplitUnescaped(string text, char separator)
    {
        List<string> pieces = [];
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '\\')
                i++;
            else if (text[i] == separator)
            {
                pieces.Add(text[start..i]);
                start = i + 1;
            }
        }

        pieces.Add(text[start..]);
        return pieces;
    }
}
