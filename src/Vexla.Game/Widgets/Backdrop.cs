using SkiaSharp;

namespace Vexla.Game.Widgets;

/// <summary>A page's whole background, shaded from a tone's light to its base: painted once per size, and hiding everything beneath.</summary>
public sealed class Backdrop(Tone tone) : CachedGraphic
{
    /// <summary>One rectangle in a gradient, which any canvas draws at once: a page's backdrop shows in the frame that opens it.</summary>
    protected override bool IsQuickToDraw => true;

    public override bool IsOpaque => HasPainting && tone.Light.A >= 1 && tone.Base.A >= 1 && FillAmount >= 1;

    protected override void Paint(SKCanvas canvas, Vector2 size) => canvas.FillRounded(SKRect.Create(size.X, size.Y), 0, tone.Light, tone.Base);
}
