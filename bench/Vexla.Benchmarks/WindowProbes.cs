using SkiaSharp;
using Vexla.Desktop;
using Vexla.Desktop.Windowing;
using Vexla.Game.Foundation;
using Vexla.Game.Platform;
using Vexla.Game.Shell;
using Vexla.Game.Account;
using Vexla.Game.Match.Results;
using Vexla.Game.Shell.Loading;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Shell.Transitions;
using Vexla.Testing;
using Vexla.Testing.RealWindow;
using Vexla.Testing.Router;

namespace Vexla.Benchmarks;

/// <summary>The measurements that need a real window. Each runs in a process of its own.</summary>
static partial class WindowProbes
{
    const float SettlingSeconds = 2;

    public static void EmptyWindow()
    {
        using var window = new GameWindow("Empty");
        window.Present(Clear);
        Probe.Report("ready", Probe.Uptime.TotalMilliseconds);
        for (var frame = 0; frame < 60; frame++)
            window.Present(Clear);
        ReportWorkingSet();

        static void Clear(SKCanvas canvas, int width, int height) => canvas.Clear(SKColors.Black);
    }

    /// <summary>Leaves a returning player's profile in the data folder.</summary>
    public static void StoreProfile() => RunGame((host, _) =>
    {
        TestApp.StoreReturningPlayer();
        host.Quit();
    });

    /// <summary>
    /// The game as a player starts it, to the lobby, followed frame by frame as the window shows them: when the lobby is first drawn
    /// whole, its first seconds' frames, its working set once it has settled, and what its idle frames allocate. With a router host
    /// set, the loading screen logs in first.
    /// </summary>
    public static void StartToLobby() => RunGame((host, loop) => loop.Shown = new LobbyWatch(host, loop).Shown);

    /// <summary>How long the lobby must be left alone, with no memory handed back, before its working set is read.</summary>
    public const float SettledSeconds = 10;

    /// <summary>How long the lobby's first seconds are, from its first frame, and what frame counts as a hitch in them.</summary>
    public const float FirstSeconds = 3;

    public const double HitchMilliseconds = 4 * 1000 / 60d;

    /// <summary>The key of the lobby's slowest frame in its first seconds, before which its parts are reported as a first opening's are.</summary>
    public const string FirstSecondsSlowest = "first seconds slowest";

    /// <summary>What comes, after a key of the lobby's first seconds, before the collections that fell in them and the time they stopped the game.</summary>
    public const string CollectionsPart = "collections";

    /// <summary>The collections of the managed heap so far, of every generation, and how long they stopped the game in all.</summary>
    readonly record struct Collections(int Count, double Milliseconds)
    {
        public static Collections SoFar => new(GC.CollectionCount(0), GC.GetTotalPauseDuration().TotalMilliseconds);

        public static Collections operator -(Collections now, Collections before) => new(now.Count - before.Count, now.Milliseconds - before.Milliseconds);

        public static Collections operator +(Collections one, Collections other) => new(one.Count + other.Count, one.Milliseconds + other.Milliseconds);
    }

    /// <summary>How long the idle lobby's allocation is counted: two of the heartbeats that a logged-in lobby sends.</summary>
    const float IdleSecondsInTheGame = 10;

    /// <summary>
    /// Follows the frames of the real game, after each has been handed to the window. It allocates nothing while it waits or counts,
    /// so that what the idle frames allocate is the game's.
    /// </summary>
    sealed class LobbyWatch(Host host, GameLoop loop)
    {
        readonly List<double> firstSeconds = new(1024);
        readonly long[] idleBytes = new long[4096];
        long lobbyFirst, lastShown, idleFrom, idleAllBytes, lastBytes, giveUpAt;
        double slowestGap;
        (GameLoop.FrameSplit Split, FrameWork Work, Collections Collections) slowestFirst;
        Collections collectedBefore = Collections.SoFar, firstSecondsCollected;
        int idleFrames;
        Stage stage;

        enum Stage { ToLobby, ToWhole, FirstSeconds, Settling, ToNoToast, Idle, Done }

        public void Shown()
        {
            var now = System.Diagnostics.Stopwatch.GetTimestamp();
            var split = loop.LastSplit;
            var milliseconds = split.Step + split.Draw + split.Present;
            var inLobby = host.Scenes.ActiveName == Scenes.Home;
            // A collection stops the main thread wherever it is: in the step, the drawing or the driver's part of the frame.
            var collectedNow = Collections.SoFar;
            var collected = collectedNow - collectedBefore;
            collectedBefore = collectedNow;
            if (stage == Stage.ToLobby && inLobby)
            {
                (lobbyFirst, stage) = (now, Stage.ToWhole);
                Probe.Report("lobby's first frame", Since(Probe.Uptime, now));
                // That frame's step took the lobby in: it woke, enabled and started it.
                Probe.Report("lobby's first frame step ms", split.Step);
                Probe.Report($"lobby's first frame {CollectionsPart}", collected.Count);
                Probe.Report($"lobby's first frame {CollectionsPart} ms", collected.Milliseconds);
            }
            // The lobby's first frame counts with the wait before it: the frame before showed the way in.
            if (lobbyFirst != 0 && Seconds(lobbyFirst, now) <= FirstSeconds)
            {
                if (firstSeconds.Count == 0 || milliseconds > firstSeconds.Max())
                    slowestFirst = (split, loop.Renderer.LastWork, collected);
                firstSeconds.Add(milliseconds);
                firstSecondsCollected += collected;
                slowestGap = Math.Max(slowestGap, Seconds(lastShown, now) * 1000);
            }
            lastShown = now;
            // The lobby is drawn whole once the cover of the way in has gone and a frame shows every picture with nothing left to take in.
            if (stage == Stage.ToWhole && inLobby && !VexlaTransitionScene.IsCovering && loop.Renderer.LastWork.IsWhole)
            {
                Probe.Report("whole", Since(Probe.Uptime, now));
                Probe.Report("frames to whole", firstSeconds.Count);
                stage = Stage.FirstSeconds;
            }
            // A lobby never drawn whole has no start to report, but its first seconds and all after them still count.
            if (stage == Stage.ToWhole && lobbyFirst != 0 && Seconds(lobbyFirst, now) > 60)
                stage = Stage.FirstSeconds;
            if (stage == Stage.FirstSeconds && Seconds(lobbyFirst, now) > FirstSeconds)
            {
                ReportFirstSeconds();
                (stage, giveUpAt) = (Stage.Settling, now + (long)(60 * System.Diagnostics.Stopwatch.Frequency));
            }
            // Memory handed back restarts the wait: what is read is the working set that the game holds, not what it has just let go.
            if (stage == Stage.Settling && (Seconds(Math.Max(lobbyFirst, UnusedMemory.LastHandedBack), now) >= SettledSeconds || now > giveUpAt))
            {
                ReportWorkingSet();
                ReportNativeParts();
                ReportArt(host);
                (stage, giveUpAt) = (Stage.ToNoToast, now + (long)(30 * System.Diagnostics.Stopwatch.Frequency));
                return;
            }
            // What the reports allocated is not the idle frame's, nor what a toast that the server's pushes queued does.
            if (stage == Stage.ToNoToast && (NoToastToCome() || now > giveUpAt))
            {
                (stage, idleFrom, idleAllBytes, lastBytes) = (Stage.Idle, now, GC.GetTotalAllocatedBytes(precise: true), GC.GetAllocatedBytesForCurrentThread());
                return;
            }
            if (stage != Stage.Idle)
                return;
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            if (idleFrames < idleBytes.Length)
                idleBytes[idleFrames++] = bytes - lastBytes;
            lastBytes = bytes;
            if (Seconds(idleFrom, now) < IdleSecondsInTheGame)
                return;
            var everyThread = GC.GetTotalAllocatedBytes(precise: true) - idleAllBytes;
            var seconds = Seconds(idleFrom, now);
            var frames = idleBytes.AsSpan(0, idleFrames).ToArray();
            Probe.Report("idle bytes", frames.Order().ElementAtOrDefault(frames.Length / 2));
            Probe.Report("idle bytes a frame", frames.Length == 0 ? 0 : frames.Average());
            Probe.Report("idle bytes a second, main thread", frames.Sum() / seconds);
            Probe.Report("idle bytes a second, every thread", everyThread / seconds);
            stage = Stage.Done;
            host.Quit();
        }

        /// <summary>
        /// The lobby's first seconds: their slowest frame and their hitches, and, right after them in the same window, the yardstick's
        /// frame, one full-window picture of the lobby.
        /// </summary>
        void ReportFirstSeconds()
        {
            var slowest = firstSeconds.Max();
            Probe.Report("first seconds slowest ms", slowest);
            Probe.Report("first seconds slowest frame", firstSeconds.IndexOf(slowest) + 1);
            Probe.Report("first seconds hitches", firstSeconds.Count(frame => frame > HitchMilliseconds));
            Probe.Report("first seconds frames", firstSeconds.Count);
            Probe.Report("first seconds slowest gap ms", slowestGap);
            var (split, work, collections) = slowestFirst;
            Probe.Report($"{FirstSecondsSlowest} {CollectionsPart}", collections.Count);
            Probe.Report($"{FirstSecondsSlowest} {CollectionsPart} ms", collections.Milliseconds);
            Probe.Report($"first seconds {CollectionsPart}", firstSecondsCollected.Count);
            Probe.Report($"first seconds {CollectionsPart} ms", firstSecondsCollected.Milliseconds);
            foreach (var (part, value) in SlowestParts.Zip((double[])[split.Step, split.Draw, split.Present, work.Painted, work.Awaited,
                work.NewBitmaps, work.NewPixels / 1e6, work.Still]))
            {
                Probe.Report($"{FirstSecondsSlowest} {part}", value);
            }
            using var picture = loop.Renderer.Capture();
            var pictures = new List<double>();
            for (var frame = 0; frame < 60; frame++)
            {
                var started = System.Diagnostics.Stopwatch.GetTimestamp();
                loop.Window.Present((canvas, _, _) => canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default));
                pictures.Add(System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }
            var yardstick = pictures.Order().ElementAt(pictures.Count / 2);
            Probe.Report("picture ms", yardstick);
            Probe.Report("first seconds slowest", slowest / yardstick);
        }

        static double Seconds(long from, long to) => System.Diagnostics.Stopwatch.GetElapsedTime(from, to).TotalSeconds;

        /// <summary>The process's uptime, in milliseconds, at a moment already passed.</summary>
        static double Since(TimeSpan uptime, long moment) => (uptime - System.Diagnostics.Stopwatch.GetElapsedTime(moment)).TotalMilliseconds;
    }

    /// <summary>
    /// The working set after a player's tour: every screen that the profile reaches, then ten matches played to their end, the game
    /// handing memory back as the desktop does; read once the lobby has settled with nothing handed back for a while.
    /// </summary>
    public static void Tour() => Tour(loggedIn: false);

    public static void TourLoggedIn() => Tour(loggedIn: true);

    public const int TourMatches = 10;

    static void Tour(bool loggedIn)
    {
        NativeHeap.Limit();
        WarmUp.Code(Settings().DataDir, loggedIn ? "router-" + FramesProfile : FramesProfile);
        var types = WarmUp.Types();
        using var app = TestApp.Start(configure: platform => (platform.Device.HandsBackMemory, platform.Device.HoldsCollections) = (UnusedMemory.Ask, UnusedMemory.Hold));
        var warming = WarmUp.Art();
        using var window = new GameWindow("Tour");
        using var loop = new GameLoop(app.Host, window);
        app.RunFrame = (_, seconds) => loop.Frame(seconds);
        ArriveInLobby(app, loggedIn, warming, types);
        Visit(app, [.. LobbyScreens.All.Where(screen => loggedIn || !screen.NeedsLogin)]);
        var player = new MatchPlayer(app);
        for (var match = 0; match < TourMatches; match++)
        {
            try
            {
                player.Start(mine: [65, 65, 64], theirs: [3, 18, 33]);
                player.PlayToEnd();
                player.CloseEndScreen();
                app.RunUntil(() => app.Scene == Scenes.Home && !VexlaTransitionScene.IsPlaying, 15, "the lobby after the match");
                app.Run(1);
            }
            catch (Exception fault) when (fault is not OutOfMemoryException)
            {
                Console.Error.WriteLine($"Match {match + 1} of the tour could not be played: {fault.Message.Split('\n')[0]}");
            }
            CloseWhatOpensOnArrival(app);
        }

        // Frames at the pace of the game's own loop, so that the seconds of settling are seconds of the clock as well as the game's.
        var giveUp = System.Diagnostics.Stopwatch.GetTimestamp() + 60 * System.Diagnostics.Stopwatch.Frequency;
        var from = System.Diagnostics.Stopwatch.GetTimestamp();
        while ((UnusedMemory.IsHandingBack || System.Diagnostics.Stopwatch.GetElapsedTime(Math.Max(from, UnusedMemory.LastHandedBack)).TotalSeconds < SettledSeconds)
            && System.Diagnostics.Stopwatch.GetTimestamp() < giveUp)
        {
            app.Run(1 / 60f);
            Thread.Sleep(16);
        }
        ReportWorkingSet("megabytes after the tour");
    }

    /// <summary>
    /// Logs in or stores a returning player, runs to the lobby, waits for the art and code warmed up behind it and puts away
    /// what opens on arrival, so that what a probe then measures starts from a settled lobby.
    /// </summary>
    static void ArriveInLobby(TestApp app, bool loggedIn, Task warming, Task types)
    {
        if (loggedIn)
            LogIn(app);
        else
            TestApp.StoreReturningPlayer();
        app.RunToLobby();
        warming.Wait();
        types.Wait();
        CloseWhatOpensOnArrival(app);
    }

    /// <summary>The file in which the frames probe keeps what the runtime compiled, apart from the game's own.</summary>
    public const string FramesProfile = "frames.jitprofile";

    /// <summary>How long the lobby and the match are left alone for the allocation of an idle frame.</summary>
    const float IdleSeconds = 3;

    public static void Frames() => Frames(loggedIn: false);

    /// <summary>The same against the scripted router, as a seasoned player whom the server knows.</summary>
    public static void FramesLoggedIn() => Frames(loggedIn: true);

    static void Frames(bool loggedIn)
    {
        NativeHeap.Limit();
        WarmUp.Code(Settings().DataDir, loggedIn ? "router-" + FramesProfile : FramesProfile);
        var types = WarmUp.Types();
        using var app = TestApp.Start();
        var warming = WarmUp.Art();
        using var window = new GameWindow("Frames");
        using var frames = new FrameRecorder(app, window);
        ArriveInLobby(app, loggedIn, warming, types);
        app.Run(SettlingSeconds);
        frames.TakePicture();

        var lobby = frames.During(() => app.Run(1.5f));
        Report("lobby", lobby);
        RunUntilNoToast(app);
        ReportBytes("lobby", frames.During(() => app.Run(IdleSeconds)));
        var scope = FramesScope.FromEnvironment();
        foreach (var screen in LobbyScreens.All.Where(screen => (loggedIn || !screen.NeedsLogin) && scope.Opens(screen)))
        {
            try
            {
                // A screen left open by the last would be measured beneath this one.
                if (ModalManager.Instance.TopModal is { ModalName: not (ModalNames.GameToast or ModalNames.FloatMessage) } left)
                    throw new InvalidOperationException($"{left.ModalName} is still open.");
                screen.Reach?.Invoke(app);
                app.Run(0.6f);
                var opening = frames.During(() =>
                {
                    screen.OpenAlone(app);
                    app.Run(1);
                });
                var open = frames.During(() => app.Run(1));
                screen.Close(app);
                app.Run(0.6f);
                CloseWhatOpensOnArrival(app);
                ReportOpening(screen.Name, opening);
                ReportParts(Opening(screen), opening);
                Report(Open(screen), open);
            }
            catch (Exception fault) when (fault is not OutOfMemoryException)
            {
                Console.Error.WriteLine($"The {screen.Name} could not be measured under {ModalManager.Instance.TopModal?.Node.Name}: {fault.Message.Split('\n')[0]}");
                app.Screenshot("bench-unmeasured-" + screen.Name.Replace(' ', '-'));
                CloseWhatOpensOnArrival(app);
            }
        }

        if (!scope.PlaysMatch)
            return;

        CloseWhatOpensOnArrival(app);
        var player = new MatchPlayer(app);
        var arrival = frames.During(() =>
        {
            player.Start(mine: [3, 18, 33], theirs: [40, 47, 55]);
            app.Run(1);
        });
        ReportOpening(MatchScreens.Match, arrival);
        RunUntilNoToast(app);
        ReportBytes("match", frames.During(() => app.Run(IdleSeconds)));
        var moves = frames.During(() =>
        {
            for (var turn = 0; turn < 4; turn++)
                player.PlayTurn();
        });
        Report("move", moves);
        Probe.Report("slowest move", moves.SlowestRatio);
        MeasureTheMatchsEnd(app, frames, player);
    }

    /// <summary>The question that the back key asks in a match, and the end screen of a match played to its end.</summary>
    static void MeasureTheMatchsEnd(TestApp app, FrameRecorder frames, MatchPlayer player)
    {
        try
        {
            var asking = frames.During(() =>
            {
                app.Back();
                app.RunUntil(() => ModalManager.Instance.IsModalOpen(), 5, "the quit question opens");
                app.Run(1);
            });
            var asked = frames.During(() => app.Run(1));
            ReportOpening(MatchScreens.QuitQuestion, asking);
            Report(Open(MatchScreens.QuitQuestion), asked);

            // The player stays; its pawns are then moved near home, so that the match soon ends.
            app.Tap("NO");
            app.Run(0.6f);
            app.Back();
            app.Tap("QUIT");
            app.RunUntil(() => app.Scene == Scenes.Home && !VexlaTransitionScene.IsPlaying, 15, "the lobby after quitting");
            app.Run(1);
            CloseWhatOpensOnArrival(app);
            player.Start(mine: [65, 65, 64], theirs: [3, 18, 33]);
            // The end screen comes up in the frame of the last move: the frames before it are not its own.
            var ending = frames.During(() =>
            {
                player.PlayToEnd();
                app.Run(1.5f);
            }, from: () => IsShowingTheEnd(app));
            var ended = frames.During(() => app.Run(1));
            ReportOpening(MatchScreens.EndScreen, ending);
            Report(Open(MatchScreens.EndScreen), ended);
            player.CloseEndScreen();
        }
        catch (Exception fault) when (fault is not OutOfMemoryException)
        {
            Console.Error.WriteLine($"The match's end could not be measured under {ModalManager.Instance.TopModal?.Node.Name}: {fault.Message.Split('\n')[0]}");
            app.Screenshot("bench-unmeasured-match-end");
        }
    }

    static bool IsShowingTheEnd(TestApp app) => app.FindAll<VexlaGameEndScreen>().Exists(screen => screen.Node.ActiveInHierarchy);

    static void ReportOpening(string name, FrameTimes opening)
    {
        Probe.Report(Opening(name), opening.SlowestRatio);
        Probe.Report(Opening(name) + " ms", opening.Slowest);
        ReportWhole(Opening(name), opening);
    }

    /// <summary>How many frames an opening took to be drawn whole, and how many of them lacked a picture or left the still layer work.</summary>
    static void ReportWhole(string key, FrameTimes opening)
    {
        Probe.Report(key + " frames to whole", opening.FramesToWhole);
        Probe.Report(key + " frames missing art", opening.FramesMissingArt);
        Probe.Report(key + " frames putting off", opening.FramesPuttingOff);
        foreach (var (lacked, (frames, last)) in opening.Lacked)
        {
            Probe.Report($"{key} {LackedKey}{lacked.Replace('=', '_')}", frames);
            Probe.Report($"{key} {LastLackedKey}{lacked.Replace('=', '_')}", last);
        }
    }

    /// <summary>What comes, after an opening's key, before the name of a thing that its frames showed without.</summary>
    public const string LackedKey = "lacked ";

    /// <summary>The same, before the name of a thing, for the last frame that showed without it.</summary>
    public const string LastLackedKey = "last lacked ";

    public const int SoakMinutes = 30;

    /// <summary>
    /// Logged in, opens every screen once, then plays matches and opens the screens in turn for half an hour of game time,
    /// noting the working set each minute.
    /// </summary>
    public static void Soak()
    {
        NativeHeap.Limit();
        // The game asks for memory to be handed back as the desktop does, and the loop hands it back over the frames that follow: the
        // slowest of those frames is what a player feels of it.
        using var app = TestApp.Start(configure: platform => (platform.Device.HandsBackMemory, platform.Device.HoldsCollections) = (UnusedMemory.Ask, UnusedMemory.Hold));
        using var window = new GameWindow("Soak");
        using var frames = new FrameRecorder(app, window);
        LogIn(app);
        app.RunToLobby();
        frames.TakePicture();
        var screens = LobbyScreens.All.ToList();
        Visit(app, screens);

        var (start, samples) = (app.Host.Clock.Elapsed, new List<(double Minutes, Dictionary<string, double> Parts)>());
        var player = new MatchPlayer(app);
        for (var round = 0; (app.Host.Clock.Elapsed - start) / 60 < SoakMinutes; round++)
        {
            frames.During(() =>
            {
                player.Start();
                player.PlayToEnd();
                player.CloseEndScreen();
                app.Run(2);
                CloseWhatOpensOnArrival(app);
                Visit(app, [screens[round % screens.Count]]);
                app.Run(20);
            });
            var minutes = (app.Host.Clock.Elapsed - start) / 60;
            if (samples.Count == 0 || minutes - samples[^1].Minutes >= 1)
            {
                samples.Add((minutes, SoakParts(app, window)));
                Console.Error.WriteLine(FormattableString.Invariant(
                    $"{minutes,5:0.0} game minutes: {string.Join(", ", samples[^1].Parts.Select(part => $"{part.Key} {part.Value:0.0}"))}"));
            }
        }

        // The slope of each part over the last two thirds, in megabytes per ten minutes.
        var late = samples.Where(sample => sample.Minutes >= SoakMinutes / 3.0).ToList();
        var meanX = late.Average(sample => sample.Minutes);
        foreach (var part in samples[0].Parts.Keys)
        {
            var meanY = late.Average(sample => sample.Parts[part]);
            var slope = late.Sum(sample => (sample.Minutes - meanX) * (sample.Parts[part] - meanY)) / late.Sum(sample => Math.Pow(sample.Minutes - meanX, 2));
            Probe.Report($"slope of {part}", slope * 10);
        }
        Probe.Report("first megabytes", samples[0].Parts[WorkingSetPart]);
        Probe.Report("last megabytes", samples[^1].Parts[WorkingSetPart]);
        Probe.Report("managed megabytes", GC.GetTotalMemory(forceFullCollection: true) / (double)(1 << 20));
        if (frames.HandBacks.Count > 0)
        {
            var ratios = frames.HandBacks.Select(handBack => handBack.Slowest / handBack.Picture).Order().ToList();
            Probe.Report("releases", ratios.Count);
            Probe.Report("median release ratio", ratios[ratios.Count / 2]);
            Probe.Report("slowest release ratio", ratios[^1]);
            Probe.Report("slowest release milliseconds", frames.HandBacks.Max(handBack => handBack.Slowest));
        }
    }

    public const string WorkingSetPart = "working set";

    /// <summary>What the soak follows, in megabytes: the working set, and the parts that could make it grow.</summary>
    static Dictionary<string, double> SoakParts(TestApp app, GameWindow window)
    {
        const double Megabyte = 1 << 20;
        var (_, parsedBytes, _, bitmapBytes) = ArtMemory.Of(app.Host);
        var parts = new Dictionary<string, double>
        {
            [WorkingSetPart] = Environment.WorkingSet / Megabyte,
            ["managed"] = GC.GetTotalMemory(false) / Megabyte,
            ["bitmaps"] = bitmapBytes / Megabyte,
            ["parsed pictures"] = parsedBytes / Megabyte,
            ["glyph cache"] = SKGraphics.GetFontCacheUsed() / Megabyte,
        };
        if (OperatingSystem.IsLinux())
        {
            var heap = MallocInfo();
            (parts["malloc in arenas"], parts["malloc mapped apart"], parts["malloc free"]) = (heap.InUse / Megabyte, heap.Mapped / Megabyte, heap.Free / Megabyte);
            foreach (var (kind, kilobytes) in MappedKinds())
                parts[kind] = kilobytes / 1024d;
        }
        window.Present((canvas, _, _) =>
        {
            if (canvas.Context is not GRContext context)
                return;
            context.GetResourceCacheUsage(out _, out var textureBytes);
            parts["texture cache"] = textureBytes / Megabyte;
        });
        return parts;
    }

    static void Visit(TestApp app, List<LobbyScreen> screens)
    {
        foreach (var screen in screens)
        {
            try
            {
                screen.Visit(app);
                app.Run(1);
                screen.Close(app);
                app.Run(0.6f);
            }
            catch (Exception fault) when (fault is not OutOfMemoryException)
            {
                Console.Error.WriteLine($"The {screen.Name} could not be opened: {fault.Message}");
            }
            CloseWhatOpensOnArrival(app);
        }
    }

    /// <summary>Names the kinds of object that idle frames of the lobby allocate, logged in, from the runtime's samples.</summary>
    public static void IdleAllocations()
    {
        using var app = TestApp.Start();
        using var window = new GameWindow("Allocations");
        using var frames = new FrameRecorder(app, window);
        LogIn(app);
        app.RunToLobby();
        app.Run(SettlingSeconds);
        CloseWhatOpensOnArrival(app);
        app.Run(SettlingSeconds);
        var before = app.FindAll<Label>().ToDictionary(label => label, label => label.Text);
        app.Run(3);
        foreach (var label in app.FindAll<Label>().Where(label => !before.TryGetValue(label, out var text) || text != label.Text))
            Console.WriteLine($"changed: {label.Node.Path} \"{label.Text}\"");
        using var samples = new AllocationSamples();
        var bytes = frames.During(() => app.Run(60)).BytesPerFrame;
        Console.WriteLine($"{bytes:0} bytes a frame");
        foreach (var (type, count) in samples.Counts.OrderByDescending(pair => pair.Value).Take(25))
            Console.WriteLine($"{count,6} {type}");
    }

    sealed class AllocationSamples : System.Diagnostics.Tracing.EventListener
    {
        public Dictionary<string, int> Counts { get; } = [];

        protected override void OnEventSourceCreated(System.Diagnostics.Tracing.EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, System.Diagnostics.Tracing.EventLevel.Verbose, (System.Diagnostics.Tracing.EventKeywords)0x1);
        }

        protected override void OnEventWritten(System.Diagnostics.Tracing.EventWrittenEventArgs sample)
        {
            // On Linux the main thread's id is the process's.
            if (sample.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true || sample.OSThreadId != Environment.ProcessId)
                return;
            var type = sample.Payload?[sample.PayloadNames!.IndexOf("TypeName")] as string ?? "?";
            lock (Counts)
                Counts[type] = Counts.GetValueOrDefault(type) + 1;
        }
    }

    /// <summary>
    /// Has the loading screen log a returning player in, whom the lobby has shown the card album and asked to invite friends this
    /// week, and its album's packs: the lobby then arrives without a tutorial that waits for a tap. The splash plays first, as in the
    /// game, with what it rehearses behind it.
    /// </summary>
    static void LogIn(TestApp app)
    {
        app.Router.User = SampleLogin.User();
        SocialScript.AddTo(app.Router);
        TestApp.StoreReturningPlayer();
        KXPrefStore.SetBool(Prefs.CCLobbyFtueShown, true);
        KXPrefStore.SetBool(Prefs.CCAlbumFtueShown, true);
        KXPrefStore.SetBool(Prefs.CCPackFtueShown, true);
        KXPrefStore.SetString(Prefs.CurCardCollectionEventIdKey, "1");
        KXPrefStore.SetLong(Prefs.LastInvitometerShown, KXTime.UnixTimeNow());
        app.RunUntil(() => UserManager.Instance.UserGetDone);
    }

    /// <summary>Closes the modals that the lobby's popup pass opens on its own, so that the lobby shows.</summary>
    static void CloseWhatOpensOnArrival(TestApp app)
    {
        for (var tries = 0; tries < 8 && ModalManager.Instance.IsModalOpen(); tries++)
        {
            var top = ModalManager.Instance.TopModal;
            app.Back();
            app.Run(0.6f);
            // A tutorial over a screen may hold the back key; its close button still closes it.
            if (ModalManager.Instance.TopModal == top && app.CanTap("close"))
            {
                app.Tap("close");
                app.Run(0.6f);
            }
        }
    }

    /// <summary>
    /// Whether no toast shows or is about to: one that waits behind an open screen stays there, but one that nothing holds back
    /// pops within a quarter of a second. A toast sliding in, with its row built and painted, is not an idle frame's work.
    /// </summary>
    static bool ShowsNoToast() => !ModalManager.Instance.IsGameToastOpen()
        && !(ToastManager.Instance.AnyPendingToasts() && !ModalManager.Instance.IsModalOpen());

    /// <summary>Whether every toast queued has shown and gone: one queued behind an open modal slides in over it all the same.</summary>
    static bool NoToastToCome() => !ModalManager.Instance.IsGameToastOpen() && !ToastManager.Instance.AnyPendingToasts();

    /// <summary>Lets the toasts that the server's pushes queued show and go (each hides by itself), for at most half a minute.</summary>
    static void RunUntilNoToast(TestApp app)
    {
        for (var waited = 0f; waited < 30 && !ShowsNoToast(); waited += 0.25f)
            app.Run(0.25f);
    }

    /// <summary>Where the slowest frame of a run went, so that a slow opening says what made it so.</summary>
    static void ReportParts(string key, FrameTimes times)
    {
        var (split, work, index) = times.SlowestFrame;
        foreach (var (part, value) in SlowestParts.Zip((double[])[split.Step, split.Draw, split.Present, work.Painted, work.Awaited,
            work.NewBitmaps, work.NewPixels / 1e6, work.Still, index]))
        {
            Probe.Report($"{key} {part}", value);
        }
    }

    /// <summary>What <see cref="ReportParts"/> reports of the slowest frame, each after the run's key.</summary>
    public static readonly string[] SlowestParts = ["step ms", "draw ms", "present ms", "paintings", "awaited", "new bitmaps", "new megapixels", "still", "frame"];

    static void ReportBytes(string key, FrameTimes idle)
    {
        Probe.Report(key + " bytes", idle.IdleBytes);
        Probe.Report(key + " bytes a frame", idle.BytesPerFrame);
    }

    static void Report(string key, FrameTimes times)
    {
        Probe.Report(key, times.MedianRatio);
        Probe.Report(key + " ms", times.Median);
    }

    public static string Opening(LobbyScreen screen) => Opening(screen.Name);

    public static string Opening(string screen) => "opening " + screen;

    public static string Open(LobbyScreen screen) => Open(screen.Name);

    public static string Open(string screen) => "open " + screen;

    static DeploymentSettings Settings() => DeploymentSettings.FromEnvironment(Environment.GetEnvironmentVariable);

    static void RunGame(Action<Host, GameLoop> beforeFirstFrame) => DesktopApp.Run(Settings(), beforeFirstFrame);

    static void ReportWorkingSet(string key = "megabytes") => Probe.Report(key, Environment.WorkingSet / (double)(1 << 20));
}
