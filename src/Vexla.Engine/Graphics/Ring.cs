/*
 * Draws the outline in four quarter-perimeter passes, each running from the middle of one side
 * round a corner to the middle of the next. A single length budget, set by the fill amount, is
 * spent along the way, and the pass where it runs out cuts its piece short. The canvas turns
 * between passes, so the same top-right drawing code serves all four.
 */
using SkiaSharp;

namespace Vexla.Engine.Graphics;

/// <summary>A timer's line: runs clockwise from the top round a rounded rectangle (a circle by default) as far as its fill amount.</summary>
public sealed class Ring(Color color, float thickness, float radius = float.MaxValue) : Graphic
{
    public Color Color { get; set; } = color;

    private protected override bool AddOwnLooks(ref HashCode hash)
    {
        hash.Add(Color);
        return true;
    }

    protected override void Draw(Painter painter)
    {
        // Inset by half the thickness, so the stroke's outer edge meets the bounds.
        var rect = SKRect.Inflate(painter.Bounds, -thickness / 2, -thickness / 2);
        var corner = Brush.Fitted(radius, rect);
        var quarter = corner * MathF.PI / 2;
        var (across, down) = (rect.Width / 2 - corner, rect.Height / 2 - corner);
        // At a fill of 0.5 this equals two passes, ending at the bottom centre.
        var left = FillAmount * 4 * (across + down + quarter);
        var (canvas, paint) = (painter.Canvas, painter.Stroke(Color, thickness));

        canvas.Save();
        canvas.Translate(rect.MidX, rect.MidY);
        for (var side = 0; side < 4 && left > 0; side++)
        {
            var (top, right) = (-down - corner, across + corner);
            canvas.DrawLine(0, top, Math.Min(left, across), top, paint);
            if ((left -= across) > 0 && corner > 0)
                canvas.DrawArc(new SKRect(across - corner, top, right, corner - down), -90, 90 * Math.Min(1, left / quarter), false, paint);
            if ((left -= quarter) > 0)
                canvas.DrawLine(right, -down, right, Math.Min(left, down) - down, paint);
            // Must precede the swap, while down still measures this pass's side.
            left -= down;
            (across, down) = (down, across);
            canvas.RotateDegrees(90);
        }
        canvas.Restore();
    }
}
