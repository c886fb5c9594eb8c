using SkiaSharp;

namespace Vexla.Engine.Graphics;

/// <summary>A graphic that is painted once into a bitmap, and again only when its size or looks change.</summary>
public abstract class CachedGraphic : Graphic
{
    /// <summary>The most pixels that are painted again in place, on the main thread; a larger graphic is painted on a worker.</summary>
    const int MostPaintedInPlace = 100_000;

    Bitmap? shown;
    Bitmap? wanted;

    // Painted at the scale that it is coming to rest at, for the frame that turns to it.
    Bitmap? ahead;
    (Vector2 Size, float Scale) aheadFor;
    KeptPixels? kept;
    bool keptIsCurrent;
    Vector2 paintedSize;
    float paintedScale;

    /// <summary>Whether a painting is there to be drawn; until the first is ready, nothing is.</summary>
    protected bool HasPainting => shown is not null || keptIsCurrent;

    /// <summary>
    /// Whether a change after the first painting is painted again in place, on the main thread, into pixels that it keeps, rather than
    /// into a new bitmap on a worker: for a small graphic that changes often, such as a clock's text, so that a change makes no new
    /// objects and shows in the frame that made it.
    /// </summary>
    protected virtual bool RepaintsInPlace => false;

    /// <summary>
    /// Whether its painting is quick for any canvas to draw as it was recorded, as rounded rectangles and their gradients are: a frame that
    /// cannot wait for its bitmap then draws that instead (<see cref="Painter.DrawWhileMade"/>). Paths, text and filters are not, on a GPU,
    /// which draws some through masks of their own and compiles its code for each kind of drawing it has not drawn before.
    /// </summary>
    protected virtual bool IsQuickToDraw => false;

    private protected override bool IsMadeAhead => ahead is not { Ready.IsCompleted: false };

    /// <summary>Whether <see cref="Paint"/> is painting in place, into the pixels it keeps: it then runs again with each change.</summary>
    protected bool IsPaintingInPlace { get; private set; }

    /// <summary>Call when something that <see cref="Paint"/> reads has changed.</summary>
    public void Repaint()
    {
        Resize();
        ahead?.Dispose();
        (ahead, aheadFor) = (null, default);
    }

    /// <summary>Drops the painting wanted for the last size or scale; one painted ahead for the new one is kept.</summary>
    void Resize()
    {
        if (wanted != shown)
            wanted?.Dispose();
        wanted = null;
        keptIsCurrent = false;
    }

    /// <summary>Paints the rectangle from (0, 0) to <paramref name="size"/>, y down. This may allocate.</summary>
    protected abstract void Paint(SKCanvas canvas, Vector2 size);

    private protected override bool AddOwnLooks(ref HashCode hash)
    {
        if (keptIsCurrent || IsDueInPlace(paintedSize, paintedScale))
        {
            // Painted in the frame that draws it, so it already looks as it will.
            hash.Add((kept?.Version ?? 0) + (keptIsCurrent ? 0 : 1));
            hash.Add(Overhang);
            return true;
        }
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
        kept?.Dispose();
        kept = null;
    }

    internal override bool MakesBitmaps => true;

    protected sealed override void Draw(Painter painter)
    {
        // Painted on another thread and drawn as a bitmap, it is art as far as the GPU is concerned: a throwaway for a screen that shows
        // in a moment sets it painting, as it sets its art rasterising.
        if (painter.LeavesOutArt && !painter.StartsArt)
            return;
        if (paintedSize != painter.Size || paintedScale != painter.RasterScale)
            Resize();
        (paintedSize, paintedScale) = (painter.Size, painter.RasterScale);
        var area = SKRect.Inflate(painter.Bounds, Overhang, Overhang);
        if (area.Width <= 0 || area.Height <= 0)
            return;
        if (painter.SettlingScale > 0 && aheadFor != (painter.Size, painter.SettlingScale) && !WillPaintInPlace(painter.Size, painter.SettlingScale))
        {
            ahead?.Dispose();
            (ahead, aheadFor) = (Record(area, painter.SettlingScale), (painter.Size, painter.SettlingScale));
            painter.Work.Painted++;
        }

        // Painted in place in the frame that draws it, it is never waited for.
        if (painter.LeavesOutArt)
        {
            if (!keptIsCurrent && !IsDueInPlace(painter.Size, painter.RasterScale))
                painter.NoteStartedAhead(Wanted(painter, area));
            return;
        }
        if (painter.IsReadying)
        {
            if (!keptIsCurrent && !IsDueInPlace(painter.Size, painter.RasterScale))
                painter.Want(Wanted(painter, area));
            return;
        }
        if (IsDueInPlace(painter.Size, painter.RasterScale))
        {
            PaintInPlace(area);
            painter.Work.Painted++;
        }
        if (keptIsCurrent)
        {
            painter.DrawKept(kept!, area);
            return;
        }

        // A frame that could not wait for the painting draws it from what it was recorded as, rather than without it.
        var painting = Wanted(painter, area);
        if (IsQuickToDraw && !painting.Ready.IsCompleted && painter.DrawWhileMade(painting))
            return;
        if (painter.IsReady(painting))
            Show(wanted);
        if (shown is not null)
            painter.DrawBitmap(shown, area);
    }

    /// <summary>The painting to show, recorded when there is none for how it looks now and set rasterising on a worker.</summary>
    Bitmap Wanted(Painter painter, SKRect area)
    {
        if (wanted is null && ahead is not null && aheadFor == (paintedSize, paintedScale))
            (wanted, ahead, aheadFor) = (ahead, null, default);
        if (wanted is null)
        {
            wanted = Record(area, paintedScale);
            painter.Work.Painted++;
        }
        return wanted;
    }

    /// <summary>Whether the next drawing at this size paints it again in place: it changed since it was last painted, once at least.</summary>
    bool IsDueInPlace(Vector2 size, float scale) =>
        !keptIsCurrent && wanted is null && (kept is not null || shown is not null) && WillPaintInPlace(size, scale);

    bool WillPaintInPlace(Vector2 size, float scale)
    {
        var pixels = Bitmap.PixelSize(SKRect.Inflate(new SKRect(0, 0, size.X, size.Y), Overhang, Overhang), scale);
        return RepaintsInPlace && scale > 0 && pixels.Width * pixels.Height <= MostPaintedInPlace;
    }

    void PaintInPlace(SKRect area)
    {
        kept ??= new KeptPixels();
        var canvas = kept.Begin(area, Bitmap.PixelSize(area, paintedScale));
        IsPaintingInPlace = true;
        try
        {
            Paint(canvas, paintedSize);
        }
        finally
        {
            IsPaintingInPlace = false;
            kept.End();
        }
        keptIsCurrent = true;
        Show(null);
    }

    void Show(Bitmap? bitmap)
    {
        if (bitmap != shown)
            shown?.Dispose();
        shown = bitmap;
    }

    Bitmap Record(SKRect area, float scale)
    {
        using var recorder = new SKPictureRecorder();
        Paint(recorder.BeginRecording(area), paintedSize);
        return new Bitmap(area, Bitmap.PixelSize(area, scale), recorder.EndRecording()) { Source = this };
    }
}
