using System.Runtime.CompilerServices;
using System.Text;
using SkiaSharp;

namespace Vexla.Engine.Text;

/// <summary>
/// One line of plain text, laid out and painted exactly as <see cref="TextLayout"/> lays out and paints it, into arrays that it keeps:
/// a label whose text changes often, such as a clock's, lays it out again without making new objects. It takes text of printable
/// ASCII without tags, read from the left, that stands whole on one line of its box at its style's size; the layout takes the rest.
/// </summary>
sealed class PlainLine : IDisposable
{
    // As the layout has them.
    const float Slack = 0.01f;
    const float BaselineDrop = 0.36f;

    /// <summary>How many glyphs, each at its place, it keeps ready to paint before it starts again.</summary>
    const int MostKeptGlyphs = 256;

    readonly SKPaint paint = new();
    readonly SKTextBlobBuilder builder = new();
    readonly Dictionary<(Font Font, ushort Glyph, SKPoint At), SKTextBlob> keptGlyphs = new(GlyphKeys.Instance);
    readonly List<(Font Font, SKFont Sized)> sizedFonts = [];
    Run[] runs = new Run[8];
    ushort[] glyphs = new ushort[32];
    SKPoint[] positions = new SKPoint[32];
    SKPoint[] placed = new SKPoint[32];
    // A kept glyph is made from these, which a span of one element made at each call would need compiled in the lobby's first frames.
    readonly ushort[] oneGlyph = new ushort[1];
    readonly SKPoint[] onePlace = new SKPoint[1];
    char[] letters = new char[32];
    int runCount;
    int glyphCount;
    bool madeDigits;
    float lineWidth;
    float fontSize;
    float keptSize;
    TextStyle style = null!;

    public Vector2 Size => new(lineWidth * fontSize, 1 * LineHeight);

    public bool HasMissingGlyphs { get; private set; }

    float LineHeight => fontSize * style.LineHeight;

    /// <summary>Whether the text is of the kind that it can take, whatever its box.</summary>
    public static bool Takes(ReadOnlySpan<char> text, bool literal, TextDirection direction, bool allCaps)
    {
        if (text.IsEmpty || direction == TextDirection.RightToLeft)
            return false;
        foreach (var character in text)
        {
            // In capitals, a small letter could become a letter beyond ASCII, as the dotted capital I of Turkish.
            if (character is < ' ' or > '~' || (character == '<' && !literal) || (allCaps && char.IsAsciiLetterLower(character)))
                return false;
        }
        return true;
    }

    /// <summary>Lays a text that it <see cref="Takes"/> out in a box; false if it does not stand whole on one line there, at full size.</summary>
    public bool TryLayOut(ReadOnlySpan<char> text, TextStyle style, TextBox box)
    {
        (this.style, fontSize, runCount, glyphCount, HasMissingGlyphs) = (style, style.Size, 0, 0, false);
        if (letters.Length < text.Length)
            letters = new char[2 * text.Length];
        text.CopyTo(letters);
        Font? font = null;
        var (start, startsWord, previous) = (0, true, '\n');
        for (var i = 0; i < text.Length; i++)
        {
            var characterFont = Font.For(new Rune(text[i]), style.Weight, asEmoji: false);
            var breaks = previous == ' ' || text[i] == ' ' || previous == '\n';
            if (i > 0 && (breaks || characterFont != font))
            {
                Close(text, start, i, font!, startsWord);
                (start, startsWord) = (i, breaks);
            }
            (font, previous) = (characterFont, text[i]);
        }
        Close(text, start, text.Length, font!, startsWord);

        // Wrapped as the layout wraps: a word that does not fit after another starts a line, and a line is more than this takes.
        var room = (box.Size.X + Slack) / fontSize;
        var used = 0f;
        for (var i = 0; i < runCount; i++)
        {
            if (runs[i].StartsWord && !runs[i].IsSpace && used > 0 && used + WordWidth(i) > room)
                return false;
            used += runs[i].Width;
        }
        var sum = 0d;
        for (var i = 0; i < runCount; i++)
            sum += runs[i].Width;
        lineWidth = (float)sum;
        return Size.X <= box.Size.X + Slack && fontSize <= box.Size.Y + Slack;
    }

    /// <summary>
    /// Paints the line as the layout does. With <paramref name="keepsGlyphs"/> each glyph is drawn on its own, from what was made for
    /// it at its place the first time, so that a text that changes often paints again without making new objects.
    /// </summary>
    public void Paint(SKCanvas canvas, Vector2 area, TextAlign align, bool struck, bool keepsGlyphs)
    {
        PaintLine(canvas, area, align, struck, keepsGlyphs);
        madeDigits |= keepsGlyphs;
    }

    void PaintLine(SKCanvas canvas, Vector2 area, TextAlign align, bool struck, bool keepsGlyphs)
    {
        if (keptSize != fontSize)
            DropKept();
        keptSize = fontSize;
        paint.Reset();
        (paint.IsAntialias, paint.StrokeJoin, paint.StrokeWidth) = (true, SKStrokeJoin.Round, fontSize * style.Outline * 2);
        var y = (area.Y - Size.Y) / 2;
        var left = (area.X - lineWidth * fontSize) * (int)align / 2;
        if (style.Outline > 0)
        {
            paint.Color = style.OutlineColor;
            paint.Style = SKPaintStyle.StrokeAndFill;
            var x = left;
            for (var i = 0; i < runCount; i++)
            {
                var box = SKRect.Create(x, y, runs[i].Width * fontSize, LineHeight);
                if (!runs[i].Font.IsEmoji)
                {
                    PaintRun(canvas, runs[i], box, 0, keepsGlyphs);
                    PaintRun(canvas, runs[i], box, fontSize * style.Drop, keepsGlyphs);
                }
                x += runs[i].Width * fontSize;
            }
        }

        paint.Style = SKPaintStyle.Fill;
        var across = left;
        for (var i = 0; i < runCount; i++)
        {
            var box = SKRect.Create(across, y, runs[i].Width * fontSize, LineHeight);
            paint.Color = style.Color;
            PaintRun(canvas, runs[i], box, 0, keepsGlyphs);
            if (struck)
                canvas.DrawRect(box.Left, box.MidY, box.Width, fontSize * 0.09f, paint);
            across += runs[i].Width * fontSize;
        }
    }

    public void Dispose()
    {
        DropKept();
        paint.Dispose();
        builder.Dispose();
    }

    void Close(ReadOnlySpan<char> text, int start, int end, Font font, bool startsWord)
    {
        var piece = text[start..end];
        int count;
        float width;
        while ((count = font.ShapeInto(piece, glyphs.AsSpan(glyphCount), positions.AsSpan(glyphCount), out width)) < 0)
        {
            Array.Resize(ref glyphs, glyphs.Length * 2);
            Array.Resize(ref positions, positions.Length * 2);
        }
        if (runCount == runs.Length)
            Array.Resize(ref runs, runs.Length * 2);
        var isSpace = piece[0] == ' ';
        runs[runCount++] = new Run(font, glyphCount, count, width, isSpace, startsWord, start, end - start);
        HasMissingGlyphs |= !isSpace && glyphs.AsSpan(glyphCount, count).Contains((ushort)0);
        glyphCount += count;
    }

    float WordWidth(int start)
    {
        var width = runs[start].Width;
        for (var i = start + 1; i < runCount && !runs[i].StartsWord; i++)
            width += runs[i].Width;
        return width;
    }

    void PaintRun(SKCanvas canvas, in Run run, SKRect box, float drop, bool keepsGlyphs)
    {
        if (run.IsSpace || run.Count == 0)
            return;
        var font = Sized(run.Font);
        if (placed.Length < run.Count)
            placed = new SKPoint[glyphs.Length];
        for (var i = 0; i < run.Count; i++)
            placed[i] = new SKPoint(positions[run.Start + i].X * fontSize, positions[run.Start + i].Y * fontSize);
        var (x, y) = (box.Left, box.MidY + fontSize * BaselineDrop + drop);
        if (!keepsGlyphs)
        {
            builder.AddPositionedRun(glyphs.AsSpan(run.Start, run.Count), font, placed.AsSpan(0, run.Count));
            using var blob = builder.Build();
            canvas.DrawText(blob, x, y, paint);
            return;
        }

        for (var i = 0; i < run.Count; i++)
            canvas.DrawText(Kept(run.Font, font, glyphs[run.Start + i], placed[i]), x, y, paint);

        // A clock's digits are what change: the first time, every digit is made where each of its digits stands, shaped in the run as
        // it would be there, so that the ticks that follow find theirs made.
        if (madeDigits || run.Count != run.Length)
            return;
        Span<char> other = stackalloc char[run.Length];
        Span<ushort> otherGlyphs = stackalloc ushort[run.Length];
        Span<SKPoint> otherPlaces = stackalloc SKPoint[run.Length];
        for (var i = 0; i < run.Length; i++)
        {
            if (!char.IsAsciiDigit(letters[run.From + i]))
                continue;
            for (var digit = '0'; digit <= '9'; digit++)
            {
                letters.AsSpan(run.From, run.Length).CopyTo(other);
                other[i] = digit;
                if (run.Font.ShapeInto(other, otherGlyphs, otherPlaces, out _) == run.Length)
                    Kept(run.Font, font, otherGlyphs[i], new SKPoint(otherPlaces[i].X * fontSize, otherPlaces[i].Y * fontSize));
            }
        }
    }

    SKTextBlob Kept(Font of, SKFont font, ushort glyph, SKPoint at)
    {
        var key = (of, glyph, at);
        if (keptGlyphs.TryGetValue(key, out var kept) && kept is not null)
            return kept;
        if (keptGlyphs.Count >= MostKeptGlyphs)
            DropGlyphs();
        (oneGlyph[0], onePlace[0]) = (glyph, at);
        builder.AddPositionedRun(oneGlyph, font, onePlace);
        return keptGlyphs[key] = builder.Build()!;
    }

    SKFont Sized(Font font)
    {
        foreach (var (of, sized) in sizedFonts)
        {
            if (of == font)
                return sized;
        }
        var made = new SKFont(font.Typeface, fontSize) { Subpixel = true, Hinting = SKFontHinting.None };
        sizedFonts.Add((font, made));
        return made;
    }

    void DropKept()
    {
        DropGlyphs();
        foreach (var (_, sized) in sizedFonts)
            sized.Dispose();
        sizedFonts.Clear();
    }

    void DropGlyphs()
    {
        foreach (var blob in keptGlyphs.Values)
            blob.Dispose();
        keptGlyphs.Clear();
        madeDigits = false;
    }

    /// <summary>
    /// Compares kept glyphs' keys field by field. The framework's own comparer for such a tuple, and the ones that it asks for each
    /// field, are generic code over value types that no image compiled ahead holds, and were compiled in the lobby's first frames.
    /// </summary>
    sealed class GlyphKeys : IEqualityComparer<(Font Font, ushort Glyph, SKPoint At)>
    {
        public static readonly GlyphKeys Instance = new();

        public bool Equals((Font Font, ushort Glyph, SKPoint At) one, (Font Font, ushort Glyph, SKPoint At) other) =>
            one.Font == other.Font && one.Glyph == other.Glyph && one.At.X.Equals(other.At.X) && one.At.Y.Equals(other.At.Y);

        public int GetHashCode((Font Font, ushort Glyph, SKPoint At) key) =>
            ((RuntimeHelpers.GetHashCode(key.Font) * 31 + key.Glyph) * 31 + key.At.X.GetHashCode()) * 31 + key.At.Y.GetHashCode();
    }

    /// <summary>A stretch of glyphs in one font with no place to break a line inside it, as the layout's runs are.</summary>
    readonly record struct Run(Font Font, int Start, int Count, float Width, bool IsSpace, bool StartsWord, int From, int Length);
}
