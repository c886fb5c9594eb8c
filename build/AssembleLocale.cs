using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using Microsoft.Build.Framework;
using Microsoft.Build.Utilities;

/// <summary>
/// Builds the localisation table from one "TAG=text" file per language: a JSON record with a version and one row per tag,
/// holding a text for every language. A text that a language lacks is the English one, so that no label is ever blank.
/// </summary>
public sealed class AssembleLocale : Task
{
    // The row's fields, in the order in which the table writes them; "en" is the language that every other one falls back on.
    static readonly string[] Columns = { "en", "ur", "ar", "nl", "es", "pt", "in", "bn", "tr", "fa", "ro", "ru", "de", "iw", "fr", "ja", "it", "az", "el" };

    [Required]
    public ITaskItem[] Sources { get; set; } = Array.Empty<ITaskItem>();

    [Required]
    public string Output { get; set; } = "";

    public override bool Execute()
    {
        var languages = new Dictionary<string, Dictionary<string, string>>();
        foreach (var source in Sources)
        {
            var code = Path.GetFileNameWithoutExtension(source.ItemSpec);
            if (Array.IndexOf(Columns, code) < 0)
            {
                Log.LogError($"{source.ItemSpec}: the table has no language \"{code}\".");
                continue;
            }
            languages[code] = Read(source.ItemSpec);
        }

        if (!languages.TryGetValue("en", out var english))
        {
            Log.LogError("The English texts, en.txt, are missing.");
            return false;
        }
        foreach (var language in languages.Where(language => language.Key != "en"))
        {
            foreach (var stray in language.Value.Keys.Where(tag => !english.ContainsKey(tag)))
                Log.LogError($"{language.Key}.txt has the tag {stray}, which en.txt does not have.");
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
        json.Append("]}");

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(Output)));
        File.WriteAllText(Output, json.ToString(), new UTF8Encoding(false));
        return true;
    }

    // A line is a tag, "=" and its text, in which "\n" stands for a line break.
    Dictionary<string, string> Read(string path)
    {
        var texts = new Dictionary<string, string>();
        var number = 0;
        foreach (var line in File.ReadAllLines(path, Encoding.UTF8))
        {
            number++;
            if (line.Length == 0)
                continue;
            var split = line.IndexOf('=');
            if (split <= 0)
                Log.LogError($"{path}({number}): a line is a tag, \"=\" and its text.");
            else if (texts.ContainsKey(line.Substring(0, split)))
                Log.LogError($"{path}({number}): the tag {line.Substring(0, split)} is there twice.");
            else
                texts[line.Substring(0, split)] = line.Substring(split + 1).Replace("\\n", "\n");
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
