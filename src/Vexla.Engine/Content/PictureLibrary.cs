using SkiaSharp;

namespace Vexla.Engine.Content;

/// <summary>A host's loaded pictures, and their bitmaps for as long as they keep being drawn.</summary>
sealed class PictureLibrary : IDisposable
{
    const int FramesBetweenSweeps = 60;

    /// <summary>
    /// How many sweeps in a row a bitmap may go undrawn before it goes: a picture that a slow motion shows at each of a few sizes in
    /// turn, as a pawn breathing at rest, keeps each of them rather than having them rasterised again every breath.
    /// </summary>
    const int SweepsKeptUndrawn = 3;

    readonly Dictionary<(Picture Picture, SKSizeI Pixels), Bitmap> bitmaps = [];
    long frame;

    public Dictionary<string, Picture?> Pictures { get; } = [];

    /// <summary>How many bitmaps are kept, made or being made.</summary>
    internal int BitmapCount => bitmaps.Count;

    public Bitmap Rasterised(Picture picture, SKSizeI pixels)
    {
        if (!bitmaps.TryGetValue((picture, pixels), out var bitmap))
            bitmaps[(picture, pixels)] = bitmap = Rasterise(picture, pixels);
        bitmap.WasDrawn = true;
        return bitmap;
    }

    /// <summary>What the pictures hold in memory: the parsed drawings, and the bitmaps rasterised or decoded from them.</summary>
    internal (int Parsed, long ParsedBytes, int Bitmaps, long BitmapBytes) Usage()
    {
        var parsed = Pictures.Values.OfType<Picture>().Where(picture => picture.ParsedBytes > 0).ToList();
        var ready = bitmaps.Values.Where(bitmap => bitmap.Ready.IsCompletedSuccessfully).ToList();
        return (parsed.Count, parsed.Sum(picture => picture.ParsedBytes), ready.Count,
            ready.Sum(bitmap => (long)bitmap.Image.Width * bitmap.Image.Height * 4));
    }

    /// <summary>Ends a drawn frame; gives whether it swept the bitmaps, which it does once a second or so.</summary>
    public bool EndFrame()
    {
        if (++frame % FramesBetweenSweeps != 0)
            return false;
        foreach (var (key, bitmap) in bitmaps)
        {
            bitmap.SweepsUndrawn = bitmap.WasDrawn ? 0 : bitmap.IsAhead ? SweepsKeptUndrawn : bitmap.SweepsUndrawn + 1;
            if (bitmap.SweepsUndrawn >= SweepsKeptUndrawn && bitmaps.Remove(key))
                bitmap.Dispose();
            bitmap.WasDrawn = false;
        }
        return true;
    }

    public void Dispose()
    {
        foreach (var bitmap in bitmaps.Values)
            bitmap.Dispose();
        bitmaps.Clear();
    }

    static Bitmap Rasterise(Picture picture, SKSizeI pixels)
    {
        var area = SKRect.Create(picture.Size.X, picture.Size.Y);
        return new Bitmap(area, pixels, picture);
    }
}
