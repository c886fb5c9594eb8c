using System.Globalization;
using System.Text;

namespace Vexla.Engine.Text;

/// <summary>A shaped stretch of text in one font, direction and decoration, with no place to break a line inside it.</summary>
sealed record TextRun(string Text, ShapedText Shape, Decoration Decoration, int Level, bool StartsWord)
{
    public bool IsSpace => Text[0] is ' ' or '\t' or '\r';
    public bool IsNewline => Text[^1] == '\n';
    public float Width => IsNewline ? 0 : Shape.Width;

    /// <summary>Splits text into runs. With <paramref name="breakAnywhere"/> each character is a word of its own.</summary>
    public static List<TextRun> Split(string source, bool literal, FontWeight weight, bool rightToLeft, bool breakAnywhere = false)
    {
        var (text, decorations) = Markup.Parse(source, literal);
        var levels = Bidi.Levels(text, rightToLeft);
        List<TextRun> runs = [];
        Font? font = null;
        var (start, startsWord, previous) = (0, true, '\n');
        for (var i = 0; i < text.Length; i += StringInfo.GetNextTextElementLength(text, i))
        {
            var cluster = text.AsSpan(i, StringInfo.GetNextTextElementLength(text, i));
            var clusterFont = FontFor(cluster, decorations[i].Heavy ? FontWeight.Black : weight);
            var breaks = breakAnywhere || CanBreakBetween(previous, text[i]);
            if (i > 0 && (breaks || clusterFont != font || levels[i] != levels[start] || decorations[i] != decorations[start]))
            {
                Close(i);
                (start, startsWord) = (i, breaks);
            }
            (font, previous) = (clusterFont, text[i]);
        }
        if (text.Length > 0)
            Close(text.Length);
        return runs;

        void Close(int end)
        {
            var piece = text[start..end];
            runs.Add(new TextRun(piece, font!.Shape(piece, levels[start] % 2 == 1), decorations[start], levels[start], startsWord));
        }
    }

    static Font FontFor(ReadOnlySpan<char> cluster, FontWeight weight)
    {
        Rune.DecodeFromUtf16(cluster, out var first, out _);
        var isEmoji = first.Value is (>= 0x1F000 and <= 0x1FAFF) or (>= 0x2600 and <= 0x27BF) or 0x2B50 || cluster.Contains('\uFE0F');
        return Font.For(Rune.IsControl(first) ? new Rune(' ') : first, weight, isEmoji);
    }

    static bool CanBreakBetween(char before, char after) =>
        IsBlank(before) || IsBlank(after) || ((IsIdeographic(before) || IsIdeographic(after)) && !"、。，．！？）」』ー・!?,.".Contains(after));

    static bool IsBlank(char character) => character is ' ' or '\t' or '\r' or '\n';

    static bool IsIdeographic(char character) => character is (>= '\u2E80' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFFEF');
}
