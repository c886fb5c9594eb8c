using SkiaSharp;

namespace Vexla.Engine.Graphics;

/// <summary>What a graphic draws with. The canvas is set up with the origin at the node's top-left corner and y down, as in SVG.</summary>
public sealed class Painter : IDisposable
{
    const int MaxCachedFilters = 256;

    static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly SKSamplingOptions Shrunk = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    readonly SKPaint paint = new();
    readonly SKRoundRect roundRect = new();
    // By the tint's colour in the high half and the saturation in 32nds in the low: a tuple for a key would have the framework's
    // comparers for it and for each of its fields compiled where a tint is first drawn, since no image compiled ahead holds them.
    readonly Dictionary<ulong, SKColorFilter> filters = [];
    Matrix3x2 fit;
    Matrix3x2 matrix;
    Color tint;
    float saturation;
    bool isStill;
    bool isPhotograph;
    bool isRecorded;
    GRContext? gpu;
    Graphic? drawing;

    public SKCanvas Canvas { get; private set; } = null!;
    public Vector2 Size { get; private set; }
    public SKRect Bounds => new(0, 0, Size.X, Size.Y);

    /// <summary>The pixels per unit at which to rasterise. It holds steady while the node's scale is being animated.</summary>
    public float RasterScale { get; private set; }

    /// <summary>The pixels per unit at which it will be rasterised once its new scale has held a few frames more, or 0.</summary>
    internal float SettlingScale { get; private set; }

    /// <summary>The bitmaps that this frame wanted and that are still being made.</summary>
    internal List<Task> Awaited { get; } = [];

    /// <summary>Where the bitmaps that are not ready are noted as well, if anywhere, for a frame to tell what it showed without.</summary>
    internal List<Bitmap>? Lacking { get; set; }

    /// <summary>
    /// Whether what is drawn is a throwaway, drawn once ahead: its art and its graphics' own paintings (<see cref="CachedGraphic"/>)
    /// are left out.
    /// </summary>
    internal bool LeavesOutArt { get; private set; }

    /// <summary>What this painter has done since the renderer last took its account.</summary>
    internal FrameWork Work;

    /// <summary>Whether graphics are drawn as they are while they move, whatever their transform did, without following it.</summary>
    internal bool DrawsAsMoving { get; set; }

    /// <summary>
    /// Whether graphics are drawn without being followed, as in a pass that only shows a driver what a frame draws: a frame's own
    /// drawing follows each once.
    /// </summary>
    internal bool Peeks { get; set; }

    /// <summary>
    /// Whether what is drawn is seen, or stands at rest where nobody sees it, as it will when it shows: in a scene built ahead, or beneath
    /// a cover. Unseen, each graphic is rasterised at its own scale, rather than first at no less than the screen's, as one that may be
    /// growing into view is, and again at its own once it has held still a few frames after it shows.
    /// </summary>
    internal Standing Standing { get; set; }

    /// <summary>How much of its opacity what is drawn keeps, as if it were fading: 1 but in a pass that draws it so ahead.</summary>
    internal float Opacity { get; set; } = 1;

    /// <summary>
    /// A turn or a scale of the canvas's pixels that what is drawn takes after its own transform, as if it were on its way somewhere:
    /// the identity but in a pass that draws it so ahead. Its art keeps the size that it has at rest.
    /// </summary>
    internal Matrix3x2 Displaced { get; set; } = Matrix3x2.Identity;

    /// <summary>
    /// Whether a bitmap is drawn only if its graphic has not had one of its size drawn in the same way by such a pass before (at rest on
    /// whole pixels or not, faded or not, under the same filter): a pass that shows the window's driver what a screen draws with, which
    /// has compiled for that way already. Its pixels are still taken into the GPU, as a drawing would take them.
    /// </summary>
    internal bool DrawsEachWayOnce { get; set; }

    /// <summary>How many bitmaps a pass that draws each way once has passed by, drawn so before.</summary>
    internal long BitmapsPassedBy { get; private set; }

    /// <summary>How many bitmaps have been drawn: only they are drawn another way while they move.</summary>
    internal long BitmapsDrawn { get; private set; }

    /// <summary>Whether a throwaway that leaves out its art still sets its art's bitmaps rasterising.</summary>
    internal bool StartsArt { get; private set; }

    /// <summary>
    /// Whether such a throwaway also draws what of its art is ready: recorded for a rehearsal stage, whose driver then compiles what
    /// drawing the art needs, in the window and in the still layer, without a texture made or a frame held up here.
    /// </summary>
    internal bool DrawsArtAhead => StartsArt && isRecorded;

    /// <summary>
    /// Whether the graphics only set their bitmaps going, and note those that are not ready, drawing nothing: the pass that a frame which
    /// waits for all its pixels makes first, so that it then draws once, with every one of them.
    /// </summary>
    internal bool IsReadying { get; private set; }

    /// <summary>
    /// Whether a painting whose bitmap is still being made is drawn from what it was recorded as (<see cref="DrawWhileMade"/>): the last
    /// pass of a frame that has waited what it may for its bitmaps, so that it shows whole without waiting longer.
    /// </summary>
    internal bool DrawsWhatIsBeingMade { get; set; }

    /// <summary>
    /// With <see cref="DrawsWhatIsBeingMade"/> on, draws a bitmap that is still being made from the recorded drawing that it is made from,
    /// in the graphic's space, under its tint; gives whether it drew.
    /// </summary>
    internal bool DrawWhileMade(Bitmap bitmap)
    {
        if (!DrawsWhatIsBeingMade || IsReadying || LeavesOutArt)
            return false;
        // Only a tint, a fade or a greying needs the drawing taken through a layer.
        var paint = tint == Color.White && saturation == 1 ? null : Filtered(tint);
        if (!bitmap.DrawWhileMade(Canvas, paint))
            return false;
        Work.DrawnWhileMade++;
        return true;
    }

    /// <summary>Whether a pass that readies (<see cref="IsReadying"/>) also has its bitmaps taken into the GPU ahead.</summary>
    internal bool UploadsAhead { get; set; }

    /// <summary>
    /// Whether a pass that readies is for what shows nothing in this frame, faded out or shrunk to nothing: it waits for none of its
    /// bitmaps, and follows what is faded out as a drawing would, so that the size it asks for is the one it comes back at.
    /// </summary>
    internal bool ReadiesUnseen { get; set; }

    /// <summary>In a pass that readies: sets a bitmap going, as it is already, and notes it if it is not ready.</summary>
    internal void Want(Bitmap bitmap)
    {
        if (!ReadiesUnseen)
            IsReady(bitmap);
        if (UploadsAhead)
            NoteStartedAhead(bitmap);
    }

    /// <summary>The bitmaps that throwaways set going for a screen that shows in a moment, in order, for the window's GPU to take in ahead.</summary>
    internal Queue<Bitmap> StartedAhead { get; } = new();

    /// <summary>Notes a bitmap that a throwaway has set going, once, unless a GPU has it already.</summary>
    internal void NoteStartedAhead(Bitmap bitmap)
    {
        if (bitmap.IsToUpload || bitmap.WasEverDrawn || bitmap.IsDecoded)
            return;
        bitmap.IsToUpload = true;
        StartedAhead.Enqueue(bitmap);
    }

    /// <summary>The shared paint, set to fill with the colour under the graphic's tint and the node's alpha and saturation.</summary>
    public SKPaint Fill(Color color)
    {
        paint.Reset();
        paint.IsAntialias = true;
        color *= tint;
        var grey = 0.3f * color.R + 0.59f * color.G + 0.11f * color.B;
        paint.Color = Color.Lerp(new Color(grey, grey, grey, color.A), color, saturation);
        return paint;
    }

    public SKPaint Fill(SKShader shader)
    {
        Filtered(tint).Shader = shader;
        paint.IsAntialias = true;
        return paint;
    }

    /// <summary>Like <see cref="Fill(Color)"/>, for a line with round ends.</summary>
    public SKPaint Stroke(Color color, float width)
    {
        Fill(color).Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        return paint;
    }

    /// <summary>
    /// Whether copies of a sprite drawn into a rectangle can be drawn in one batch, each in a colour of its own, as they would be one by
    /// one: the rectangle keeps the sprite's proportions, and no greying mixes the colours.
    /// </summary>
    internal bool CanBatch(Bitmap sprite, SKRect target)
    {
        var image = sprite.ImageFor(gpu);
        return saturation == 1 && target.Width * image.Height == target.Height * image.Width;
    }

    /// <summary>The colour of a sprite drawn in a batch, under the graphic's tint.</summary>
    internal SKColor SpriteColor(Color color) => tint * color;

    /// <summary>
    /// Draws copies of a bitmap in one batch, each turned, scaled and placed as it says under whatever transform the canvas has now, and
    /// each in its colour, which it multiplies as <see cref="DrawSprite"/> does.
    /// </summary>
    internal void DrawSprites(Bitmap sprite, SKRect[] sprites, SKRotationScaleMatrix[] places, SKColor[] colors)
    {
        paint.Reset();
        Canvas.DrawAtlas(sprite.ImageFor(gpu), sprites, places, colors, SKBlendMode.Modulate, Smooth, paint);
    }

    /// <summary>Draws a bitmap in a colour of its own, under whatever transform the canvas has now.</summary>
    internal void DrawSprite(Bitmap sprite, SKRect target, Color color)
    {
        if (ImageOf(sprite) is { } image)
            Canvas.DrawImage(image, target, Smooth, Filtered(tint * color));
    }

    public void ClipRounded(SKRect rect, float radius, SKClipOperation operation = SKClipOperation.Intersect)
    {
        roundRect.SetRect(rect, radius, radius);
        Canvas.ClipRoundRect(roundRect, operation, antialias: radius > 0);
    }

    public void Dispose()
    {
        paint.Dispose();
        roundRect.Dispose();
        DropFilters();
    }

    /// <param name="isRecorded">Whether the canvas records a drawing to be played on another GPU context, which cannot draw this one's textures.</param>
    /// <param name="readies">Whether the pass only sets the bitmaps going (<see cref="IsReadying"/>), on a canvas that draws nothing.</param>
    internal void Begin(
        SKCanvas canvas, Matrix3x2 worldToPixels, bool isPhotograph, bool leavesOutArt = false, bool startsArt = false, bool isRecorded = false,
        bool readies = false, Standing standing = Standing.Seen)
    {
        (Canvas, fit, this.isPhotograph, LeavesOutArt, StartsArt, this.isRecorded, IsReadying, Standing) =
            (canvas, worldToPixels, isPhotograph, leavesOutArt, startsArt, isRecorded, readies, standing);
        gpu = canvas.Context as GRContext;
        Awaited.Clear();
    }

    /// <summary>Whether a bitmap can be drawn now. If not, the frame notes that it is waiting for it.</summary>
    internal bool IsReady(Bitmap bitmap)
    {
        var isReady = bitmap.Ready.IsCompleted;
        if (!isReady)
        {
            Awaited.Add(bitmap.Ready);
            Work.Awaited++;
            Lacking?.Add(bitmap);
        }
        return isReady;
    }

    /// <summary>Draws a bitmap into a rectangle. One that is at rest and at its own size is set on whole pixels, so it stays sharp.</summary>
    internal void DrawBitmap(Bitmap bitmap, SKRect target)
    {
        if (ImageOf(bitmap) is not { } image)
            return;
        bitmap.WasDrawn = true;
        BitmapsDrawn++;
        // A recording uploads nothing: the frame that draws it on this GPU does.
        if (!bitmap.WasEverDrawn && !isRecorded)
        {
            bitmap.WasEverDrawn = true;
            Work.NewBitmaps++;
            Work.NewPixels += (long)image.Width * image.Height;
        }
        var fitsPixels = matrix is { M12: 0, M21: 0 }
            && Math.Abs(target.Width * matrix.M11 - image.Width) <= 1.01f && Math.Abs(target.Height * matrix.M22 - image.Height) <= 1.01f;
        if (DrawsEachWayOnce && drawing is not null && !isRecorded && drawing.NoteWayDrawn(WayOf(image, isStill && fitsPixels)))
        {
            BitmapsPassedBy++;
            return;
        }
        if (!isStill || !fitsPixels)
        {
            Canvas.DrawImage(image, target, bitmap.IsDecoded ? Shrunk : Smooth, Filtered(tint));
            return;
        }

        SetMatrix(Matrix3x2.CreateTranslation(Vector2.Round(Vector2.Transform(new Vector2(target.Left, target.Top), matrix))));
        if (bitmap.Solid.IsEmpty || tint.A < 1)
            Canvas.DrawImage(image, 0, 0, Exact, Filtered(tint));
        else
            DrawAround(image, bitmap.Solid);
        SetMatrix(matrix);
    }

    /// <summary>
    /// A way in which a driver draws an image: its size, whether it is set on whole pixels, turned, faded, or drawn through a filter (a
    /// tint's colour, a greying).
    /// </summary>
    ulong WayOf(SKImage image, bool onPixels)
    {
        var filter = ((ulong)(uint)(SKColor)tint.WithAlpha(1) & 0xFFFFFF) << 8 | (uint)(int)(saturation * 32) & 0xFF;
        var turned = matrix.M12 != 0 || matrix.M21 != 0;
        return (ulong)(image.Width & 0xFFF) << 52 | (ulong)(image.Height & 0xFFF) << 40 | (turned ? 1UL << 34 : 0) | filter << 2
            | (onPixels ? 1UL : 0) | (tint.A < 1 ? 2UL : 0);
    }

    /// <summary>Draws pixels kept in place into a rectangle, as <see cref="DrawBitmap"/> draws a bitmap.</summary>
    internal void DrawKept(KeptPixels kept, SKRect target)
    {
        var size = kept.Size;
        var fitsPixels = matrix is { M12: 0, M21: 0 }
            && Math.Abs(target.Width * matrix.M11 - size.Width) <= 1.01f && Math.Abs(target.Height * matrix.M22 - size.Height) <= 1.01f;
        if (!isStill || !fitsPixels)
        {
            Canvas.DrawImage(kept.Image, target, Smooth, Filtered(tint));
            return;
        }

        SetMatrix(Matrix3x2.CreateTranslation(Vector2.Round(Vector2.Transform(new Vector2(target.Left, target.Top), matrix))));
        kept.DrawOn(Canvas, Filtered(tint));
        SetMatrix(matrix);
    }

    /// <summary>
    /// Draws pixels kept in place at a point of the canvas's pixels as a graphic of their size draws them, in a way that frames draw them
    /// (moving, a little shrunk, as one drawn pixel for pixel would be sampled as one at rest): how a pass that shows a driver what frames
    /// draw has it compile what such pixels, and pictures of their shape, need before a frame first draws them so.
    /// </summary>
    internal void DrawKeptAhead(KeptPixels kept, Vector2 at, KeptWay way)
    {
        var moving = way.HasFlag(KeptWay.Moving);
        matrix = moving ? Matrix3x2.CreateScale(0.9f) * Matrix3x2.CreateTranslation(at) : Matrix3x2.CreateTranslation(at);
        tint = Color.White.WithAlpha(way.HasFlag(KeptWay.Faded) ? 0.5f : 1);
        (saturation, isStill) = (way.HasFlag(KeptWay.Greyed) ? 0 : 1, !moving);
        SetMatrix(matrix);
        DrawKept(kept, SKRect.Create(kept.Size.Width, kept.Size.Height));
    }

    internal void Clip(Matrix3x2 world, Rect rect, float radius)
    {
        SetMatrix(world * fit);
        ClipRounded(new SKRect(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y), radius);
    }

    internal void Draw(Graphic graphic, in DisplayList.Entry entry)
    {
        matrix = new Matrix3x2(1, 0, 0, -1, entry.Rect.Min.X, entry.Rect.Max.Y) * entry.Matrix * fit;
        Size = entry.Rect.Size;
        tint = graphic.Tint.WithAlpha(graphic.Tint.A * entry.Alpha * Opacity);
        saturation = entry.Saturation;
        // Shrunk to nothing, a graphic has no size to follow.
        var follows = !DrawsAsMoving && !Peeks && (!IsReadying || ReadiesUnseen && entry.Matrix.GetDeterminant() != 0);
        (isStill, RasterScale) = isPhotograph ? (true, Graphic.ScaleOf(matrix)) : follows ? graphic.Track(matrix, fit.M11, Standing)
            : graphic.Peek(matrix, fit.M11, Standing);
        isStill &= !DrawsAsMoving;
        SettlingScale = follows && !isPhotograph ? graphic.SettlingScale : 0;
        if (!Displaced.IsIdentity)
            matrix *= Displaced;
        SetMatrix(matrix);
        drawing = graphic;
        graphic.DrawFilled(this);
        drawing = null;
    }

    // Copying the solid middle instead of blending it lets a software driver skip everything that lies beneath.
    void DrawAround(SKImage image, SKRect solid)
    {
        var (width, height) = (image.Width, image.Height);
        Filtered(tint);
        foreach (var rim in (ReadOnlySpan<SKRect>)[
            new(0, 0, width, solid.Top), new(0, solid.Bottom, width, height),
            solid with { Left = 0, Right = solid.Left }, solid with { Left = solid.Right, Right = width }])
        {
            Canvas.DrawImage(image, rim, rim, Exact, paint);
        }
        paint.BlendMode = SKBlendMode.Src;
        Canvas.DrawImage(image, solid, solid, Exact, paint);
    }

    SKImage? ImageOf(Bitmap bitmap) => isRecorded ? bitmap.ImageInMemory : bitmap.ImageFor(gpu);

    void SetMatrix(in Matrix3x2 m) => Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));

    SKPaint Filtered(Color color)
    {
        paint.Reset();
        paint.Color = Color.White.WithAlpha(color.A);
        if (color.WithAlpha(1) == Color.White && saturation == 1)
            return paint;

        var key = (ulong)(uint)(SKColor)color.WithAlpha(1) << 32 | (uint)(int)(saturation * 32);
        if (!filters.TryGetValue(key, out var filter))
        {
            if (filters.Count >= MaxCachedFilters)
                DropFilters();
            filters[key] = filter = MakeFilter(color, saturation);
        }
        paint.ColorFilter = filter;
        return paint;
    }

    static SKColorFilter MakeFilter(Color c, float s)
    {
        var (r, g, b) = (0.3f * (1 - s), 0.59f * (1 - s), 0.11f * (1 - s));
        return SKColorFilter.CreateColorMatrix(
        [
            c.R * (r + s), c.R * g, c.R * b, 0, 0,
            c.G * r, c.G * (g + s), c.G * b, 0, 0,
            c.B * r, c.B * g, c.B * (b + s), 0, 0,
            0, 0, 0, 1, 0,
        ]);
    }

    void DropFilters()
    {
        foreach (var filter in filters.Values)
            filter.Dispose();
        filters.Clear();
    }
}

/// <summary>A way in which frames draw a bitmap or pixels kept in place, which a GPU's driver compiles for apart.</summary>
[Flags]
enum KeptWay
{
    AtRest = 0,
    Moving = 1,
    Greyed = 2,
    Faded = 4,
}
