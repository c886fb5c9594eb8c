using SkiaSharp;

namespace Vexla.Game.Widgets;

/// <summary>The chunky slab that buttons, tiles and dialogs are made of: a shaded face in an ink outline, over a lip.</summary>
public sealed class Plate(Tone tone) : CachedGraphic
{
    public Tone Tone
    {
        get;
        set
        {
            field = value;
            Repaint();
        }
    } = tone;

    /// <summary>The corner radius; by default it suits the plate's size.</summary>
    public float? Radius { get; init; }

    /// <summary>How much of the height, at the bottom, is the lip.</summary>
    public float Lip { get; init; } = 7;

    public float Outline { get; init; } = 3;
    public bool HasGloss { get; init; }

    /// <summary>When set, a sheet of paper is inlaid in the face, this far from its edges.</summary>
    public Insets? Paper { get; init; }

    /// <summary>Rounded rectangles in gradients and outlines, which any canvas draws at once: a modal's panel shows whole in its first frame.</summary>
    protected override bool IsQuickToDraw => true;

    protected override void Paint(SKCanvas canvas, Vector2 size)
    {
        var whole = SKRect.Inflate(SKRect.Create(size.X, size.Y), -Outline / 2, -Outline / 2);
        var face = whole with { Bottom = whole.Bottom - Lip };
        var radius = Radius ?? Math.Min(28, Math.Min(face.Width, face.Height) * 0.32f);
        if (Lip > 0)
        {
            canvas.FillRounded(whole with { Top = whole.Top + Lip }, radius, Tone.Lip);
            canvas.StrokeRounded(whole with { Top = whole.Top + Lip }, radius, Palette.Ink, Outline);
        }
        canvas.FillRounded(face, radius, Tone.Light, Tone.Base);
        canvas.StrokeRounded(face, radius, Palette.Ink, Outline);
        if (HasGloss)
            canvas.FillRounded(SKRect.Create(face.Left + 9, face.Top + 6, face.Width - 18, face.Height * 0.36f), radius * 0.7f, Palette.Gloss);
        if (Paper is { } margin)
        {
            var sheet = new SKRect(margin.Left, margin.Top, size.X - margin.Right, size.Y - Lip - margin.Bottom);
            canvas.FillRounded(sheet, radius * 0.7f, Tone.Paper.Light, Tone.Paper.Base);
        }
    }
}
