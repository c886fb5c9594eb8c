using System.Globalization;
using System.Text;

namespace Vexla.Engine.Text;

/// <summary>A shaped stretch of text in one font, direction and decoration, with no place to break a line inside it.</summary>
sealed record TextRun(string Text, ShapedText Shape, Decoration Decoration, int Level, bool StartsWord)
{
    /// <summary>Whether the word it starts goes on after a soft hyphen: a line that breaks before it ends in a hyphen.</summary>
    public bool ContinuesWord { get; init; }

    public bool IsSpace => Text[0] is ' ' or '\t' or '\r';
    public bool IsNewline => Text[^1] == '\n';
    public float Width => IsNewline ? 0 : Shape.Width;

    /// <summary>Splits text into runs. With <paramref name="breakAnywhere"/> each character is a word of its own.</summary>
    public static List<TextRun> Split(string source, bool literal, FontWeight weight, bool rightToLeft, bool breakAnywhere = false)
    {
        var (text, decorations, marks) = WithoutInvisibles(Markup.Parse(source, literal));
        var levels = Bidi.Levels(text, rightToLeft);
        List<TextRun> runs = [];
        Font? font = null;
        var (start, startsWord, previous) = (0, true, '\n');
        for (var i = 0; i < text.Length; i += StringInfo.GetNextTextElementLength(text, i))
        {
            var cluster = text.AsSpan(i, StringInfo.GetNextTextElementLength(text, i));
            var clusterFont = FontFor(cluster, decorations[i].Heavy ? FontWeight.Black : weight);
            var mark = marks?[i] ?? Mark.None;
            var breaks = breakAnywhere || mark == Mark.SoftHyphen || (mark != Mark.Joiner && CanBreakBetween(previous, text[i]));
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
            runs.Add(new TextRun(piece, font!.Shape(piece, levels[start] % 2 == 1), decorations[start], levels[start], startsWord)
            {
                ContinuesWord = start > 0 && marks?[start] == Mark.SoftHyphen,
            });
        }
    }

    /// <summary>
    /// Shapes again as one run each stretch of runs that one split would have kept together: a line split between any two
    /// characters, once cut, draws its words with their letters joined as the whole text draws them.
    /// </summary>
    public static List<TextRun> Joined(List<TextRun> runs)
    {
        List<TextRun> joined = [];
        foreach (var run in runs)
        {
            if (joined is [.., var last] && Joins(last, run))
            {
                var text = last.Text + run.Text;
                joined[^1] = last with { Text = text, Shape = run.Shape.Font.Shape(text, run.Level % 2 == 1) };
            }
            else
            {
                joined.Add(run);
            }
        }
        return joined;

        static bool Joins(TextRun before, TextRun after) => !before.IsSpace && !after.IsSpace && !before.IsNewline && !after.IsNewline
            && before.Shape.Font == after.Shape.Font && before.Level == after.Level && before.Decoration == after.Decoration;
    }

    // A word joiner keeps the characters on its two sides on one line and is not drawn: a Japanese text sets it inside a
    // compound verb ("飛び\u2060乗って"), whose kana and kanji would otherwise read as the end of one phrase and the start of
    // the next.
    const char Joiner = '\u2060';

    // A soft hyphen is where a long word may break, as a Dutch compound does ("Lieveheers\u00ADbeestje"); it is drawn only
    // as the hyphen at the end of a line that breaks there.
    const char SoftHyphen = '\u00AD';

    /// <summary>What an invisible character left before a character, once taken out of the text.</summary>
    enum Mark : byte { None, Joiner, SoftHyphen }

    static (string Text, Decoration[] Decorations, Mark[]? Marks) WithoutInvisibles((string Text, Decoration[] Decorations) parsed)
    {
        if (parsed.Text.AsSpan().IndexOfAny(Joiner, SoftHyphen) < 0)
            return (parsed.Text, parsed.Decorations, null);
        var (text, decorations, marks, mark) = (new StringBuilder(), new List<Decoration>(), new List<Mark>(), Mark.None);
        for (var i = 0; i < parsed.Text.Length; i++)
        {
            if (parsed.Text[i] is Joiner or SoftHyphen)
            {
                mark = parsed.Text[i] == Joiner ? Mark.Joiner : Mark.SoftHyphen;
                continue;
            }
            text.Append(parsed.Text[i]);
            decorations.Add(parsed.Decorations[i]);
            marks.Add(mark);
            mark = Mark.None;
        }
        return (text.ToString(), [.. decorations], [.. marks]);
    }

    static Font FontFor(ReadOnlySpan<char> cluster, FontWeight weight)
    {
        Rune.DecodeFromUtf16(cluster, out var first, out _);
        var isEmoji = first.Value is (>= 0x1F000 and <= 0x1FAFF) or (>= 0x2600 and <= 0x27BF) or 0x2B50 || cluster.Contains('\uFE0F');
        return Font.For(Rune.IsControl(first) ? new Rune(' ') : first, weight, isEmoji);
    }

    // Japanese sets no blanks between its words. A line may break after a phrase: after a closing mark or before an opening
    // one, and where the kana that end a phrase meet the kanji or katakana that begin the next. It never breaks inside a
    // word of kanji or katakana, before a small kana, a long-vowel mark or a closing mark, nor after an opening mark.
    const string Opening = "「『（［｛〈《【〔“‘(";
    const string Closing = "、。，．！？）」』］｝〉》】〕”’・：；!?,.:;)%";
    const string Clinging = "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿーゝゞヽヾ々";

    static bool CanBreakBetween(char before, char after)
    {
        if (IsBlank(before) || IsBlank(after))
            return true;
        if (!IsJapanese(before) && !IsJapanese(after))
            return false;
        if (Closing.Contains(after) || Clinging.Contains(after) || Opening.Contains(before))
            return false;
        if (Closing.Contains(before) || Opening.Contains(after))
            return true;
        return IsHiragana(before) && (IsKanji(after) || IsKatakana(after));
    }

    static bool IsBlank(char character) => character is ' ' or '\t' or '\r' or '\n';

    static bool IsJapanese(char character) => character is (>= '\u2E80' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFFEF');

    static bool IsHiragana(char character) => character is >= '\u3041' and <= '\u309F';

    static bool IsKatakana(char character) => character is (>= '\u30A0' and <= '\u30FF') or (>= '\u31F0' and <= '\u31FF');

    static bool IsKanji(char character) => character is (>= '\u4E00' and <= '\u9FFF') or (>= '\u3400' and <= '\u4DBF') or '\u3005';
}
