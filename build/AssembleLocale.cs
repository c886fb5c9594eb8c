using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.Build.Framework;
using Microsoft.Build.Utilities;

/// <summary>
/// Builds the localisation table from one "TAG=text" file per language, its lines sorted by tag: a JSON record with a
/// version and one row per tag, holding a text for every language. A language that has a file must translate every tag of
/// en.txt in it; a language with no file yet shows the English texts, so that no label is ever blank.
/// A translation must hold the placeholders of its English text, each as often, since the code finds them by their letters.
/// Beside its texts, a language other than English may hold variants under derived keys: a tag, "#" and one of the language's
/// plural categories ("HOURS#few"), the form that a count of that category takes; and a tag and "#join", the text that the
/// code joins a value to, with "{0}" where the value stands. A variant holds the placeholders of its tag's English text (and
/// "{0}" once for a join), but for a form that names its number by itself, as the Arabic and Hebrew dual does ("عملتان",
/// two coins): that may leave out the one marker that stands for the count. The table gives a variant an empty text in
/// every language that has no such variant.
/// </summary>
public sealed class AssembleLocale : Task
{
    // The row's fields, in the order in which the table writes them; "en" is the language that every other one falls back on.
    static readonly string[] Columns = { "en", "ur", "ar", "nl", "es", "pt", "in", "bn", "tr", "fa", "ro", "ru", "de", "iw", "fr", "ja", "it", "az", "el", "hi" };

    // What the code replaces in a text: a marker of capitals joined by "_" ("XYZ_NAME", "ROOM_ID"), a marker of three or more
    // capitals without a vowel that does not end in "Y" as "TRY" does ("XYZ", "NMBR", "LVL"), the two markers with a vowel
    // ("WUX", "MAX"), a "{0}" hole, and every number, among them the samples that stand for an
    // amount, a level or a date ("1000", "10", "01-01-01") and the values of the cards, which a translation keeps as digits.
    // The code finds them by their letters alone, so a marker is one wherever it stands but inside a word of Latin letters
    // ("STRÂNGE" holds none), and a number is one wherever it stands: a language that writes without spaces, or joins its
    // endings to a word, may put them right against its own letters ("NMBR個", "XYZপ্রতি", "1000倍").
    // The plural categories of each language's whole numbers.
    static readonly Dictionary<string, string[]> Categories = new Dictionary<string, string[]>
    {
        ["ar"] = new[] { "zero", "one", "two", "few", "many", "other" },
        ["ru"] = new[] { "one", "few", "many" },
        ["ro"] = new[] { "one", "few", "other" },
        ["iw"] = new[] { "one", "two", "other" },
        ["fr"] = new[] { "one", "many", "other" },
        ["pt"] = new[] { "one", "many", "other" },
        ["es"] = new[] { "one", "many", "other" },
        ["it"] = new[] { "one", "many", "other" },
        ["ja"] = new[] { "other" },
        ["in"] = new[] { "other" },
    };

    // The categories whose forms name their number by itself, so that the count's marker may be left out: the dual of Arabic
    // and Hebrew ("عملتان", "יומיים") and the Arabic singular ("ساعة", an hour).
    static readonly Dictionary<string, string[]> Naming = new Dictionary<string, string[]>
    {
        ["ar"] = new[] { "one", "two" },
        ["iw"] = new[] { "two" },
    };

    // The markers that may stand for a count: the code names which one a text counts by.
    static readonly Regex CountMarker = new Regex(@"^(?:NMBR|XYZ|\d+)$");

    const string Join = "join";

    const string Latin = @"A-Za-z\u00C0-\u00D6\u00D8-\u00F6\u00F8-\u02AF\u0300-\u036F\u1E00-\u1EFF";
    static readonly Regex Placeholder = new Regex(
        @"\{\w*\}"
        + $@"|(?<![{Latin}\d_])(?:[A-Z][A-Z0-9]*(?:_[A-Z0-9]+)+|[B-DF-HJ-NP-TV-Z]{{2,}}[B-DF-HJ-NP-TV-XZ]|WUX|MAX)(?![{Latin}\d_])"
        + @"|(?<!\d)\d+(?:[-:.,]\d+)*(?!\d)");

    [Required]
    public ITaskItem[] Sources { get; set; } = Array.Empty<ITaskItem>();

    [Required]
    public string Output { get; set; } = "";

    public override bool Execute()
    {
        var languages = new Dictionary<string, Dictionary<string, string>>();
        var lines = new Dictionary<string, Dictionary<string, int>>();
        var paths = new Dictionary<string, string>();
        var variantTexts = new Dictionary<string, Dictionary<string, string>>();
        foreach (var source in Sources)
        {
            var code = Path.GetFileNameWithoutExtension(source.ItemSpec);
            if (Array.IndexOf(Columns, code) < 0)
            {
                Log.LogError($"{source.ItemSpec}: the table has no language \"{code}\".");
                continue;
            }
            languages[code] = Read(source.ItemSpec, lines[code] = new Dictionary<string, int>());
            paths[code] = source.ItemSpec;
        }

        if (!languages.TryGetValue("en", out var english))
        {
            Log.LogError("The English texts, en.txt, are missing.");
            return false;
        }
        foreach (var variant in english.Keys.Where(tag => tag.Contains('#')))
            Log.LogError($"en.txt has the variant {variant}: English takes its forms from its own tags.");
        var variants = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var language in languages.Where(language => language.Key != "en"))
        {
            foreach (var text in language.Value.Where(text => text.Key.Contains('#')).ToList())
            {
                language.Value.Remove(text.Key);
                var split = text.Key.IndexOf('#');
                var (tag, form) = (text.Key.Substring(0, split), text.Key.Substring(split + 1));
                var where = $"{paths[language.Key]}({lines[language.Key][text.Key]})";
                var forms = Categories.TryGetValue(language.Key, out var own) ? own : new[] { "one", "other" };
                if (!english.ContainsKey(tag))
                    Log.LogError($"{where}: the variant {text.Key} is of the tag {tag}, which en.txt does not have.");
                else if (form != Join && Array.IndexOf(forms, form) < 0)
                    Log.LogError($"{where}: \"{form}\" is none of the plural categories of {language.Key} ({string.Join(", ", forms)}), nor \"{Join}\".");
                else if (VariantMismatch(language.Key, form, form == Join ? english[tag] + " {0}" : english[tag], text.Value) is { Length: > 0 } wrong)
                    Log.LogError($"{where}: the variant {text.Key} {wrong}.");
                else
                {
                    variants.Add(text.Key);
                    (variantTexts.TryGetValue(language.Key, out var texts) ? texts : variantTexts[language.Key] = new Dictionary<string, string>())[text.Key] = text.Value;
                }
            }
            foreach (var stray in language.Value.Keys.Where(tag => !english.ContainsKey(tag)))
                Log.LogError($"{language.Key}.txt has the tag {stray}, which en.txt does not have.");
            foreach (var lacking in english.Where(text => text.Value.Length > 0 && !(language.Value.TryGetValue(text.Key, out var own) && own.Length > 0)).Select(text => text.Key))
                Log.LogError($"{language.Key}.txt has no text for the tag {lacking} of en.txt.");
            foreach (var text in language.Value.Where(text => text.Value.Length > 0 && english.ContainsKey(text.Key)))
            {
                var wrong = Mismatch(english[text.Key], text.Value);
                if (wrong.Length > 0)
                    Log.LogError($"{paths[language.Key]}({lines[language.Key][text.Key]}): the text of {text.Key} {wrong}.");
            }
        }
        if (Log.HasLoggedErrors)
            return false;

        var json = new StringBuilder("{\"version\":1,\"tags\":[");
        foreach (var tag in english.Keys.OrderBy(tag => tag, StringComparer.Ordinal))
        {
            json.Append(json[json.Length - 1] == '[' ? "{" : ",{").Append("\"k\":").Append(Quoted(tag));
            foreach (var column in Columns)
            {
                var text = languages.TryGetValue(column, out var texts) && texts.TryGetValue(tag, out var own) && own.Length > 0 ? own : english[tag];
                json.Append(",\"").Append(column).Append("\":").Append(Quoted(text));
            }
            json.Append('}');
        }
        foreach (var variant in variants)
        {
            json.Append(",{\"k\":").Append(Quoted(variant));
            foreach (var column in Columns)
            {
                var text = variantTexts.TryGetValue(column, out var texts) && texts.TryGetValue(variant, out var own) ? own : "";
                json.Append(",\"").Append(column).Append("\":").Append(Quoted(text));
            }
            json.Append('}');
        }
        json.Append("]}");

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(Output)));
        File.WriteAllText(Output, json.ToString(), new UTF8Encoding(false));
        return true;
    }

    /// <summary>What a translation does wrong with the placeholders of its English text, or nothing.</summary>
    public static string Mismatch(string english, string translation)
    {
        var wanted = Count(english);
        var found = Count(translation);
        var lost = wanted.Where(marker => !found.TryGetValue(marker.Key, out var times) || times < marker.Value).Select(marker => marker.Key);
        var added = found.Where(marker => !wanted.TryGetValue(marker.Key, out var times) || times < marker.Value).Select(marker => marker.Key);
        var faults = new List<string>();
        if (lost.Any())
            faults.Add("loses " + string.Join(", ", lost.Select(marker => $"\"{marker}\"")));
        if (added.Any())
            faults.Add("adds " + string.Join(", ", added.Select(marker => $"\"{marker}\"")));
        return string.Join(" and ", faults);
    }

    /// <summary>
    /// What a variant does wrong with the placeholders of its tag's English text, or nothing: a form that names its number may
    /// leave out one marker of the count, once; any other loses nothing.
    /// </summary>
    public static string VariantMismatch(string language, string form, string english, string variant)
    {
        var naming = Naming.TryGetValue(language, out var own) ? own : Array.Empty<string>();
        var wanted = Count(english);
        var found = Count(variant);
        var lost = wanted.Select(marker => (marker.Key, Times: marker.Value - (found.TryGetValue(marker.Key, out var times) ? times : 0)))
            .Where(marker => marker.Times > 0).ToList();
        if (lost.Count == 1 && lost[0].Times == 1 && CountMarker.IsMatch(lost[0].Key))
        {
            if (Array.IndexOf(naming, form) >= 0)
                return Mismatch(english, variant + " " + lost[0].Key);
            var which = naming.Length == 0 ? "no form does" : $"only the forms of {string.Join(" and ", naming)} do";
            return $"{Mismatch(english, variant)}, which only a form that names its number by itself may leave out (in {language} {which})";
        }
        return Mismatch(english, variant);
    }

    static Dictionary<string, int> Count(string text)
    {
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (Match marker in Placeholder.Matches(text))
            counts[marker.Value] = counts.TryGetValue(marker.Value, out var times) ? times + 1 : 1;
        return counts;
    }

    // A line is a tag, "=" and its text, in which "\n" stands for a line break. The lines stand in the ordinal order of their
    // tags, so that every file reads in the same order and a tag is found at once; "#" sorts before the letters, digits and "_"
    // of a tag, so that a tag's variants stand right after it ("HOURS", "HOURS#few", "HOURS_LEFT").
    Dictionary<string, string> Read(string path, Dictionary<string, int> lines)
    {
        var texts = new Dictionary<string, string>();
        var number = 0;
        var previous = "";
        foreach (var line in File.ReadAllLines(path, Encoding.UTF8))
        {
            number++;
            if (line.Length == 0)
                continue;
            var split = line.IndexOf('=');
            if (split <= 0)
            {
                Log.LogError($"{path}({number}): a line is a tag, \"=\" and its text.");
                continue;
            }
            var tag = line.Substring(0, split);
            if (string.CompareOrdinal(tag, previous) < 0)
                Log.LogError($"{path}({number}): the tag {tag} stands after {previous}; the lines are sorted by tag, a tag's variants right after it.");
            previous = tag;
            if (texts.ContainsKey(tag))
                Log.LogError($"{path}({number}): the tag {tag} is there twice.");
            else
            {
                texts[tag] = line.Substring(split + 1).Replace("\\n", "\n");
                lines[tag] = number;
            }
        }
        return texts;
    }

    static string Quoted(string text)
    {
        var quoted = new StringBuilder("\"");
        foreach (var character in text)
        {
            var escape = character switch
            {
                '"' => "\\\"",
                '\\' => "\\\\",
                '\b' => "\\b",
                '\f' => "\\f",
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ => null,
            };
            if (escape is null)
                quoted.Append(character);
            else
                quoted.Append(escape);
        }
        return quoted.Append('"').ToString();
    }
}
