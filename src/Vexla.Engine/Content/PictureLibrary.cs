using SkiaSharp;

namespace Vexla.Engine.Content;

/// <summary>A host's loaded pictures, and their bitmaps for as long as they keep being drawn.</summary>
sealed class PictureLibrary : IDisposable
{
    const int FramesBetweenSweeps = 60;

    readonly Dictionary<(Picture Picture, SKSizeI Pixels), Bitmap> bitmaps = [];
    readonly Dictionary<(Picture Picture, SKSizeI Pixels), Node> kept = [];
    long frame;

    public Dictionary<string, Picture?> Pictures { get; } = [];

    /// <summary>While set, the bitmaps asked for are kept, drawn or not, for as long as this node lives.</summary>
    public Node? Keeper { get; set; }

    public Bitmap Rasterised(Picture picture, SKSizeI pixels)
    {
        if (!bitmaps.TryGetValue((picture, pixels), out var bitmap))
            bitmaps[(picture, pixels)] = bitmap = Rasterise(picture, pixels);
        bitmap.WasDrawn = true;
        if (Keeper is { } keeper)
            kept[(picture, pixels)] = keeper;
        return bitmap;
    }

    public void EndFrame()
    {
        if (++frame % FramesBetweenSweeps != 0)
            return;
        foreach (var (key, bitmap) in bitmaps)
        {
            if (!bitmap.WasDrawn && !IsKept(key) && bitmaps.Remove(key))
                bitmap.Dispose();
            bitmap.WasDrawn = false;
        }
    }

    public void Dispose()
    {
        foreach (var bitmap in bitmaps.Values)
            bitmap.Dispose();
        bitmaps.Clear();
    }

    bool IsKept((Picture, SKSizeI) key)
    {
        if (!kept.TryGetValue(key, out var keeper))
            return false;
        if (!keeper.IsDestroyed)
            return true;
        kept.Remove(key);
        return false;
    }

    static Bitmap Rasterise(Picture picture, SKSizeI pixels)
    {
        var area = SKRect.Create(picture.Size.X, picture.Size.Y);
        return new Bitmap(area, pixels, canvas => picture.Paint(canvas, area));
    }
}
