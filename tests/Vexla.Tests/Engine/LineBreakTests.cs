/*
 * Checks where labels break their lines, with Japanese phrases, overlong words, soft hyphens and a
 * smallest text size. Each test gives a Label a fixed box and reads back its Lines, its measured
 * size and whether the text fitted or was cut.
 */
namespace Vexla.Tests.Engine;

public sealed class LineBreakTests : EngineTest
{
    static readonly TextStyle Style = new(20, Color.White);

    [Theory]
    [InlineData("十マス進んでゴールを目指そう！", new[] { "十マス", "ゴール" })]
    [InlineData("ピップを稼いで、ビルを建てよう。", new[] { "ピップ", "ビル" })]
    [InlineData("チャットはオフです（設定で変更できます）", new[] { "チャット", "オフ", "設定" })]
    [InlineData("ショップでジェムとコインを買えるよ", new[] { "ショップ", "ジェム", "コイン" })]
    [InlineData("好きなライバルに飛び\u2060乗って、スタートに送り\u2060返そう。", new[] { "飛び乗って", "送り返そう" })]
    public void Japanese_breaks_between_phrases_and_never_inside_a_word_or_before_a_closing_mark(string text, string[] words)
    {
        // At size 20 a full-width character is about 20 wide, so the first text, 15 characters
        // long, must break at 150 but has room for one line at 320.
        foreach (var width in new[] { 150f, 190f, 240f, 320f })
        {
            var label = new Label(Style, text).Sized(width, 400);
            var lines = label.Lines.ToList();

            Assert.True(label.Fits, $"at {width}: {string.Join("|", lines)}");
            // A word joiner holds a compound verb's halves together, and is not drawn.
            Assert.Equal(text.Replace("\u2060", ""), string.Concat(lines));
            Assert.All(lines, line => Assert.DoesNotMatch("^[、。！？）」ーっゃゅょァィゥェォッャュョ]", line));
            Assert.All(lines, line => Assert.DoesNotMatch("[（「]$", line));
            // Each word must stand whole within one line, written without its word joiner.
            Assert.All(words, word => Assert.Contains(lines, line => line.Contains(word, StringComparison.Ordinal)));
        }
    }

    [Fact]
    public void A_word_too_long_for_any_phrase_break_still_wraps_within_its_width()
    {
        var label = new Label(Style, "ラッキーダイスラッキーダイス").Sized(90, 400);
        // The lower bound rules out an empty measurement, and the extra 0.01 allows for rounding.
        Assert.InRange(label.TextSize.X, 1, 90.01f);
        Assert.True(label.Lines.Count() > 1);
    }

    /// <summary>
    /// At 120 the line breaks at the second soft hyphen, the last that fits, and the first leaves
    /// no trace.
    /// </summary>
    [Theory]
    [InlineData(400, new[] { "Lieveheersbeestje" })]
    [InlineData(120, new[] { "Lieveheers-", "beestje" })]
    [InlineData(60, new[] { "Lieve-", "heers-", "beestje" })]
    public void A_soft_hyphen_is_drawn_only_where_a_long_word_breaks(float width, string[] lines)
    {
        var label = new Label(Style, "Lieve\u00ADheers\u00ADbeestje").Sized(width, 400);

        Assert.True(label.Fits);
        Assert.Equal(lines, label.Lines);
    }

    [Theory]
    [InlineData("Seasonal passes", 2, false)]
    [InlineData("Incomprehensibilities", 1, true)]
    public void A_text_wraps_or_is_cut_rather_than_shrink_below_its_smallest_size(string text, int maxLines, bool cut)
    {
        var floor = Style with { Size = 26, MinSize = 17 };
        var label = new Label(floor, text) { MaxLines = maxLines }.Sized(110, 70);

        // Height per line divided by the line height gives the text size in use, which must stay
        // between 17 and 26.
        Assert.InRange(label.TextSize.Y / label.Lines.Count() / floor.LineHeight, 17 - 0.01f, 26);
        Assert.Equal(cut, label.IsTruncated);
        Assert.Equal(maxLines, label.Lines.Count());
    }
}
