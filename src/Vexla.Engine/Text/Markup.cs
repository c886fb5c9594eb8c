/*
 * Turns tagged source into plain text and a parallel array with one decoration per char, walking
 * the tags in order and stamping the text between them with the state that earlier tags left.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Vexla.Engine.Text;

/// <summary>What tags have made of a character.</summary>
readonly record struct Decoration(Color? Color, string? Link, bool Struck, bool Underlined, bool Heavy);

/// <summary>Reads the tags color=#RRGGBB, link="id", s, u, b and br. Anything else between angle brackets is plain text.</summary>
static partial class Markup
{
    public static (string Text, Decoration[] Decorations) Parse(string source, bool literal)
    {
        if (literal || !source.Contains('<'))
            return (source, new Decoration[source.Length]);

        var text = new StringBuilder();
        List<Decoration> decorations = [];
        Decoration current = default;
        var read = 0;
        foreach (Match tag in Tag().Matches(source))
        {
            // Must come before current changes, because Append reads it: text ahead of an opening
            // b tag must not turn heavy.
            Append(source[read..tag.Index]);
            read = tag.Index + tag.Length;
            var (opens, value) = (tag.Groups[1].Length == 0, tag.Groups[3].Value.Trim('"'));
            if (tag.Groups[2].Value == "br")
                Append("\n");
            // No stack is kept, so a closing tag clears its field even inside an outer tag of the
            // same kind; a color that fails to parse clears it too.
            current = tag.Groups[2].Value switch
            {
                "color" => current with { Color = opens && Color.TryParse(value, out var color) ? color : null },
                "link" => current with { Link = opens ? value : null },
                "s" => current with { Struck = opens },
                "u" => current with { Underlined = opens },
                "b" => current with { Heavy = opens },
                _ => current,
            };
        }
        Append(source[read..]);
        return (text.ToString(), [.. decorations]);

        void Append(string plain)
        {
            text.Append(plain);
            decorations.AddRange(Enumerable.Repeat(current, plain.Length));
        }
    }

    /// <summary>
    /// Names match in lower case only, and a value ends at the first closing bracket, even within
    /// quotes.
    /// </summary>
    [GeneratedRegex("<(/?)(color|link|br|s|u|b)(?:=([^>]*))?>")]
    private static partial Regex Tag();
}
