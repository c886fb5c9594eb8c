/*
 * Picks whole-pixel dimensions for an area at a scale, then stretches the area over them, so paint
 * callbacks draw in the area's own coordinates.
 */
using SkiaSharp;

namespace Vexla.Engine.Graphics;

/// <summary>Turns drawing commands into a bitmap.</summary>
static class Raster
{
    const int MaxSide = 4096;

    public static SKSizeI PixelSize(SKRect area, float scale) => new(Side(area.Width * scale), Side(area.Height * scale));

    public static SKImage Make(SKRect area, SKSizeI pixels, Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height));
        surface.Canvas.Scale(pixels.Width / area.Width, pixels.Height / area.Height);
        surface.Canvas.Translate(-area.Left, -area.Top);
        paint(surface.Canvas);
        return surface.Snapshot();
    }

    /// <summary>
    /// A length of 0.3 gives 1 and 5000 gives 4096; sides clamp separately, so a capped one changes
    /// the proportions.
    /// </summary>
    static int Side(float length) => Math.Clamp((int)MathF.Round(length), 1, MaxSide);
}
