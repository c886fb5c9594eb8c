/*
 * Fills and strokes rounded rectangles on a Skia canvas, making and disposing a paint for each
 * call. Both pass their radius through the same clamp, so a fill and a stroke of one rectangle get
 * equal corners.
 */
using SkiaSharp;

namespace Vexla.Engine.Graphics;

/// <summary>Short forms of the Skia calls that cached drawings make most.</summary>
public static class Brush
{
    extension(SKCanvas canvas)
    {
        /// <summary>Fills a rounded rectangle, with a top-to-bottom gradient if <paramref name="bottom"/> is given.</summary>
        public void FillRounded(SKRect rect, float radius, Color top, Color? bottom = null)
        {
            using var shader = bottom is { } end ? Gradient(rect.Top, rect.Bottom, top, end) : null;
            // The shader supplies the colours; white at full alpha keeps the paint's own alpha
            // from fading them.
            using var paint = new SKPaint { IsAntialias = true, Color = shader is null ? top : Color.White, Shader = shader };
            radius = Fitted(radius, rect);
            canvas.DrawRoundRect(rect, radius, radius, paint);
        }

        public void StrokeRounded(SKRect rect, float radius, Color color, float width)
        {
            using var paint = new SKPaint { IsAntialias = true, Color = color, IsStroke = true, StrokeWidth = width };
            radius = Fitted(radius, rect);
            canvas.DrawRoundRect(rect, radius, radius, paint);
        }
    }

    /// <summary>
    /// Limits the radius to half the shorter side, and to no less than 0: 30 in a 100 by 20
    /// rectangle gives 10.
    /// </summary>
    internal static float Fitted(float radius, SKRect rect) => Math.Max(0, Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2));

    internal static SKShader Gradient(float top, float bottom, Color from, Color to) =>
        SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), [from, (SKColor)to], SKShaderTileMode.Clamp);
}
