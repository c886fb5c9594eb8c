using SkiaSharp;

namespace Vexla.Engine.Content;

/// <summary>A host's loaded pictures, and their bitmaps for as long as they keep being drawn.</summary>
sealed class PictureLibrary : IDisposable
{
    const int FramesKeptUnused = 240;

    readonly Dictionary<(Picture Picture, SKSizeI Pixels), Bitmap> bitmaps = [];
    long frame;

    public Dictionary<string, Picture?> Pictures { get; } = [];

    public SKImage Rasterised(Picture picture, SKSizeI pixels)
    {
        if (!bitmaps.TryGetValue((picture, pixels), out var bitmap))
            bitmaps[(picture, pixels)] = bitmap = new Bitmap(Rasterise(picture, pixels));
        bitmap.LastDrawn = frame;
        return bitmap.Image;
    }

    public void EndFrame()
    {
        if (++frame % 60 != 0)
            return;
        foreach (var (key, bitmap) in bitmaps)
        {
            if (frame - bitmap.LastDrawn > FramesKeptUnused && bitmaps.Remove(key))
                bitmap.Image.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (var bitmap in bitmaps.Values)
            bitmap.Image.Dispose();
        bitmaps.Clear();
    }

    static SKImage Rasterise(Picture picture, SKSizeI pixels)
    {
        var area = SKRect.Create(picture.Size.X, picture.Size.Y);
        return Raster.Make(area, pixels, canvas => picture.Paint(canvas, area));
    }

    sealed class Bitmap(SKImage image)
    {
        public SKImage Image => image;
        public long LastDrawn { get; set; }
    }
}
