using SkiaSharp;

namespace Vexla.Engine.Graphics;

/// <summary>A graphic that is painted once into a bitmap, and again only when its size or looks change.</summary>
public abstract class CachedGraphic : Graphic
{
    SKImage? image;
    Vector2 paintedSize;
    float paintedScale;

    /// <summary>Call when something that <see cref="Paint"/> reads has changed.</summary>
    public void Repaint()
    {
        image?.Dispose();
        image = null;
    }

    /// <summary>Paints the rectangle from (0, 0) to <paramref name="size"/>, y down. This may allocate.</summary>
    protected abstract void Paint(SKCanvas canvas, Vector2 size);

    protected override void OnDisable() => Repaint();

    protected sealed override void Draw(Painter painter)
    {
        if (paintedSize != painter.Size || paintedScale != painter.RasterScale)
            Repaint();
        (paintedSize, paintedScale) = (painter.Size, painter.RasterScale);
        var area = SKRect.Inflate(painter.Bounds, Overhang, Overhang);
        if (area.Width > 0 && area.Height > 0)
            painter.DrawImage(image ??= Rasterise(area), area);
    }

    SKImage Rasterise(SKRect area) =>
        Raster.Make(area, Raster.PixelSize(area, paintedScale), canvas => Paint(canvas, paintedSize));
}
