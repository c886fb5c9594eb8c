using SkiaSharp;

namespace Vexla.Engine.Graphics;

/// <summary>Draws a host's tree on any Skia canvas, keeping the design canvas whole and centred.</summary>
public sealed class Renderer(Host host) : IDisposable
{
    const int PatienceMilliseconds = 6;

    /// <summary>
    /// How many pixels of the art that a screen about to show has set going are taken into the window's GPU in a frame, ahead of that
    /// screen's first, which would otherwise upload them all at once.
    /// </summary>
    const long UploadedAheadPixels = 256 * 1024;

    /// <summary>
    /// Under a shade of the whole canvas that is at least this dark, as behind a modal, nothing moves that anyone would miss: what lies
    /// beneath is drawn once and held while the shade stays.
    /// </summary>
    const float HeldUnderShade = 0.5f;

    /// <summary>
    /// How long the GPU's textures and buffers that nothing draws with are kept, checked as the art is swept: the textures of the
    /// bitmaps that the sweep let go of, and the scratch targets of a screen closed, would otherwise wait within the budget until
    /// the next settled moment. A software GL driver keeps them in the process's memory.
    /// </summary>
    const long UnusedTexturesKeptMilliseconds = 5000;

    readonly DisplayList list = new();
    readonly DisplayList rehearsed = new();
    readonly DisplayList readiedAhead = new();
    readonly Painter painter = new();
    readonly StillLayer still = new();
    readonly UnusedTextures unused = host.State<UnusedTextures>();
    Func<SKCanvas, int, bool>? drawStill;
    Func<SKCanvas, int, bool>? drawTakenIn;
    Func<SKCanvas, int, bool>? drawOver;
    Matrix3x2 fit;
    int cover;

    /// <summary>The lowest entry that the still layer draws: what a cover hides counts as nothing, but beneath one that readies it.</summary>
    int keptFrom;
    Node? lastScene;

    /// <summary>
    /// How far into a frame, its step included, the frame may go on drawing a screen about to show on the window's canvas, ahead of its
    /// first frame.
    /// </summary>
    const double DrawnInWindowMilliseconds = 8;

    /// <summary>
    /// How long a pass beneath a cover may go on drawing in a frame whose step has taken all of the frame's time for it: the frames after
    /// a scene wakes, whose steps are long, would otherwise draw one entry each, and the cover would hold for them.
    /// </summary>
    const double LeastDrawnBeneathMilliseconds = 4;

    /// <summary>
    /// How far into a frame behind a splash the window goes on drawing ahead what it draws once: each is a driver compiling for tens of
    /// milliseconds on a cold start, and the splash's frames are the only ones that nobody waits for.
    /// </summary>
    const double DrawnOnceBehindSplashMilliseconds = 50;

    /// <summary>How much of its opacity a cover keeps as it is drawn beneath itself, as it will be drawn when it fades.</summary>
    const float FadingOpacity = 0.5f;

    /// <summary>How often, in frames, the art beneath a cover that readies what it hides is set going.</summary>
    const int FramesBetweenReadyingBeneath = 8;

    /// <summary>
    /// How many entries the still layer takes in, at most, in a frame beneath a cover that readies what it hides: the whole screen
    /// beneath, some two hundred entries, taken in at once cost the cover's first faded frame 30-40 ms on a software driver. Their
    /// pixels bound it too (<see cref="MostTakenInBeneathPixels"/>), so that it takes in many small ones at once: at half as many, the
    /// lobby logged in took longer to be taken in than to be drawn, and the cover held for it.
    /// </summary>
    const int MostTakenInBeneath = 80;

    /// <summary>
    /// How many of the window's pixels the entries that the still layer takes in beneath such a cover may cover in a frame, together:
    /// the lobby's largest pictures, a few of them drawn again and copied, cost a software driver more than the pass beneath's frame.
    /// </summary>
    const float MostTakenInBeneathPixels = 256 * 1024;

    readonly List<Bitmap> lacking = [];
    long framesCovered;
    SKNoDrawCanvas? nowhere;
    (int Width, int Height) nowhereSize;

    /// <summary>The entry drawn on the window whose drawing as it moves was put off to the next frame, if one was.</summary>
    int movingPutOff = -1;

    /// <summary>Whether the window has been cleared in part as a still layer clears it (<see cref="ClearAsRepainted"/>).</summary>
    bool hasClearedAsRepainted;

    /// <summary>How many of the <see cref="KeptWays"/> the window has drawn ahead.</summary>
    int keptDrawnAhead;

    /// <summary>How many of its drawings <see cref="DrawClippedAhead"/> has made, and the pictures that it draws, while it has some left.</summary>
    int clippedDrawnAhead;
    Node? clippedPictures;

    /// <summary>The scene that a splash showed over, on whose frames the window goes on drawing its pictures in rounded clips ahead.</summary>
    Node? splashScene;
    readonly DisplayList clipped = new();

    /// <summary>How many frames <see cref="Draw(SKCanvas, int, int)"/> has drawn, and in which of them the window last drew something once ahead.</summary>
    (long Frames, long DrawnAheadIn) counted = (0, -1);

    /// <summary>The cover that readies what it hides, the scene beneath it, and how many entries beneath it have been drawn on the window.</summary>
    (Node Cover, Node? Scene, int Drawn, int Tries)? beneath;

    /// <summary>
    /// The entries beneath such a cover whose art was not ready when they were drawn, each with a bitmap that it waits for, and those
    /// that came below where the pass had come, which wait for nothing.
    /// </summary>
    readonly List<(int Index, Task Art)> leftBehind = [];

    /// <summary>The node of each entry as the last frame beneath such a cover listed them, so that the pass follows them when the list changes.</summary>
    Node[] passedNodes = [];
    int passedCount;
    readonly Dictionary<Node, int> passedAt = new(ReferenceEqualityComparer.Instance);
    bool[] isPassed = [];

    /// <summary>What the last frame drawn by <see cref="Draw(SKCanvas, int, int)"/> asked beyond what earlier frames had drawn.</summary>
    public FrameWork LastWork { get; private set; }

    /// <summary>How many bitmaps the passes that draw ahead on the window have passed by, since the window had drawn them so before.</summary>
    internal long BitmapsPassedBy => painter.BitmapsPassedBy;

    /// <summary>
    /// Whether each frame notes what it showed without (<see cref="LastLacking"/>), for a benchmark that says why a screen took long to
    /// be drawn whole. The game leaves it off.
    /// </summary>
    public bool NotesLacking { get; set; }

    /// <summary>
    /// With <see cref="NotesLacking"/> on, the pictures and paintings that the last frame showed without, or at an earlier size: a
    /// picture by its name, a painting by its graphic's kind and its node's path.
    /// </summary>
    public IReadOnlyList<string> LastLacking { get; private set; } = [];

    /// <summary>A clock that runs within a frame, for work that a frame does for as long as it may; without one, such work does a step a frame.</summary>
    public TimeProvider? Timer { get; set; }

    /// <summary>
    /// When the frame about to be drawn began, before its step, by <see cref="Timer"/>: what a frame draws ahead for as long as it may
    /// counts from there, so that a frame whose step was long, as in the moments after a scene wakes, draws less ahead and is not the
    /// longer for it. Unset, that time counts from where the drawing ahead begins.
    /// </summary>
    public long? FrameStarted { get; set; }

    /// <summary>Where rehearsals are played, if anywhere, instead of on the window's canvas.</summary>
    public IRehearsalStage? Stage { get; set; }

    /// <summary>
    /// Whether what is drawn is not seen yet, as in a window that has not been shown: a frame then first draws all that it holds, what
    /// a cover hides included, in each way that the frames after it may draw it (at rest and as if it moved, whole and fading), so that
    /// a GPU's driver has compiled what they need before anything shows, and then draws itself over it.
    /// </summary>
    public bool IsUnseen { get; set; }

    /// <summary>Fills the margins beside the design canvas, and whatever the scenes leave bare.</summary>
    public Color Backdrop { get; set; } = Color.Black;

    /// <summary>
    /// Has the next frame let go of the GPU's textures and buffers that nothing draws with now. Skia keeps those that were let go
    /// of, up to its budget, in case one of the same size is wanted again; a software GL driver keeps them in the process's memory.
    /// </summary>
    public static void ReleaseUnusedTextures() => Host.Current.State<UnusedTextures>().AreToGo = true;

    /// <summary>The transform from world coordinates to the pixels of a surface of this size.</summary>
    public static Matrix3x2 Fit(int width, int height)
    {
        var scale = Math.Min(width / Screen.Width, height / Screen.Height);
        return new Matrix3x2(scale, 0, 0, -scale, width / 2f, height / 2f);
    }

    /// <summary>
    /// Draws one frame of a running game. Art that takes long to rasterise shows a frame or two later,
    /// except in the first frame of a scene, which waits for all of it.
    /// </summary>
    public void Draw(SKCanvas canvas, int width, int height)
    {
        var scene = host.Scenes.Active;
        counted.Frames++;
        if (unused.AreToGo)
        {
            unused.AreToGo = false;
            (canvas.Context as GRContext)?.PurgeUnlockedResources(scratchResourcesOnly: false);
        }
        Rehearse(canvas, width, height, wakes: scene != lastScene && !IsUnseen);
        if (host.State<RehearsalQueue>().ToParse.Count > 0)
        {
            host.MakeCurrent();
            host.State<RehearsalQueue>().ParseNext();
        }
        UploadAhead(canvas);
        var missing = Draw(canvas, width, height, scene == lastScene ? PatienceMilliseconds : Timeout.Infinite, isPhotograph: false);
        still.EndFrame();
        lastScene = scene;
        if (host.State<PictureLibrary>().EndFrame())
            (canvas.Context as GRContext)?.PurgeUnusedResources(UnusedTexturesKeptMilliseconds);
        LastWork = painter.Work with { Missing = missing, PutOff = still.PutOff, StillPixels = still.TakenPixels };
        // An idle frame lacks nothing, and allocates nothing for it.
        if (NotesLacking)
            LastLacking = lacking.Count == 0 ? [] : [.. lacking.Select(NameOf).Distinct()];
        painter.Work = default;
    }

    /// <summary>Draws the current frame into a new image, with no display involved.</summary>
    public SKImage Capture(int width = (int)Screen.Width, int height = (int)Screen.Height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        Draw(surface.Canvas, width, height, Timeout.Infinite, isPhotograph: true);
        return surface.Snapshot();
    }

    public byte[] CapturePng(int width = (int)Screen.Width, int height = (int)Screen.Height)
    {
        using var image = Capture(width, height);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void Dispose()
    {
        painter.Dispose();
        still.Dispose();
        nowhere?.Dispose();
    }

    /// <summary>Draws the frame, waiting for missing art at most so long; gives how many bitmaps it still had to show without.</summary>
    int Draw(SKCanvas canvas, int width, int height, int patience, bool isPhotograph)
    {
        host.MakeCurrent();
        lacking.Clear();
        host.Root.UpdateLayout();
        list.Build(host.Root);
        fit = Fit(width, height);
        cover = LastCoveringAll(0, 1);
        FollowPassBeneath();
        if (patience == Timeout.Infinite)
            SetArtGoing(width, height, isPhotograph);
        if (IsUnseen && !isPhotograph)
            DrawEveryWay(canvas, width, height);
        if (!isPhotograph)
        {
            FollowArtBeneath(width, height, patience);
            var takesInFirst = patience != Timeout.Infinite && cover > 0 && ReadiesWhatItHides(list.Entries[cover].Node);
            if (takesInFirst)
                TakeInBeneath(canvas, width, height);
            DrawBeneath(canvas, patience);
            // A frame that neither builds a scene nor is unseen draws ahead, whatever it shows, what the window draws once.
            if (patience != Timeout.Infinite && !IsUnseen)
                DrawOnceAhead(canvas);
            ReadyAhead(width, height);
            ReadyUnseen(width, height);
            if (!takesInFirst)
            {
                var (held, reach) = (LastCoveringAll(cover, HeldUnderShade), int.MaxValue);
                keptFrom = cover;
                if (IsTakenInBeneath())
                    (keptFrom, held, reach) = (0, cover, StillReachBeneath());
                still.Update(list, keptFrom, held, canvas, width, height, Backdrop, drawStill ??= DrawStill, reach);
            }
        }
        painter.Begin(canvas, fit, isPhotograph);
        DrawList(canvas, useStill: !isPhotograph);
        if (painter.Awaited.Count == 0)
            return 0;

        // The first pass has set all the missing bitmaps going, side by side. A clear of the whole canvas lets a GPU drop what the
        // first pass asked of it, which the second paints over anyway, rather than drawing the frame twice.
        Task.WaitAll([.. painter.Awaited], patience);
        canvas.Clear(Backdrop);
        var awaitedBefore = painter.Work.Awaited;
        painter.Lacking = NotesLacking ? lacking : null;
        painter.DrawsWhatIsBeingMade = true;
        DrawList(canvas, useStill: !isPhotograph);
        painter.DrawsWhatIsBeingMade = false;
        painter.Lacking = null;
        return painter.Work.Awaited - awaitedBefore;
    }

    static string NameOf(Bitmap bitmap) => bitmap.Source switch
    {
        Content.Picture picture => picture.Name,
        Graphic graphic => $"{graphic.GetType().Name} of {graphic.Node.Path}",
        _ => "a bitmap",
    };

    /// <summary>
    /// Takes some of the art that throwaways set going for a screen about to show into the window's GPU. While one of them waits to be
    /// rehearsed its pictures wait too, since its recording for a stage draws them, and only pixels that are still in memory; its
    /// paintings it never draws there, so they go in at once, rather than all in the screen's first frame on a machine too busy to
    /// rasterise the pictures before the screen shows.
    /// </summary>
    void UploadAhead(SKCanvas canvas)
    {
        if (canvas.Context is not GRContext gpu)
            return;
        var picturesWait = host.State<RehearsalQueue>().StartingArt.Count > 0;
        // What is still being made waits its turn behind the rest.
        var ahead = painter.StartedAhead;
        for (var (budget, left) = (UploadedAheadPixels, ahead.Count); budget > 0 && left > 0 && ahead.TryDequeue(out var bitmap); left--)
        {
            if (!bitmap.Ready.IsCompleted && !bitmap.IsDisposed || picturesWait && bitmap.Source is Content.Picture)
            {
                ahead.Enqueue(bitmap);
                continue;
            }
            bitmap.IsToUpload = false;
            budget -= bitmap.Upload(gpu);
        }
    }

    /// <summary>
    /// The ways in which an unseen frame draws what it holds ahead, each whole and as if it faded: at rest; as if it moved, shrunk a
    /// little, and turned a little, which a GPU draws with filters of their own that a bitmap set on whole pixels does not need.
    /// </summary>
    static readonly (bool Moving, float Scale, float Degrees)[] Ways = [(false, 1, 0), (true, 0.9f, 0), (true, 0.9f, 3)];

    /// <summary>
    /// Draws every entry of the frame, with its art (which it waits for, as a scene's first frame does), in each of the <see cref="Ways"/>,
    /// each handed to the driver at once, then what the still layer draws, and clears the canvas again. Nothing is followed: the frame's
    /// own drawing does that, and the still layer starts afresh after it.
    /// </summary>
    void DrawEveryWay(SKCanvas canvas, int width, int height)
    {
        var gpu = canvas.Context as GRContext;
        var entries = list.Entries.Length;
        painter.Begin(Nowhere(width, height), fit, isPhotograph: false, readies: true);
        DrawEntries(nowhere!, list, [], 0, entries);
        Task.WaitAll([.. painter.Awaited]);
        painter.Begin(canvas, fit, isPhotograph: false);
        painter.Peeks = true;
        var middle = new Vector2(width, height) / 2;
        foreach (var (moving, scale, degrees) in Ways)
        {
            painter.DrawsAsMoving = moving;
            painter.Displaced = Matrix3x2.CreateScale(scale, middle) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180, middle);
            foreach (var opacity in (ReadOnlySpan<float>)[1, 0.5f])
            {
                painter.Opacity = opacity;
                DrawEntries(canvas, list, [], 0, entries);
                gpu?.Flush();
            }
        }
        (painter.Peeks, painter.DrawsAsMoving, painter.Opacity, painter.Displaced) = (false, false, 1, Matrix3x2.Identity);
        // And the still layer's own: the window's pixels taken into a texture of the layer's kind, and what it keeps put on the window.
        still.Scratch(canvas, width, height);
        still.TakeInWhole(canvas);
        still.DrawOn(canvas);
        gpu?.Flush();
        canvas.Clear(Backdrop);
    }

    /// <summary>
    /// Draws the next of what a window's context draws once, ahead of the moment it is needed, on a GPU canvas, once a frame at most, and
    /// gives whether it drew: a partial clear, then pixels kept in place in each of their <see cref="KeptWays"/>, then pictures in rounded
    /// clips (<see cref="DrawClippedAhead"/>), all of them behind the splash and the top bar's kind on the screen it showed over. The
    /// frame paints over it.
    /// </summary>
    bool DrawOnceAhead(SKCanvas canvas)
    {
        var behindSplash = host.State<RehearsalQueue>().IsBehindSplash;
        if (behindSplash)
            splashScene = host.Scenes.Active;
        var clippedDue = behindSplash ? ClippedWays : splashScene is not null && host.Scenes.Active == splashScene ? ClippedWaysAfterSplash : 0;
        if (clippedDrawnAhead >= clippedDue && clippedPictures is { } unfinished)
        {
            clippedPictures = null;
            unfinished.DestroyNow();
        }
        if (canvas.Context is not GRContext gpu || counted.DrawnAheadIn == counted.Frames || keptDrawnAhead >= KeptWays.Length && !ClipsLeft())
            return false;
        counted.DrawnAheadIn = counted.Frames;
        var started = FrameStarted ?? Timer?.GetTimestamp() ?? 0;
        do
        {
            // Each handed to the driver at once, as an entry is: a driver compiles for it as for a kind of drawing.
            if (!hasClearedAsRepainted)
            {
                hasClearedAsRepainted = true;
                ClearAsRepainted(canvas);
                gpu.Flush();
                continue;
            }
            if (keptDrawnAhead < KeptWays.Length)
                DrawKeptAhead(canvas, KeptWays[keptDrawnAhead++]);
            else
                DrawClippedAhead(canvas, clippedDrawnAhead++);
        }
        while (behindSplash && (keptDrawnAhead < KeptWays.Length || ClipsLeft())
            && Timer?.GetElapsedTime(started).TotalMilliseconds < DrawnOnceBehindSplashMilliseconds);
        return true;

        bool ClipsLeft() => clippedDrawnAhead < clippedDue;
    }

    /// <summary>How many drawings <see cref="DrawClippedAhead"/> makes: each of the pictures at rest and as it moves.</summary>
    const int ClippedWays = 2 * PaintSamples.ClippedPictureCount;

    /// <summary>
    /// How many of them the window goes on drawing, one a frame, once the splash has gone, on the screen that it showed over: the first
    /// picture at rest and as it moves, as the lobby's top bar holds the player's picture. On a cold start the frames behind the splash
    /// leave no time for any of them, and the lobby's first frames compiled those ways beneath the cover of its arrival, 35-60 ms each.
    /// </summary>
    const int ClippedWaysAfterSplash = 2;

    /// <summary>
    /// Draws one of the pictures in rounded clips that screens hold (<see cref="PaintSamples.ClippedPictures"/>), at rest or as it moves,
    /// handed to the driver at once: each at rest and then as it moves, as a cover's pass draws what it hides, the top bar's kind of
    /// picture first. A software driver keys what it compiles for a program by the program's code, which its first compiles in a context rewrite,
    /// so that which compiled way a start finds in its cache hangs on the order in which the context met that program's ways before:
    /// a start after a first start, whose window met them in another order, compiled the way that the lobby's pictures are drawn in as
    /// they move, 35-65 ms apiece, on the loading screen. Drawn here first, in the same order in every start, they are compiled or found
    /// where nobody sees it, and the screens' own pictures then find them in the context. Behind the splash all of them; after it, on
    /// the loading screen's frames, only the top bar's (<see cref="ClippedWaysAfterSplash"/>), whose order of ways the splash's begins
    /// with, so that every start meets the same ways in the same order.
    /// </summary>
    void DrawClippedAhead(SKCanvas canvas, int way)
    {
        var node = clippedPictures ??= PaintSamples.ClippedPictures();
        if (way == 0)
        {
            node.UpdateLayout();
            clipped.BuildAlone(node);
            painter.Begin(Nowhere((int)Screen.Width, (int)Screen.Height), fit, isPhotograph: false, readies: true, standing: Standing.Ahead);
            DrawEntries(nowhere!, clipped, [], 0, clipped.Entries.Length);
            Task.WaitAll([.. painter.Awaited]);
        }
        var picture = way / 2;
        var outside = canvas.Save();
        painter.Begin(canvas, fit, isPhotograph: false, standing: Standing.Ahead);
        (painter.Peeks, painter.DrawsAsMoving) = (true, way % 2 == 1);
        DrawEntries(canvas, clipped, [], picture, picture + 1);
        (painter.Peeks, painter.DrawsAsMoving) = (false, false);
        (canvas.Context as GRContext)?.Flush();
        canvas.RestoreToCount(outside);
        // What the frame draws next stands as it is seen.
        painter.Begin(canvas, fit, isPhotograph: false);
        if (way + 1 < ClippedWays)
            return;
        clippedPictures = null;
        node.DestroyNow();
    }

    /// <summary>
    /// Draws pixels kept in place in the middle of the design canvas, in a shape of room that a driver samples in its own way (each side a
    /// power of two or not), in one of the ways that frames draw them, handed to the driver at once.
    /// </summary>
    void DrawKeptAhead(SKCanvas canvas, (int Shape, KeptWay Way) way)
    {
        var (width, height) = KeptShapes[way.Shape];
        var outside = canvas.Save();
        painter.Begin(canvas, fit, isPhotograph: false);
        painter.Clip(Matrix3x2.Identity, Screen.Bounds, 0);
        using var kept = new KeptPixels();
        kept.Begin(SKRect.Create(width, height), new SKSizeI(width, height)).DrawColor(SKColors.White);
        kept.End();
        painter.DrawKeptAhead(kept, Vector2.Transform(Vector2.Zero, fit), way.Way);
        (canvas.Context as GRContext)?.Flush();
        canvas.RestoreToCount(outside);
    }

    /// <summary>Kept pixels round their room up to a multiple of 32: these have rooms of 32 and 96 on each side.</summary>
    static readonly (int Width, int Height)[] KeptShapes = [(16, 16), (80, 16), (16, 80), (80, 80)];

    /// <summary>
    /// The ways in which the window draws pixels kept in place ahead, by their <see cref="KeptShapes"/>, each of which a driver compiles
    /// apart: at rest, as a text that has changed since it was first painted draws them; as the lobby draws pictures and texts of those
    /// shapes in the moments after it shows, which what it rehearsed did not: greyed, at rest and as it moves, as a feature's picture is
    /// once the feature proves locked (square, and no power of two on a side); as a label moves, and as one fades in; and, last, moving
    /// in the shape whose sides are powers of two, as the left column's league label is drawn shrunk a little beneath the cover of the
    /// lobby's arrival (its painting is 64 by 32 pixels), which a cold start otherwise compiled there, 25-37 ms. The costliest first, as
    /// a cold driver compiles them (greyed, a program of its own, 120-130 ms; each of the three smaller shapes at rest 70-110; the square
    /// at rest, a label as it moves or fades in 5-50), so that what the splash leaves undrawn, drawn one a frame on the loading screen,
    /// is what takes least.
    /// </summary>
    static readonly (int Shape, KeptWay Way)[] KeptWays =
    [
        (3, KeptWay.Greyed), (2, KeptWay.AtRest), (1, KeptWay.AtRest), (0, KeptWay.AtRest),
        (3, KeptWay.Greyed | KeptWay.Moving), (1, KeptWay.Faded), (1, KeptWay.Moving), (3, KeptWay.AtRest), (0, KeptWay.Moving),
    ];

    /// <summary>Readies what a cover that readies what it hides lies over, in its first frame and every few after.</summary>
    void FollowArtBeneath(int width, int height, int patience)
    {
        if (cover == 0 || !ReadiesWhatItHides(list.Entries[cover].Node))
            framesCovered = 0;
        // A scene's first frame, which waits for its own art, leaves it to the next.
        else if (patience != Timeout.Infinite && framesCovered++ % FramesBetweenReadyingBeneath == 0)
            ReadyBeneath(width, height);
    }

    static bool ReadiesWhatItHides(Node? node) => ReadyingCover(node) is not null;

    static Node? ReadyingCover(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.ReadiesWhatItHides)
                return node;
        }
        return null;
    }

    /// <summary>
    /// Beneath a cover that readies what it hides: draws the next entries that it hides on the window's canvas, which the cover then
    /// paints over, for as long as a frame may spend on it, each at rest and as if it moved, so that their art is in and a GPU's driver
    /// has compiled what the screen beneath draws with before the cover goes, and then the cover itself as it will be drawn when it
    /// fades, which the driver blends; the cover's node tells when all of it has been drawn so, from the start again whenever another
    /// scene is active. The scene's first frame, which builds and waits for its own art, leaves it to the next.
    /// </summary>
    void DrawBeneath(SKCanvas canvas, int patience)
    {
        var node = cover == 0 ? null : ReadyingCover(list.Entries[cover].Node);
        if (node is null)
        {
            if (beneath is { Cover: var uncovered })
                uncovered.IsWhatItHidesReady = true;
            beneath = null;
            leftBehind.Clear();
            passedNodes.AsSpan(0, passedCount).Clear();
            passedCount = 0;
            return;
        }
        var scene = host.Scenes.Active;
        if (beneath is not { } state || state.Cover != node || state.Scene != scene)
        {
            if (beneath is { Cover: var other } && other != node)
                other.IsWhatItHidesReady = true;
            state = (node, scene, 0, 0);
            node.IsWhatItHidesReady = false;
            leftBehind.Clear();
        }
        // The frame paints the cover whole over its own faded drawing.
        var entries = list.Entries.Length;
        if (patience != Timeout.Infinite && !node.IsWhatItHidesReady)
            (state.Drawn, state.Tries) = DrawSome(
                canvas, list, state.Drawn, entries, state.Tries, fadesFrom: cover, (cover, Standing.Beneath), LeastDrawnBeneathMilliseconds, leftBehind);
        node.IsWhatItHidesReady = state.Drawn >= entries && leftBehind.Count == 0 && !IsIntakeBehind(state.Drawn);
        beneath = state;
        NotePassed();
    }

    /// <summary>
    /// Follows the pass beneath a cover by the nodes that it drew when the list has changed since the last frame, as when a login's reply
    /// lands while the cover holds: where it had come stands after the last node that it drew, what it left behind stays so where its
    /// node now stands, and each entry that came below that is left for it to draw first, so that the still layer, which reaches no
    /// further than the pass has drawn, keeps what it holds rather than falling below it.
    /// </summary>
    void FollowPassBeneath()
    {
        var entries = list.Entries;
        if (beneath is { } state && !IsPassedInOrder(entries))
        {
            passedAt.Clear();
            for (var i = 0; i < entries.Length; i++)
                passedAt.TryAdd(entries[i].Node, i);
            if (isPassed.Length < entries.Length)
                isPassed = new bool[Math.Max(entries.Length, 2 * isPassed.Length)];
            isPassed.AsSpan(0, entries.Length).Clear();
            var drawn = 0;
            for (var j = 0; j < Math.Min(state.Drawn, passedCount); j++)
            {
                if (passedAt.TryGetValue(passedNodes[j], out var i))
                    (isPassed[i], drawn) = (true, Math.Max(drawn, i + 1));
            }
            var kept = 0;
            foreach (var (index, art) in leftBehind)
            {
                if (index < passedCount && passedAt.TryGetValue(passedNodes[index], out var i) && !isPassed[i])
                    leftBehind[kept++] = (i, art);
            }
            leftBehind.RemoveRange(kept, leftBehind.Count - kept);
            foreach (var (index, _) in leftBehind)
                isPassed[index] = true;
            for (var i = 0; i < drawn; i++)
            {
                if (!isPassed[i])
                    leftBehind.Add((i, Task.CompletedTask));
            }
            passedAt.Clear();
            (state.Drawn, movingPutOff) = (drawn, -1);
            beneath = state;
        }
    }

    /// <summary>Notes the node of each entry that the pass beneath a cover met this frame.</summary>
    void NotePassed()
    {
        var entries = list.Entries;
        if (passedNodes.Length < entries.Length)
            passedNodes = new Node[Math.Max(entries.Length, 2 * passedNodes.Length)];
        for (var i = 0; i < entries.Length; i++)
            passedNodes[i] = entries[i].Node;
        passedCount = entries.Length;
    }

    bool IsPassedInOrder(ReadOnlySpan<DisplayList.Entry> entries)
    {
        if (entries.Length != passedCount)
            return false;
        for (var i = 0; i < entries.Length; i++)
        {
            if (!ReferenceEquals(passedNodes[i], entries[i].Node))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Whether the still layer takes in what the cover hides: beneath a cover that readies it, what the pass beneath has drawn on the
    /// window, a part a frame and held as it was drawn, as under a dark shade, so that the cover's first faded frame finds the screen
    /// beneath in the layer rather than taking it all in at once. The cover paints over it meanwhile.
    /// </summary>
    bool IsTakenInBeneath() => cover > 0 && beneath is { Cover: var node } && ReadyingCover(list.Entries[cover].Node) == node;

    /// <summary>
    /// How far up the list the still layer may reach beneath a cover: no further than the pass beneath has drawn all it met, and a part a
    /// frame, by entries and by their pixels, as much as a layer keeps at least.
    /// </summary>
    int StillReachBeneath()
    {
        var reach = Math.Min(Math.Min(cover, beneath!.Value.Drawn), still.End + MostTakenInBeneath);
        foreach (var (index, _) in leftBehind)
            reach = Math.Min(reach, index);
        var (pixels, scale) = (0f, fit.M11 * fit.M11);
        for (var (index, least) = (still.End, still.End == 0 ? StillLayer.FewestWorthKeeping : 1); index < reach; index++)
        {
            ref readonly var entry = ref list.Entries[index];
            if (entry.IsDrawn)
                pixels += AreaOnScreen(entry.Rect.Transformed(entry.Matrix)) * scale;
            if (pixels > MostTakenInBeneathPixels && index - still.End >= least)
                return index;
        }
        return reach;

        static float AreaOnScreen(Rect rect)
        {
            var (min, max) = (Vector2.Max(rect.Min, Screen.Bounds.Min), Vector2.Min(rect.Max, Screen.Bounds.Max));
            return Math.Max(0, max.X - min.X) * Math.Max(0, max.Y - min.Y);
        }
    }

    /// <summary>
    /// Beneath a cover that readies what it hides, has the still layer take in what the pass beneath drew in earlier frames, before this
    /// frame's pass, and waits for the driver to have drawn it, so that the pass has only what is left of the frame's time: taken in
    /// after it, the layer's part came on top of the pass's, and each frame of the hold went on for as long again on the driver.
    /// </summary>
    void TakeInBeneath(SKCanvas canvas, int width, int height)
    {
        keptFrom = 0;
        var waits = beneath is { Scene: var scene } && scene == host.Scenes.Active && IsTakenInBeneath();
        still.Update(list, keptFrom, cover, canvas, width, height, Backdrop, drawStill ??= DrawStill, waits ? StillReachBeneath() : 0, waits);
        if (!still.IsTakingIn)
            return;
        painter.Begin(canvas, fit, isPhotograph: false);
        still.TakeIn(canvas, Backdrop, drawTakenIn ??= DrawTakenIn, isHidden: true);
        (canvas.Context as GRContext)?.Flush(submit: true, synchronous: true);
    }

    /// <summary>
    /// Whether the still layer has yet to take in what the pass beneath a cover has drawn: the cover holds for it, since its first faded
    /// frame would otherwise take in all that is left at once. A layer that keeps nothing beneath has nothing to wait for.
    /// </summary>
    bool IsIntakeBehind(int drawn) => still.End > 0 && (still.End < Math.Min(cover, drawn) || still.IsRetakingBeneath);

    /// <summary>
    /// Draws entries of a list on the window's canvas, from one on, each handed to the driver at once, until a frame's time for it is up:
    /// at rest and as if it moved, which draws bitmaps another way, and a driver compiles for each its own; those from
    /// <paramref name="fadesFrom"/> on as they fade, whose blending it compiles too. One whose art is not ready is drawn again in a
    /// later frame, a few times at most: with a list to leave it in, the pass goes on meanwhile, and draws one left there again once
    /// the art that it waited for is made. Those before <paramref name="stands"/>' end are unseen, and stand as they will when they show
    /// (<see cref="Painter.Standing"/>). It may go on for <paramref name="least"/> from where it begins, however late in the frame that
    /// is. Gives how far it came and how many tries the entry there has had.
    /// </summary>
    (int Drawn, int Tries) DrawSome(
        SKCanvas canvas, DisplayList entriesOf, int drawn, int to, int tries, int fadesFrom = int.MaxValue, (int Before, Standing As) stands = default,
        double least = 0, List<(int Index, Task Art)>? leftBehind = null)
    {
        // What the window draws once ahead takes a frame of its own, as an entry does.
        if (DrawOnceAhead(canvas))
            return (drawn, tries);
        var started = FrameStarted ?? Timer?.GetTimestamp() ?? 0;
        // Counted from where the pass begins, unless the frame's start is known.
        var begun = least > 0 && FrameStarted is not null ? Timer?.GetTimestamp() ?? started : started;
        painter.Begin(canvas, fit, isPhotograph: false);
        painter.DrawsEachWayOnce = true;
        var (first, putOff) = (true, false);
        for (var i = 0; leftBehind is not null && i < leftBehind.Count && (first || HasTime()) && !putOff;)
        {
            var (index, art) = leftBehind[i];
            if (!art.IsCompleted)
            {
                i++;
                continue;
            }
            var waits = index < to && DrawOne(index, out putOff);
            first = false;
            if (putOff)
                break;
            if (waits)
                leftBehind[i++] = (index, painter.Awaited[^1]);
            else
            {
                leftBehind.RemoveAt(i);
                movingPutOff = movingPutOff == index ? -1 : movingPutOff;
            }
        }
        for (; drawn < to && (first || HasTime()) && !putOff; first = false)
        {
            var waits = DrawOne(drawn, out putOff);
            if (putOff)
                break;
            if (waits && leftBehind is not null)
                leftBehind.Add((drawn, painter.Awaited[^1]));
            else if (waits && ++tries < RehearsalQueue.MostTries)
                break;
            (drawn, tries, movingPutOff) = (drawn + 1, 0, -1);
        }
        painter.DrawsEachWayOnce = false;
        return (drawn, tries);

        bool HasTime()
        {
            if (Timer is not { } timer)
                return false;
            var now = timer.GetTimestamp();
            return timer.GetElapsedTime(started, now).TotalMilliseconds < DrawnInWindowMilliseconds
                || timer.GetElapsedTime(begun, now).TotalMilliseconds < least;
        }

        // Gives whether it waits for art, or whether its drawing as it moves was put off to the next frame.
        bool DrawOne(int index, out bool putOff)
        {
            var (awaited, bitmaps) = (painter.Awaited.Count, painter.BitmapsDrawn);
            (painter.Opacity, painter.Standing, putOff) = (index >= fadesFrom ? FadingOpacity : 1, index < stands.Before ? stands.As : Standing.Seen, false);
            DrawEntries(canvas, entriesOf, [], index, index + 1);
            if (painter.BitmapsDrawn > bitmaps)
            {
                // Drawn at rest, it may have had the driver compile for a frame's time: as it moves, it is drawn in the next frame, after it
                // is drawn at rest again, which is quick by then. Once, so that a slow machine still comes on.
                (canvas.Context as GRContext)?.Flush();
                if (movingPutOff != index && Timer is not null && !HasTime())
                {
                    (movingPutOff, painter.Opacity, painter.Standing, putOff) = (index, 1, Standing.Seen, true);
                    return false;
                }
                painter.DrawsAsMoving = true;
                DrawEntries(canvas, entriesOf, [], index, index + 1);
                painter.DrawsAsMoving = false;
            }
            (painter.Opacity, painter.Standing) = (1, Standing.Seen);
            (canvas.Context as GRContext)?.Flush();
            return painter.Awaited.Count > awaited;
        }
    }

    /// <summary>
    /// Clears parts of the window as a still layer does: a little where it paints again what moved, or around an area apart, and a band
    /// the window's width with an area apart within it, as it takes in again a screen that has changed across its width once a cover has
    /// gone. A GPU clears part of a canvas by drawing, which a driver compiles for apart from the rest, and a band across the whole width,
    /// and what is cleared within one, it draws in ways of their own. Once is enough for the window's context; the frame paints over it.
    /// </summary>
    void ClearAsRepainted(SKCanvas canvas)
    {
        var outside = canvas.Save();
        canvas.ResetMatrix();
        var window = canvas.DeviceClipBounds;
        var band = window.Height / 4;
        foreach (var (cleared, within) in (ReadOnlySpan<(SKRectI, SKRectI)>)[
            (SKRectI.Create(window.Left, window.Top, 16, 16), SKRectI.Empty),
            (SKRectI.Create(window.Left, window.Top, window.Width, band), SKRectI.Empty),
            (SKRectI.Create(window.Left, window.Bottom - band, window.Width, band), SKRectI.Empty),
            (SKRectI.Create(window.Left, window.Top, window.Width, band), SKRectI.Create(window.MidX, window.Top + band / 2, 16, 16))])
        {
            canvas.Save();
            canvas.ClipRect(cleared);
            if (!within.IsEmpty)
                canvas.ClipRect(within);
            canvas.Clear(Backdrop);
            canvas.Restore();
        }
        canvas.RestoreToCount(outside);
    }

    /// <summary>
    /// Sets the art of what a cover hides going, and has it taken into the GPU ahead, without waiting for it: it is not this frame's
    /// work, and shows only once the cover goes.
    /// </summary>
    void ReadyBeneath(int width, int height)
    {
        var work = painter.Work;
        using var nowhere = new SKNoDrawCanvas(width, height);
        painter.Begin(nowhere, fit, isPhotograph: false, readies: true, standing: Standing.Beneath);
        painter.UploadsAhead = true;
        DrawEntries(nowhere, list, [], 0, cover);
        painter.UploadsAhead = false;
        painter.Work = work;
    }

    /// <summary>Readies what shows in a moment (<see cref="Rehearsal.ReadyAhead"/>) as a cover readies what it hides, until it shows.</summary>
    void ReadyAhead(int width, int height)
    {
        var ahead = host.State<RehearsalQueue>().Ahead;
        for (var index = ahead.Count - 1; index >= 0; index--)
        {
            var (node, frames) = ahead[index];
            if (node.IsDestroyed || node.ActiveInHierarchy || frames >= RehearsalQueue.MostFramesReadiedAhead)
            {
                ahead.RemoveAt(index);
                continue;
            }
            ahead[index] = (node, frames + 1);
            if (frames % FramesBetweenReadyingBeneath != 0)
                continue;
            var work = painter.Work;
            node.UpdateLayout();
            readiedAhead.BuildAlone(node);
            painter.Begin(Nowhere(width, height), fit, isPhotograph: false, readies: true);
            painter.UploadsAhead = true;
            DrawEntries(nowhere!, readiedAhead, [], 0, readiedAhead.Entries.Length);
            painter.UploadsAhead = false;
            painter.Work = work;
            // Its few seconds count from when its art is in: on workers kept busy for longer, art still being made would otherwise be
            // asked for no more, swept unused once made, and missing when the node shows.
            if (painter.Awaited.Count > 0)
                ahead[index] = (node, 1);
        }
    }

    /// <summary>A canvas that draws nothing, of the window's size, for the passes that only ready art.</summary>
    SKNoDrawCanvas Nowhere(int width, int height)
    {
        if (nowhere is null || nowhereSize != (width, height))
        {
            nowhere?.Dispose();
            (nowhere, nowhereSize) = (new SKNoDrawCanvas(width, height), (width, height));
        }
        return nowhere;
    }

    /// <summary>
    /// Sets going, without waiting for it, the pictures of what shows nothing in this frame, faded out or shrunk to nothing, as a pop or a
    /// fade brings in a moment after its screen shows: they are then there in the frame where it first shows, and kept while it waits.
    /// </summary>
    void ReadyUnseen(int width, int height)
    {
        var entries = list.Entries;
        var begun = false;
        for (var index = 0; index < entries.Length; index++)
        {
            ref readonly var entry = ref entries[index];
            if (!entry.Node.HasGraphics || entry.IsDrawn)
                continue;
            if (!begun)
            {
                painter.Begin(Nowhere(width, height), fit, isPhotograph: false, readies: true);
                (painter.ReadiesUnseen, begun) = (true, true);
            }
            var components = entry.Node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                // Pictures only: a text that changes while it is unseen, such as a countdown faded out, would be painted anew at each change.
                if (components[i] is Image image && entry.Shows(image))
                    painter.Draw(image, entry);
            }
        }
        painter.ReadiesUnseen = false;
    }

    /// <summary>
    /// Sets every bitmap that the frame wants going, side by side, and waits for them, so that a frame which waits for all its pixels
    /// draws once: drawn before its art was ready, it would have the GPU draw it all twice, as a still layer that takes in a whole screen
    /// would, which a software driver pays for in the frame's own time.
    /// </summary>
    void SetArtGoing(int width, int height, bool isPhotograph)
    {
        using var nowhere = new SKNoDrawCanvas(width, height);
        painter.Begin(nowhere, fit, isPhotograph, readies: true);
        DrawEntries(nowhere, list, [], cover, list.Entries.Length);
        Task.WaitAll([.. painter.Awaited]);
    }

    /// <summary>
    /// Draws the first node that waits to be rehearsed, with all its art, on the window's canvas and on one of the still layer's kind:
    /// the frame that follows paints over every pixel of both, and the GPU has been handed the work before that. With a
    /// <see cref="Stage"/> open, it is recorded instead and played there, so that the frame hands the GPU nothing. One a frame, and
    /// without waiting for art, so that no frame takes long: a node whose art is not ready yet is drawn again in the next. A frame that
    /// wakes a scene has spent its time on that, and makes, records and draws nothing ahead.
    /// </summary>
    void Rehearse(SKCanvas canvas, int width, int height, bool wakes)
    {
        var queue = host.State<RehearsalQueue>();
        if (Stage is { IsOpen: true } resting && resting.IsResting != queue.RestsStage)
            resting.IsResting = queue.RestsStage;
        queue.Pending.RemoveAll(node => node.IsDestroyed);
        if (firstTry is { Node.IsDestroyed: true })
            firstTry = null;
        if (wakes || queue.MakeNextIfDue(host) || queue.Pending is not [var node, ..])
            return;
        host.MakeCurrent();
        // Its scene shows now, drawn by the frames; what was drawn beside it has nothing more to ready, here or on a stage. What waits
        // behind it still waits for a cover that holds until the window has drawn all it hides, as it did while this was drawn.
        if (queue.HasLostItsScene(host, node))
        {
            if (beneath is { Cover.IsWhatItHidesReady: false })
                return;
            firstTry = null;
            queue.Done(host, node);
            return;
        }
        fit = Fit(width, height);
        node.UpdateLayout();
        rehearsed.BuildAlone(node);
        var isReady = true;
        var leavesOutArt = queue.Throwaways.Contains(node);
        var startsArt = queue.StartingArt.Contains(node);
        var standing = queue.AsItStands.Contains(node) ? Standing.Ahead : Standing.Seen;
        if (Stage is { IsOpen: true } stage)
        {
            if (queue.InWindow?.Node == node)
            {
                // A cover that holds until the window has drawn all it hides goes first: drawn a little a frame before it, the screen
                // about to show would take each frame's time for drawing ahead, and the cover would hold its longest.
                if (beneath is { Cover.IsWhatItHidesReady: false })
                    return;
                if (DrawInWindow(canvas, queue))
                    queue.Done(host, node);
                return;
            }
            if (queue.Tries == 0)
            {
                if (!RecordFirstTry(stage, node, width, height, leavesOutArt, startsArt, standing, queue.LosesItsSceneSoon(host, node), ref isReady))
                    return;
            }
            else
            {
                var parts = Record(stage.Players, width, height, leavesOutArt, startsArt, standing, ref isReady);
                // The last try adds what was not ready before.
                var plays = isReady || queue.Tries + 1 >= RehearsalQueue.MostTries;
                foreach (var part in parts)
                {
                    if (plays)
                        stage.Play(part, isUrgent: startsArt);
                    else
                        part.Dispose();
                }
            }
        }
        else
        {
            foreach (var target in (SKCanvas[])[canvas, still.Scratch(canvas, width, height)])
            {
                painter.Begin(target, fit, isPhotograph: false, leavesOutArt, startsArt, standing: standing);
                // The art's bitmaps are the same for both canvases.
                startsArt = false;
                DrawEntries(target, rehearsed, [], 0, rehearsed.Entries.Length);
                isReady &= painter.Awaited.Count == 0;
            }
            (canvas.Context as GRContext)?.Flush();
        }
        if (!isReady && ++queue.Tries < RehearsalQueue.MostTries)
            return;
        // A stage's driver compiles for its own contexts only: a screen about to show is drawn on the window's too, a little a frame.
        if (Stage is { IsOpen: true } && startsArt)
        {
            queue.InWindow = (node, 0);
            queue.Tries = 0;
        }
        else
            queue.Done(host, node);
    }

    /// <summary>
    /// Draws the next entries of a screen about to show on the window's canvas, which the frame then paints over, for as long as a frame
    /// may spend on it, so that its first frame finds the window's GPU driver ready for every kind of drawing in it; gives whether all
    /// of them have been drawn. Each entry is handed to the driver at once, which on a software one compiles what it draws with then.
    /// </summary>
    bool DrawInWindow(SKCanvas canvas, RehearsalQueue queue)
    {
        var (node, drawn) = queue.InWindow!.Value;
        var entries = rehearsed.Entries.Length;
        (drawn, queue.Tries) = DrawSome(canvas, rehearsed, drawn, entries, queue.Tries, stands: (queue.AsItStands.Contains(node) ? entries : 0, Standing.Ahead));
        queue.InWindow = (node, drawn);
        return drawn >= entries;
    }

    /// <summary>
    /// The first try at what is rehearsed, which has the stage's driver start on what is ready: recorded in the parts of
    /// <see cref="Record"/>, each handed to the stage as soon as it is recorded, as many a frame as the frame has time for and one at
    /// least. A first recording paints every label that it meets and sets every picture going, and a scene built ahead, some two
    /// hundred entries, took a frame of 35-90 ms for it on the loading screen, whose animation stood still meanwhile; the tries after
    /// it find all that done. All that is left of it goes in one frame where the next step takes in the scene built ahead that it holds
    /// (<paramref name="isLastChance"/>): on a start with nothing compiled, whose loading frames left time for one part each, the stage
    /// otherwise never played the lobby's upper half, and the window's cover compiled its top bar and bottom menu in its hold. Gives
    /// whether the try has been recorded whole, and whether all its art was ready.
    /// </summary>
    bool RecordFirstTry(IRehearsalStage stage, Node node, int width, int height, bool leavesOutArt, bool startsArt, Standing standing, bool isLastChance, ref bool isReady)
    {
        var count = PartsOf(stage.Players);
        // What another node's turn interrupted starts again from its first part.
        if (firstTry is not { } state || state.Node != node)
            state = (node, 0, true);
        var started = FrameStarted ?? Timer?.GetTimestamp() ?? 0;
        do
        {
            stage.Play(RecordPart(state.Part, count, width, height, leavesOutArt, startsArt, standing, ref state.IsReady), isUrgent: startsArt);
            state.Part++;
        }
        while (state.Part < count && (isLastChance || Timer?.GetElapsedTime(started).TotalMilliseconds < DrawnInWindowMilliseconds));
        if (state.Part < count)
        {
            firstTry = state;
            return false;
        }
        firstTry = null;
        isReady = state.IsReady;
        return true;
    }

    /// <summary>The node whose first try <see cref="RecordFirstTry"/> has recorded in part, how many of its parts, and whether their art was ready.</summary>
    (Node Node, int Part, bool IsReady)? firstTry;

    /// <summary>
    /// Records what is rehearsed in parts of about as many entries each, so that a stage's players can have the driver compile them
    /// side by side.
    /// </summary>
    SKPicture[] Record(int count, int width, int height, bool leavesOutArt, bool startsArt, Standing standing, ref bool isReady)
    {
        var parts = new SKPicture[PartsOf(count)];
        for (var part = 0; part < parts.Length; part++)
            parts[part] = RecordPart(part, parts.Length, width, height, leavesOutArt, startsArt, standing, ref isReady);
        return parts;
    }

    /// <summary>How many parts what is rehearsed is recorded in for a stage with that many players: one at least, and no more than its entries.</summary>
    int PartsOf(int players) => Math.Clamp(players, 1, Math.Max(1, rehearsed.Entries.Length));

    /// <summary>Records the part of what is rehearsed that is the given one of so many, about as many entries as each of the others.</summary>
    SKPicture RecordPart(int part, int count, int width, int height, bool leavesOutArt, bool startsArt, Standing standing, ref bool isReady)
    {
        var entries = rehearsed.Entries.Length;
        using var recorder = new SKPictureRecorder();
        var target = recorder.BeginRecording(SKRect.Create(width, height));
        painter.Begin(target, fit, isPhotograph: false, leavesOutArt, startsArt, isRecorded: true, standing: standing);
        DrawEntries(target, rehearsed, [], entries * part / count, entries * (part + 1) / count);
        isReady &= painter.Awaited.Count == 0;
        return recorder.EndRecording();
    }

    /// <summary>Adds an entry to the still layer. It is at rest, so it should not have to wait for its pixels.</summary>
    bool DrawStill(SKCanvas canvas, int index)
    {
        if (index < keptFrom)
            return true;
        painter.Work.Still++;
        painter.Begin(canvas, fit, isPhotograph: false);
        DrawEntries(canvas, list, [], index, index + 1);
        return painter.Awaited.Count == 0;
    }

    /// <summary>Draws an entry that the still layer takes in on the window, where the layer copies it from.</summary>
    bool DrawTakenIn(SKCanvas canvas, int index)
    {
        if (index < keptFrom)
            return true;
        painter.Work.Still++;
        var awaited = painter.Awaited.Count;
        DrawEntries(canvas, list, [], index, index + 1);
        return painter.Awaited.Count == awaited;
    }

    /// <summary>Draws an entry that the still layer keeps on the window, over the layer: what the frame waits for, it notes as awaited.</summary>
    bool DrawOver(SKCanvas canvas, int index)
    {
        if (index >= keptFrom)
            DrawEntries(canvas, list, [], index, index + 1);
        return true;
    }

    void DrawList(SKCanvas canvas, bool useStill)
    {
        // Nothing lifted out of the layer lies under a cover that the layer holds: the cover would overlap it. Each area apart is
        // painted over the layer, which holds there only what lies beneath it.
        var from = useStill ? still.End : 0;
        if (from <= cover)
        {
            // What the layer takes in beneath a cover is drawn on the window, which the cover then paints over.
            if (useStill && cover > 0 && still.IsTakingIn)
                still.TakeIn(canvas, Backdrop, drawTakenIn ??= DrawTakenIn, isHidden: true);
            else
                canvas.Clear(Backdrop);
            DrawEntries(canvas, list, [], cover, list.Entries.Length);
            return;
        }
        // What the layer takes in this frame is drawn where the layer would hold it, and copied from there; if a picture of it is not
        // ready, the second pass tries again, and the window shows it all the same.
        if (still.IsTakingIn)
            still.TakeIn(canvas, Backdrop, drawTakenIn ??= DrawTakenIn);
        else
            still.DrawOn(canvas);
        still.RepaintOn(canvas, Backdrop, drawOver ??= DrawOver);
        for (var area = 0; area < still.AreasApart; area++)
        {
            // The entry that changes keeps within its area: drawn without the area's clip, it rounds as it does in a frame drawn whole.
            var drawn = still.DrawnIn(area);
            DrawEntries(canvas, list, drawn[..1], 0, 0);
            var outside = canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(still.AreaApart(area));
            DrawEntries(canvas, list, drawn[1..], 0, 0);
            canvas.RestoreToCount(outside);
        }
        DrawOverLayer(canvas, from);
    }

    /// <summary>
    /// Draws what is lifted out of the still layer and what lies over the layer. Beneath a cover fading out, what is lifted is handed to
    /// the GPU before the cover, down to the faintest cover that is drawn at all: drawn in one batch with it, a software driver drew the
    /// two in a way of its own, which it compiled in the cover's first frames below half its opacity in one warm start after another, and
    /// in its last, all but gone, for 10-40 ms, whenever a frame of the fade fell there.
    /// </summary>
    void DrawOverLayer(SKCanvas canvas, int from)
    {
        if (still.Lifted.IsEmpty || from >= list.Entries.Length || LastCoveringAll(from - 1, DisplayList.LeastDrawnAlpha) < from
            || canvas.Context is not GRContext gpu)
        {
            DrawEntries(canvas, list, still.Lifted, from, list.Entries.Length);
            return;
        }
        DrawEntries(canvas, list, still.Lifted, 0, 0);
        gpu.Flush();
        DrawEntries(canvas, list, [], from, list.Entries.Length);
    }

    /// <summary>Draws the entries named first, then those from one index up to another.</summary>
    void DrawEntries(SKCanvas canvas, DisplayList entriesOf, ReadOnlySpan<int> first, int from, int to)
    {
        var outside = canvas.Save();
        painter.Clip(Matrix3x2.Identity, Screen.Bounds, 0);
        var unclipped = canvas.Save();
        var clipIndex = -1;
        var entries = entriesOf.Entries;
        foreach (var index in first)
            DrawEntry(canvas, entriesOf, entries[index], unclipped, ref clipIndex);
        for (var index = from; index < to; index++)
            DrawEntry(canvas, entriesOf, entries[index], unclipped, ref clipIndex);
        canvas.RestoreToCount(outside);
    }

    void DrawEntry(SKCanvas canvas, DisplayList entriesOf, in DisplayList.Entry entry, int unclipped, ref int clipIndex)
    {
        if (!entry.IsDrawn)
            return;
        if (entry.ClipIndex != clipIndex)
        {
            canvas.RestoreToCount(unclipped);
            canvas.Save();
            ApplyClips(entriesOf, clipIndex = entry.ClipIndex);
        }
        var components = entry.Node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic graphic && entry.Shows(graphic) && (graphic.MakesBitmaps || !painter.IsReadying))
                painter.Draw(graphic, entry);
        }
    }

    /// <summary>
    /// The last entry above another that hides the whole canvas at least that much, or the other. Drawing starts at the last one that hides
    /// it all, as a full-screen page does.
    /// </summary>
    int LastCoveringAll(int from, float opacity)
    {
        var entries = list.Entries;
        for (var i = entries.Length - 1; i > from; i--)
        {
            if (CoversAll(entries[i], opacity))
                return i;
        }
        return from;
    }

    bool CoversAll(in DisplayList.Entry entry, float opacity)
    {
        if (entry.Alpha < opacity || entry.Matrix.M12 != 0 || entry.Matrix.M21 != 0 || !entry.Node.HasGraphics || !Holds(entry.Rect.Transformed(entry.Matrix)))
            return false;
        for (var index = entry.ClipIndex; index >= 0; index = list.ClipAt(index).Outer)
        {
            var clip = list.ClipAt(index);
            if (clip.Radius > 0 || clip.Matrix.M12 != 0 || clip.Matrix.M21 != 0 || !Holds(clip.Rect.Transformed(clip.Matrix)))
                return false;
        }
        var components = entry.Node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true, IsOpaque: true } graphic && graphic.Tint.A * entry.Alpha >= opacity)
                return true;
        }
        return false;

        static bool Holds(Rect rect) => rect.Contains(Screen.Bounds.Min) && rect.Contains(Screen.Bounds.Max);
    }

    void ApplyClips(DisplayList entriesOf, int index)
    {
        for (; index >= 0; index = entriesOf.ClipAt(index).Outer)
        {
            var clip = entriesOf.ClipAt(index);
            painter.Clip(clip.Matrix, clip.Rect, clip.Radius);
        }
    }
}

sealed class UnusedTextures
{
    public bool AreToGo { get; set; }
}
