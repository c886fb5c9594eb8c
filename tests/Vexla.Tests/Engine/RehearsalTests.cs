using SkiaSharp;

namespace Vexla.Tests.Engine;

public sealed class RehearsalTests : EngineTest
{
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_throwaway_that_starts_its_art_leaves_the_bitmaps_that_its_screen_then_draws(bool startsArt, int madeAhead)
    {
        Assets.Picture("ahead", () => "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><circle cx='5' cy='5' r='4' fill='#e83'/></svg>");
        Node Screen() => new Node("screen").Sized(640, 1136).With(new Image("ahead").Sized(120));
        using var renderer = new Renderer(Host);
        using var surface = SKSurface.Create(new SKImageInfo(640, 1136));
        var library = Host.State<PictureLibrary>();

        // Asked for in one frame, made in the next, and drawn in the one after: each of those is a frame's work.
        var queue = Host.State<RehearsalQueue>();
        Rehearsal.AddThrowaway(Screen, startsArt);
        renderer.Draw(surface.Canvas, 640, 1136);
        Assert.Equal((1, 0), (queue.Makers.Count, queue.Pending.Count));
        renderer.Draw(surface.Canvas, 640, 1136);
        Assert.Equal((0, 1, 0), (queue.Makers.Count, queue.Pending.Count, library.BitmapCount));
        renderer.Draw(surface.Canvas, 640, 1136);
        Assert.Equal(madeAhead, library.BitmapCount);
        Assert.Null(Host.Root.FindChild("Rehearsal"));

        Show(Screen());
        using var shown = SKBitmap.FromImage(renderer.Capture());
        Assert.Equal(1, library.BitmapCount);
        Assert.Equal(new SKColor(0xEE, 0x88, 0x33), shown.GetPixel(320, 568));
    }

    [Theory]
    [InlineData(false, 0, 1)]
    [InlineData(true, 0, 0)]
    [InlineData(true, 600, 0)]
    public void A_hidden_node_readied_ahead_shows_whole_in_its_first_frame(bool readied, int framesHeldUp, int missing)
    {
        // Readied and held up, its picture is still being made longer than a node is readied ahead, as on workers that other work
        // keeps busy. Not readied, it is held up until the frame that shows it has been drawn, however idle the workers are. Only a
        // worker's read is held: whatever this thread reads goes on.
        // Left undisposed: the worker may still be leaving its wait as the test ends.
        var holdUp = new ManualResetEventSlim(readied && framesHeldUp == 0);
        var testThread = Environment.CurrentManagedThreadId;
        // Registered with its reader as it is, not through Assets.Picture, which reads composed text at once on this thread.
        Host.State<PictureLibrary>().Pictures["overlay"] = Picture.FromSvg("overlay", () =>
        {
            if (Environment.CurrentManagedThreadId != testThread)
                holdUp.Wait();
            return SlowSvg;
        });
        Show(new RoundedRect(Color.White).Sized(640, 1136));
        var overlay = Show(new Node("overlay").Sized(640, 1136).With(new Image("overlay").Sized(500)).Hidden());
        using var renderer = new Renderer(Host);
        using var surface = SKSurface.Create(new SKImageInfo(320, 568));
        if (readied)
        {
            Rehearsal.ReadyAhead(overlay);
            for (var frame = 0; frame < framesHeldUp; frame++)
            {
                Host.Step(0.02f);
                renderer.Draw(surface.Canvas, 320, 568);
            }
            holdUp.Set();
        }
        DrawUntilMade(renderer, surface);

        overlay.Active = true;
        Host.Step(0.02f);
        renderer.Draw(surface.Canvas, 320, 568);
        holdUp.Set();
        Assert.Equal(missing, renderer.LastWork.Missing);
        Assert.Empty(Host.State<RehearsalQueue>().Ahead);
    }

    [Fact]
    public void Art_started_ahead_for_a_screen_that_does_not_draw_it_goes_at_the_first_sweep_it_missed()
    {
        Assets.Picture("unshown", () => "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><rect width='10' height='10' fill='#38e'/></svg>");
        using var renderer = new Renderer(Host);
        using var surface = SKSurface.Create(new SKImageInfo(640, 1136));
        var library = Host.State<PictureLibrary>();

        Rehearsal.AddThrowaway(() => new Image("unshown").Sized(120), startsArt: true);
        renderer.Draw(surface.Canvas, 640, 1136);
        renderer.Draw(surface.Canvas, 640, 1136);
        var kept = new List<int>();
        for (var frame = 1; frame <= 130; frame++)
        {
            renderer.Draw(surface.Canvas, 640, 1136);
            if (frame % 60 == 1)
                kept.Add(library.BitmapCount);
        }

        Assert.Equal([1, 1, 0], kept);
    }

    [Theory]
    [InlineData(true, 0xFF3388EE)]
    [InlineData(false, 0u)]
    public void On_a_stage_a_throwaway_is_played_there_and_one_that_starts_its_art_plays_it_first(bool startsArt, uint centre)
    {
        Assets.Picture("staged", () => "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><rect width='10' height='10' fill='#38e'/></svg>");
        var stage = new RecordingStage();
        using var renderer = new Renderer(Host) { Stage = stage };
        // The art made ahead, as that of a screen about to show mostly is by then: a photograph waits for it.
        var ahead = Show(new Image("staged").Sized(120));
        renderer.Capture().Dispose();
        ahead.Node.DestroyNow();
        using var surface = SKSurface.Create(new SKImageInfo(640, 1136));
        var queue = Host.State<RehearsalQueue>();

        Rehearsal.AddThrowaway(() => new Node("screen").Sized(640, 1136).With(new Image("staged").Sized(120)), startsArt);
        for (var frame = 0; frame < RehearsalQueue.MostTries && (frame < 2 || queue.Pending.Count > 0); frame++)
            renderer.Draw(surface.Canvas, 640, 1136);

        Assert.Empty(queue.Pending);
        Assert.All(stage.Played, played => Assert.Equal(startsArt, played.IsUrgent));
        Assert.Equal(centre, (uint)stage.Played[^1].Centre);
    }

    [Fact]
    public void A_frame_that_wakes_a_scene_draws_nothing_of_a_screen_about_to_show_and_the_next_goes_on_with_it()
    {
        using var renderer = new Renderer(Host) { Stage = new RecordingStage() };
        using var surface = SKSurface.Create(new SKImageInfo(640, 1136));
        var queue = Host.State<RehearsalQueue>();
        Rehearsal.AddThrowaway(() => new Node("screen").Sized(640, 1136).With(
            new RoundedRect(Color.White).Sized(200), new RoundedRect(Color.Black).Sized(100), new RoundedRect(Color.White).Sized(50)), startsArt: true);
        for (var frame = 0; frame < 5 && queue.InWindow is null; frame++)
            renderer.Draw(surface.Canvas, 640, 1136);
        var drawn = queue.InWindow!.Value.Drawn;
        Host.Scenes.Register("next", () => new Node("next").Sized(640, 1136));
        Host.Scenes.Load("next");
        Host.Step(0.02f);

        renderer.Draw(surface.Canvas, 640, 1136);
        Assert.Equal(drawn, queue.InWindow?.Drawn);
        renderer.Draw(surface.Canvas, 640, 1136);
        Assert.True(queue.InWindow is not { } drawing || drawing.Drawn > drawn);
    }

    [Fact]
    public void A_stage_that_has_closed_leaves_the_rehearsals_to_the_window()
    {
        var stage = new RecordingStage { IsOpen = false };
        using var renderer = new Renderer(Host) { Stage = stage };
        using var surface = SKSurface.Create(new SKImageInfo(640, 1136));

        Rehearsal.AddThrowaway(() => new Node("screen").Sized(640, 1136));
        for (var frame = 0; frame < 3; frame++)
            renderer.Draw(surface.Canvas, 640, 1136);

        Assert.Empty(Host.State<RehearsalQueue>().Pending);
        Assert.Empty(stage.Played);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_parsed_ahead_where_frames_are_drawn_leaves_its_screen_only_the_rasterising(bool parsedAhead)
    {
        using var host = new Host(new HostOptions { Content = new Files(("Art/Screen/slow.svg", SlowToParse), ("Art/Other/unasked.svg", SlowToParse)) });
        host.MakeCurrent();
        using var renderer = new Renderer(host);
        using var surface = SKSurface.Create(new SKImageInfo(320, 568));
        renderer.Draw(surface.Canvas, 320, 568);
        if (parsedAhead)
            Rehearsal.ParseAhead("Art/Screen/", "Art/Missing/");
        // Stepped without drawing, as where no window is, nothing is parsed.
        host.Step(0.02f);
        Assert.False(Assets.Picture("Art/Screen/slow")!.IsParsed);
        // Beside other tests that keep the workers busy, it may wait its turn for long.
        for (var frame = 0; parsedAhead && frame < 3000 && !Assets.Picture("Art/Screen/slow")!.IsParsed; frame++)
        {
            Thread.Sleep(10);
            renderer.Draw(surface.Canvas, 320, 568);
        }
        Assert.Equal(parsedAhead, Assets.Picture("Art/Screen/slow")!.IsParsed);
        Assert.False(Assets.Picture("Art/Other/unasked")!.IsParsed);

        // Not parsed ahead, the frame that shows it lacks it: it waits only a moment for its art, and parsing it there takes longer.
        // Parsed, it is quick to rasterise, though how quick depends on the workers that other tests keep busy.
        host.Persistent.Add(new Image("Art/Screen/slow").Sized(60));
        renderer.Draw(surface.Canvas, 320, 568);
        if (!parsedAhead)
            Assert.Equal(1, renderer.LastWork.Missing);
    }

    /// <summary>A small square beside thousands of definitions that nothing uses: quick to rasterise, slow to parse.</summary>
    static readonly string SlowToParse = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><rect width='10' height='10' fill='#38e'/><defs>"
        + string.Concat(Enumerable.Range(0, 3000).Select(i => $"<g id='g{i}'><rect width='1' height='1'/></g>")) + "</defs></svg>";

    sealed class Files(params (string Path, string Text)[] files) : IContent
    {
        public IEnumerable<string> Paths => files.Select(file => file.Path);

        public Stream? Open(string path) =>
            files.FirstOrDefault(file => file.Path == path) is { Text: { } text } ? new MemoryStream(System.Text.Encoding.UTF8.GetBytes(text)) : null;
    }

    /// <summary>Plays each drawing at once on a surface in memory, and keeps the colour at its centre.</summary>
    sealed class RecordingStage : IRehearsalStage
    {
        public bool IsOpen { get; set; } = true;

        public int Players => 1;

        public bool IsResting { get; set; }

        public List<(SKColor Centre, bool IsUrgent)> Played { get; } = [];

        public void Play(SKPicture drawing, bool isUrgent)
        {
            using (drawing)
            {
                using var surface = SKSurface.Create(new SKImageInfo(640, 1136));
                surface.Canvas.DrawPicture(drawing);
                using var pixels = SKBitmap.FromImage(surface.Snapshot());
                Played.Add((pixels.GetPixel(320, 568), isUrgent));
            }
        }
    }
}
