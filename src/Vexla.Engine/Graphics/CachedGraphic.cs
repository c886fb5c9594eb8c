using SkiaSharp;

namespace Vexla.Engine.Graphics;

/// <summary>A graphic that is painted once into a bitmap, and again only when its size or looks change.</summary>
public abstract class CachedGraphic : Graphic
{
    Bitmap? shown;
    Bitmap? wanted;
    Vector2 paintedSize;
    float paintedScale;

    /// <summary>Whether a painting is there to be drawn; until the first is ready, nothing is.</summary>
    protected bool HasPainting => shown is not null;

    /// <summary>Call when something that <see cref="Paint"/> reads has changed.</summary>
    public void Repaint()
    {
        if (wanted != shown)
            wanted?.Dispose();
        wanted = null;
    }

    /// <summary>Paints the rectangle from (0, 0) to <paramref name="size"/>, y down. This may allocate.</summary>
    protected abstract void Paint(SKCanvas canvas, Vector2 size);

    private protected override bool AddOwnLooks(ref HashCode hash)
    {
        if (shown is null || wanted != shown)
            return false;
        hash.Add(shown);
        hash.Add(Overhang);
        return true;
    }

    protected override void OnDisable()
    {
        Repaint();
        Show(null);
    }

    protected sealed override void Draw(Painter painter)
    {
        // Painted on another thread and drawn as a bitmap, it is art as far as the GPU is concerned.
        if (painter.LeavesOutArt)
            return;
        if (paintedSize != painter.Size || paintedScale != painter.RasterScale)
            Repaint();
        (paintedSize, paintedScale) = (painter.Size, painter.RasterScale);
        var area = SKRect.Inflate(painter.Bounds, Overhang, Overhang);
        if (area.Width <= 0 || area.Height <= 0)
            return;

        if (wanted is null)
        {
            wanted = Record(area);
            painter.Work.Painted++;
        }
        if (painter.IsReady(wanted))
            Show(wanted);
        if (shown is not null)
            painter.DrawBitmap(shown, area);
    }

    void Show(Bitmap? bitmap)
    {
        if (bitmap != shown)
            shown?.Dispose();
        shown = bitmap;
    }

    Bitmap Record(SKRect area)
    {
        using var recorder = new SKPictureRecorder();
        Paint(recorder.BeginRecording(area), paintedSize);
        var commands = recorder.EndRecording();
        return new Bitmap(area, Bitmap.PixelSize(area, paintedScale), canvas =>
        {
            using (commands)
                canvas.DrawPicture(commands);
        });
    }
}
