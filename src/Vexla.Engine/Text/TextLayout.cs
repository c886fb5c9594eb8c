using SkiaSharp;

namespace Vexla.Engine.Text;

/// <summary>The room that a text has, and how far it may shrink to fit it.</summary>
readonly record struct TextBox(Vector2 Size, int MaxLines, float MinScale);

/// <summary>A text broken into lines at the largest size that fits its box.</summary>
sealed class TextLayout
{
    const float ShrinkStep = 0.95f;
    const float Slack = 0.01f;

    // From the middle of a line down to the baseline, in ems: centres the capitals.
    const float BaselineDrop = 0.36f;

    readonly TextStyle style;
    readonly List<List<TextRun>> lines = [];
    readonly bool rightToLeft;
    readonly bool mirrored;
    TextRun? hyphen;
    float fontSize;

    public TextLayout(string text, bool literal, TextStyle style, TextBox box, TextDirection direction = TextDirection.Auto)
    {
        this.style = style;
        fontSize = style.Size;
        rightToLeft = direction == TextDirection.RightToLeft || (direction == TextDirection.Auto && Bidi.IsRightToLeft(Markup.Parse(text, literal).Text));
        mirrored = direction == TextDirection.RightToLeft;
        var runs = TextRun.Split(text, literal, style.Weight, rightToLeft);
        HasMissingGlyphs = runs.Any(run => !run.IsSpace && !run.IsNewline && Array.IndexOf(run.Shape.Glyphs, (ushort)0) >= 0);
        while (!(Fits = Wrap(runs, box)) && fontSize * ShrinkStep >= Math.Max(style.Size * box.MinScale, style.MinSize))
            fontSize *= ShrinkStep;
        if (Size.X > box.Size.X + Slack || lines.Count > LinesAllowed(box))
            Truncate(TextRun.Split(text, literal, style.Weight, rightToLeft, breakAnywhere: Size.X > box.Size.X + Slack || box.MaxLines == 1), box);
        foreach (var line in lines)
            Bidi.Reorder(line, run => run.Level);
    }

    public Vector2 Size => new(lines.Max(WidthOf) * fontSize, lines.Count * LineHeight);

    /// <summary>Whether the end had to be replaced by an ellipsis.</summary>
    public bool IsTruncated { get; private set; }

    /// <summary>Whether the text stands whole in its box, wrapped between words, at a size it may shrink to.</summary>
    public bool Fits { get; }

    /// <summary>Whether a character of the text has no glyph in the font that draws it.</summary>
    public bool HasMissingGlyphs { get; }

    /// <summary>Whether the lines run from the right.</summary>
    public bool IsRightToLeft => rightToLeft;

    public IEnumerable<string> Lines => lines.Select(line => string.Concat(line.Select(run => run.Text)));

    float LineHeight => fontSize * style.LineHeight;

    /// <summary>The runs with their boxes in an area whose origin is its top-left corner.</summary>
    public IEnumerable<(TextRun Run, SKRect Box)> Place(Vector2 area, TextAlign align)
    {
        var y = (area.Y - Size.Y) / 2;
        var side = mirrored ? 2 - (int)align : (int)align;
        foreach (var line in lines)
        {
            var x = (area.X - WidthOf(line) * fontSize) * side / 2;
            foreach (var run in line)
            {
                yield return (run, SKRect.Create(x, y, run.Width * fontSize, LineHeight));
                x += run.Width * fontSize;
            }
            y += LineHeight;
        }
    }

    public void Paint(SKCanvas canvas, Vector2 area, TextAlign align, bool struck)
    {
        var placed = Place(area, align).ToList();
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = fontSize * style.Outline * 2 };
        if (style.Outline > 0)
        {
            paint.Color = style.OutlineColor;
            paint.Style = SKPaintStyle.StrokeAndFill;
            foreach (var (run, box) in placed.Where(item => !item.Run.Shape.Font.IsEmoji))
            {
                PaintRun(canvas, run, box, paint, 0);
                PaintRun(canvas, run, box, paint, fontSize * style.Drop);
            }
        }

        paint.Style = SKPaintStyle.Fill;
        foreach (var (run, box) in placed)
        {
            var decoration = run.Decoration;
            paint.Color = decoration.Color ?? (decoration.Link is null ? null : style.LinkColor) ?? style.Color;
            PaintRun(canvas, run, box, paint, 0);
            if (struck || decoration.Struck)
                canvas.DrawRect(box.Left, box.MidY, box.Width, fontSize * 0.09f, paint);
            if (decoration.Underlined || decoration.Link is not null)
                canvas.DrawRect(box.Left, box.MidY + fontSize * 0.48f, box.Width, fontSize * 0.07f, paint);
        }
    }

    static float WidthOf(List<TextRun> runs) => runs.Sum(run => run.Width);

    void PaintRun(SKCanvas canvas, TextRun run, SKRect box, SKPaint paint, float drop)
    {
        if (run.IsSpace || run.Shape.Glyphs.Length == 0)
            return;
        using var font = new SKFont(run.Shape.Font.Typeface, fontSize) { Subpixel = true, Hinting = SKFontHinting.None };
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(run.Shape.Glyphs, font, Array.ConvertAll(run.Shape.Positions, p => new SKPoint(p.X * fontSize, p.Y * fontSize)));
        using var blob = builder.Build();
        canvas.DrawText(blob, box.Left, box.MidY + fontSize * BaselineDrop + drop, paint);
    }

    // A box lower than one line still shows one, as long as the letters themselves fit.
    int LinesAllowed(TextBox box) => (int)Math.Clamp((box.Size.Y + LineHeight - fontSize) / LineHeight + Slack, 1, box.MaxLines);

    bool Wrap(List<TextRun> runs, TextBox box)
    {
        var room = (box.Size.X + Slack) / fontSize;
        lines.Clear();
        lines.Add([]);
        var used = 0f;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (run.IsNewline || (run.StartsWord && !run.IsSpace && used > 0 && used + WordWidth(runs, i) + HyphenAfter(runs, i) > room))
            {
                while (lines[^1] is [.., { IsSpace: true }])
                    lines[^1].RemoveAt(lines[^1].Count - 1);
                if (run.ContinuesWord && lines[^1] is [.., var before])
                    lines[^1].Add(Hyphen() with { Decoration = before.Decoration, Level = before.Level });
                lines.Add([]);
                used = 0;
            }
            if (run.IsNewline)
                continue;
            lines[^1].Add(run);
            used += run.Width;
        }
        return Size.X <= box.Size.X + Slack && lines.Count <= LinesAllowed(box) && fontSize <= box.Size.Y + Slack;
    }

    static float WordWidth(List<TextRun> runs, int start)
    {
        var width = runs[start].Width;
        for (var i = start + 1; i < runs.Count && !runs[i].StartsWord; i++)
            width += runs[i].Width;
        return width;
    }

    // The room for the hyphen that a line would end in, were it to break after the word that starts at a run.
    float HyphenAfter(List<TextRun> runs, int start)
    {
        var next = start + 1;
        while (next < runs.Count && !runs[next].StartsWord)
            next++;
        return next < runs.Count && runs[next].ContinuesWord ? Hyphen().Width : 0;
    }

    TextRun Hyphen() => hyphen ??= TextRun.Split("-", literal: true, style.Weight, rightToLeft)[0];

    void Truncate(List<TextRun> runs, TextBox box)
    {
        Wrap(runs, box);
        var allowed = LinesAllowed(box);
        if (lines.Count <= allowed)
            return;

        IsTruncated = true;
        lines.RemoveRange(allowed, lines.Count - allowed);
        for (var i = 0; i < lines.Count - 1; i++)
            lines[i] = TextRun.Joined(lines[i]);

        // The runs of the last line stand in reading order, a character each: it keeps the start of the text that fits before
        // the ellipsis, its words shaped whole again so that a joined script stays joined, and the ellipsis ends it in the
        // paragraph's direction.
        var (cut, ellipsis) = (lines[^1], TextRun.Split("…", literal: true, style.Weight, rightToLeft)[0] with { Level = rightToLeft ? 1 : 0 });
        var last = TextRun.Joined(cut);
        while (cut.Count > 0 && (cut[^1].IsSpace || (WidthOf(last) + ellipsis.Width) * fontSize > box.Size.X))
        {
            cut.RemoveAt(cut.Count - 1);
            last = TextRun.Joined(cut);
        }
        lines[^1] = [.. last, ellipsis];
    }
}
