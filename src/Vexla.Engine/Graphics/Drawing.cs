using SkiaSharp;

namespace Vexla.Engine.Graphics;

/// <summary>Art painted by a function of the canvas and the node's size (origin top left, y down), and cached.</summary>
public sealed class Drawing(Action<SKCanvas, Vector2> paint, float overhang = 4) : CachedGraphic
{
    public override float Overhang => overhang;

    protected override void Paint(SKCanvas canvas, Vector2 size) => paint(canvas, size);
}
