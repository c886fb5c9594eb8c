using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vexla.Engine.Graphics;

/// <summary>A drawing turned into pixels on a worker thread, so that new art never holds up a frame for long.</summary>
sealed class Bitmap : IDisposable
{
    const int MaxSide = 4096;
    const int SmallestWorthScanning = 100_000;

    /// <summary>
    /// About how many pixels one worker rasterises of a large bitmap: a larger one is split into bands of rows that workers rasterise
    /// side by side, so that a large soft picture, a glow or a backdrop, is made within the moment that its screen's first frame waits.
    /// </summary>
    const int PixelsABand = 100_000;

    const int MostBands = 4;

    readonly Task<SKImage> making;
    readonly Lock drawingGate = new();
    SKImage? texture;

    // The recorded drawing that it is made from, kept until its pixels are made, for a frame that cannot wait for them.
    SKPicture? drawing;

    /// <summary>
    /// How far within the ellipse that fits inside, in pixels, its pixels must be bare beyond for it to keep within that ellipse as it
    /// is drawn (<see cref="IsRound"/>): a soft picture's are drawn up smoothly from fewer, each then reaching a little way past its own.
    /// </summary>
    readonly float roundInset;

    /// <summary>Rasterises a picture, parsing it first if it has not been.</summary>
    public Bitmap(SKRect area, SKSizeI pixels, Content.Picture picture)
    {
        Source = picture;
        roundInset = picture.IsSoft ? 1.5f : 0;
        making = new Rasterisation(this, area, pixels, picture.Warm, canvas => picture.Paint(canvas, area), done: null).Made;
    }

    /// <summary>Made from a recorded drawing, which it owns: until its pixels are made, a frame may draw that as it stands.</summary>
    public Bitmap(SKRect area, SKSizeI pixels, SKPicture drawing)
    {
        this.drawing = drawing;
        making = new Rasterisation(this, area, pixels, prepare: null, canvas => canvas.DrawPicture(drawing), done: () =>
        {
            lock (drawingGate)
            {
                drawing.Dispose();
                this.drawing = null;
            }
        }).Made;
    }

    public Bitmap(SKImage decoded)
    {
        making = Task.FromResult(decoded);
        IsDecoded = true;
    }

    public Task Ready => making;

    /// <summary>What it was made from, a picture or a graphic's painting, for a frame to tell what it showed without.</summary>
    public object? Source { get; init; }
    public bool IsDisposed { get; private set; }

    /// <summary>A photograph, which has only the one size.</summary>
    public bool IsDecoded { get; }

    /// <summary>The pixels, in memory or on the GPU. Waits for them if they are not <see cref="Ready"/>.</summary>
    public SKImage Image => texture ?? making.GetAwaiter().GetResult();

    /// <summary>A large part that has no transparency, if there is one. Drawing it needs no blending.</summary>
    public SKRectI Solid { get; private set; }

    /// <summary>Whether every one of its pixels is opaque, so that it hides whatever it is drawn over.</summary>
    public bool IsWhollySolid { get; private set; }

    /// <summary>
    /// Whether it leaves bare every pixel whose centre lies beyond the ellipse that fits inside it, as a burst of rays that fades out
    /// does: turned about its centre, it still puts nothing outside the box that holds that ellipse.
    /// </summary>
    public bool IsRound { get; private set; }

    public bool WasDrawn { get; set; } = true;

    /// <summary>Whether it has been drawn at all: on a GPU, its first drawing uploads it.</summary>
    public bool WasEverDrawn { get; set; }

    /// <summary>How many of the library's sweeps in a row have found it undrawn.</summary>
    public int SweepsUndrawn { get; set; }

    /// <summary>Whether the last to ask for it was a throwaway drawn ahead: if its screen then does not draw it, it goes at once.</summary>
    public bool IsAhead { get; set; }

    public static SKSizeI PixelSize(SKRect area, float scale) => new(Side(area.Width * scale), Side(area.Height * scale));

    /// <summary>
    /// The pixels to draw on a canvas of a GPU, or of none, waiting for them if they are not <see cref="Ready"/>. The first time
    /// they are drawn on a GPU's canvas they move into a texture of their own, and the copy in memory goes: Skia would otherwise keep
    /// both, and a software GL driver keeps its textures in the process's memory too. Either kind draws on either kind of canvas. A
    /// decoded picture keeps its copy in memory, since the drawings that hold it are painted on other threads. Only on the thread
    /// that draws.
    /// </summary>
    public SKImage ImageFor(GRContext? gpu)
    {
        if (texture is not null || IsDecoded || gpu is null)
            return Image;
        var pixels = making.GetAwaiter().GetResult();
        if (pixels.ToTextureImage(gpu, mipmapped: false, budgeted: false) is not { } uploaded)
            return pixels;
        // A texture may only go on the thread that draws, so the finaliser's thread must never let go of it.
        GC.SuppressFinalize(uploaded);
        texture = uploaded;
        pixels.Dispose();
        return texture;
    }

    /// <summary>
    /// Draws the recorded drawing that it is being made from on a canvas, in that drawing's space, if its pixels are still being made:
    /// the same picture, drawn by the canvas itself. Gives whether it drew. Only on the thread that draws.
    /// </summary>
    public bool DrawWhileMade(SKCanvas canvas, SKPaint? paint)
    {
        lock (drawingGate)
        {
            if (drawing is null)
                return false;
            canvas.DrawPicture(drawing, paint);
            return true;
        }
    }

    /// <summary>Whether it waits to be taken into the window's GPU ahead of its first drawing (<see cref="Painter.NoteStartedAhead"/>).</summary>
    public bool IsToUpload { get; set; }

    /// <summary>
    /// Moves the pixels into a texture of the GPU now, ahead of their first drawing, as that drawing would; gives how many pixels that
    /// took, none for pixels that are not ready, are there already or stay in memory.
    /// </summary>
    public long Upload(GRContext gpu)
    {
        if (texture is not null || IsDecoded || IsDisposed || !making.IsCompletedSuccessfully)
            return 0;
        var image = ImageFor(gpu);
        if (texture is null)
            return 0;
        WasEverDrawn = true;
        return (long)image.Width * image.Height;
    }

    /// <summary>The pixels in memory, waiting for them if they are not <see cref="Ready"/>; none once they have moved into a texture.</summary>
    public SKImage? ImageInMemory => texture is null ? Image : null;

    public void Dispose()
    {
        IsDisposed = true;
        texture?.Dispose();
        // Most are made long before they are let go of; only one still being made needs a continuation, which is an object more.
        if (making.IsCompletedSuccessfully)
            making.Result.Dispose();
        else
            making.ContinueWith(
                static made => made.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously);
    }

    static int Side(float length) => Math.Clamp((int)MathF.Round(length), 1, MaxSide);

    static bool IsOpaque(SKPixmap pixels, SKRectI rect)
    {
        var all = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        for (var y = rect.Top; y < rect.Bottom; y++)
        {
            if (all.Slice(y * pixels.Width + rect.Left, rect.Width).ContainsAnyExceptInRange(0xFF000000, uint.MaxValue))
                return false;
        }
        return true;
    }

    /// <summary>Whether every pixel whose centre lies beyond the ellipse that fits inside, shrunk by so many pixels, is bare.</summary>
    static bool IsBareOutsideEllipse(SKPixmap pixels, float inset)
    {
        var all = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        var (width, height) = (pixels.Width, pixels.Height);
        var (radiusX, radiusY) = (width / 2f - inset, height / 2f - inset);
        if (radiusX <= 0 || radiusY <= 0)
            return false;
        for (var y = 0; y < height; y++)
        {
            var row = all.Slice(y * width, width);
            var fromCentre = (y + 0.5f - height / 2f) / radiusY;
            var halfChord = radiusX * MathF.Sqrt(Math.Max(0, 1 - fromCentre * fromCentre));
            // Pixels whose centres lie within the chord may show; those beyond it on either side must be bare.
            var inside = Math.Max(0, (int)MathF.Floor(width / 2f - halfChord - 0.5f) + 1);
            if (inside > 0 && (row[..Math.Min(inside, width)].ContainsAnyExcept(0u) || row[Math.Max(0, width - inside)..].ContainsAnyExcept(0u)))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Notes what the pixels hold, for drawing them: a solid part, whether they are wholly solid, whether they keep within the ellipse
    /// that fits inside.
    /// </summary>
    void Scan(SKPixmap pixels, SKSizeI size)
    {
        if (size.Width * size.Height >= SmallestWorthScanning)
        {
            var (whole, rim) = (SKRectI.Create(size), Math.Min(size.Width, size.Height) / 14);
            Solid = Array.Find([whole, SKRectI.Inflate(whole, -rim, -rim)], rect => IsOpaque(pixels, rect));
            IsWhollySolid = Solid == whole;
        }
        IsRound = !IsWhollySolid && IsBareOutsideEllipse(pixels, roundInset);
    }

    /// <summary>
    /// A bitmap's pixels being made on workers, through its host's <see cref="RasterQueue"/>: first what it is made from is readied
    /// (a picture parsed) and its pixels are set aside, then its bands of rows are painted side by side, each on a worker of its own, and
    /// the last to end notes what the pixels hold and hands them over.
    /// </summary>
    sealed class Rasterisation
    {
        readonly Bitmap bitmap;
        readonly SKRect area;
        readonly SKSizeI size;
        readonly Action? prepare;
        readonly Action<SKCanvas> paint;
        readonly Action? done;
        readonly RasterQueue queue = Host.Current.State<RasterQueue>();
        readonly TaskCompletionSource<SKImage> made = new(TaskCreationOptions.RunContinuationsAsynchronously);
        readonly long pixelCount;
        SKSurface? surface;
        SKPixmap? pixels;
        Exception? failure;
        int bands;
        int bandsLeft;

        /// <param name="paint">Runs on workers, for several bands at once, so it must touch nothing that the game changes.</param>
        /// <param name="done">Runs once the pixels are made or have failed, on the worker that ended them.</param>
        public Rasterisation(Bitmap bitmap, SKRect area, SKSizeI size, Action? prepare, Action<SKCanvas> paint, Action? done)
        {
            (this.bitmap, this.area, this.size, this.prepare, this.paint, this.done) = (bitmap, area, size, prepare, paint, done);
            pixelCount = (long)size.Width * size.Height;
            queue.Add(Begin, pixelCount);
        }

        public Task<SKImage> Made => made.Task;

        void Begin()
        {
            try
            {
                prepare?.Invoke();
                surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
                pixels = surface.PeekPixels();
                bands = (int)Math.Clamp(pixelCount / PixelsABand, 1, Math.Min(MostBands, Environment.ProcessorCount));
            }
            catch (Exception fault)
            {
                (failure, bandsLeft) = (fault, 1);
                EndBand();
                return;
            }
            bandsLeft = bands;
            for (var band = 1; band < bands; band++)
            {
                var next = band;
                queue.Add(() => Band(next), pixelCount);
            }
            Band(0);
        }

        void Band(int band)
        {
            try
            {
                if (bands == 1)
                    Paint(surface!.Canvas, area, size, paint);
                else
                    PaintBand(pixels!, area, size, size.Height * band / bands, size.Height * (band + 1) / bands, paint);
            }
            catch (Exception fault)
            {
                Interlocked.CompareExchange(ref failure, fault, null);
            }
            EndBand();
        }

        /// <summary>Ends a band; the last to end hands the pixels over, or the failure.</summary>
        void EndBand()
        {
            if (Interlocked.Decrement(ref bandsLeft) > 0)
                return;
            try
            {
                if (failure is null)
                {
                    bitmap.Scan(pixels!, size);
                    made.SetResult(surface!.Snapshot());
                }
                else
                    made.SetException(failure);
            }
            catch (Exception fault)
            {
                made.TrySetException(fault);
            }
            finally
            {
                pixels?.Dispose();
                surface?.Dispose();
                done?.Invoke();
            }
        }
    }

    /// <summary>
    /// Paints the rows from <paramref name="top"/> to <paramref name="bottom"/> straight into their place among the pixels, on a canvas
    /// of the whole bitmap clipped to them: each band is then drawn as the whole would be there, gradients and blurs alike.
    /// </summary>
    static void PaintBand(SKPixmap pixels, SKRect area, SKSizeI size, int top, int bottom, Action<SKCanvas> paint)
    {
        using var band = SKSurface.Create(pixels.Info, pixels.GetPixels(), pixels.RowBytes);
        band.Canvas.ClipRect(new SKRect(0, top, size.Width, bottom));
        Paint(band.Canvas, area, size, paint);
    }

    static void Paint(SKCanvas canvas, SKRect area, SKSizeI size, Action<SKCanvas> paint)
    {
        canvas.Scale(size.Width / area.Width, size.Height / area.Height);
        canvas.Translate(-area.Left, -area.Top);
        paint(canvas);
    }
}
