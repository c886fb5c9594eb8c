using Results = System.Collections.Generic.Dictionary<string, double>;
using Vexla.Game.Shell.Loading;
using Vexla.Testing;
using Vexla.Testing.RealWindow;
using Vexla.Testing.Router;

namespace Vexla.Benchmarks;

/// <summary>
/// Frame times, start-up and memory in the real window, each against a yardstick taken beside it in the same process. Every probe
/// has a shader cache of its own: "cold" is its first run in it, as on a player's first start, when the GL driver compiles every
/// program anew; "warm" is the second, as on every start after. Other work on the machine adds noise to every time, so each
/// figure is the median of several runs, printed with their spread. Every screen is measured on the local profile and logged in
/// against the scripted router.
/// </summary>
sealed class WindowBenchmark : IBenchmark
{
    /// <summary>
    /// Cold and warm runs of each frames probe, and rounds of the starts, after the first process: five, unless
    /// VEXLA_BENCH_RUNS asks for fewer or more, for a quick look at many rows on a busy machine.
    /// </summary>
    static readonly int Runs = int.TryParse(Environment.GetEnvironmentVariable("VEXLA_BENCH_RUNS"), out var runs) && runs > 0 ? runs : 5;

    /// <summary>The median frame of the lobby, of every page and modal over it, and of a match during moves.</summary>
    public const double FrameTarget = 2;

    /// <summary>The slowest frame, the first opening of any screen included.</summary>
    public const double SlowestFrameTarget = 25;

    public const double ColdSlowestFrameTarget = 60;

    /// <summary>How many frames a first opening may take, from its first, to be drawn whole: what it shows at once is there at once.</summary>
    public const double FramesToWholeTarget = 1;

    /// <summary>
    /// The launch to the lobby drawn whole, against the launch to an empty window's first frame with the seconds of the intro and of
    /// the hand-over to the lobby, which the game keeps to whatever else it does.
    /// </summary>
    public const double StartTarget = 1.2;

    public const double ColdStartTarget = 1.5;

    public const double FixedStartMilliseconds = 1000 * (Logo.IntroSeconds + VexlaLoadingScene.HandOverDelay);

    /// <summary>The slowest frame of the lobby's first seconds, from its first frame.</summary>
    public const double FirstSecondsTarget = 10;

    public const double ColdFirstSecondsTarget = 25;

    /// <summary>Megabytes of working set over an empty window, in the settled lobby, warm.</summary>
    public const double MemoryTarget = 120;

    /// <summary>Megabytes of working set over an empty window, in the settled lobby after a tour of every screen and ten matches.</summary>
    public const double TourMemoryTarget = 180;

    public const double IdleBytesTarget = 0;

    const string Ratio = "x one picture";

    static readonly Profile[] Profiles =
    [
        new("local", false, nameof(WindowProbes.Frames), nameof(WindowProbes.Tour)),
        new("logged in", true, nameof(WindowProbes.FramesLoggedIn), nameof(WindowProbes.TourLoggedIn)),
    ];

    /// <summary>The starts: on the local profile, logged in, and logged in as the player of the router that runs on its own.</summary>
    static readonly (string Name, Server Server)[] StartProfiles =
    [
        ("local", Server.None),
        ("logged in", Server.Benchmark),
        ("logged in as the standalone router's player", Server.Standalone),
    ];

    static readonly string[] StartKinds = ["empty", .. StartProfiles.Select(start => start.Name)];

    public IEnumerable<string> Rows => Table().Select(row => row.Name);

    public IEnumerable<Figure> Measure(RowChoice chosen)
    {
        var rows = Table().Where(row => chosen.Wants(row.Name)).ToList();
        using var display = new VirtualDisplay();
        using var router = new ScriptedRouter(SampleLogin.User());
        SocialScript.AddTo(router);
        using var heartbeats = router.BeatInRealTime();
        using var standalone = RouterProgram.Standalone();
        using var standaloneHeartbeats = standalone.BeatInRealTime();
        var scratch = Directory.CreateTempSubdirectory("vexla-bench-").FullName;
        try
        {
            var measured = Measure(new Prober(display, scratch, router, standalone), rows);
            return [.. rows.Select(row => row.Read(measured))];
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    /// <summary>
    /// Every line the benchmark can print, with what it reads. A new line is one more row here; a figure that a probe does not measure
    /// yet also needs its key reported there.
    /// </summary>
    static IEnumerable<Row> Table()
    {
        foreach (var profile in Profiles)
        {
            yield return FrameRow($"Median frame, lobby, {profile.Name}", profile, runs => runs.Warm, "lobby", FrameTarget);
            foreach (var screen in LobbyScreens.All.Where(screen => profile.LoggedIn || !screen.NeedsLogin))
            {
                foreach (var row in ScreenRows(profile, screen.Name, $"{screen.Name} over the lobby", withMedian: true))
                    yield return row with { Screens = [screen] };
            }
            yield return FrameRow($"Median frame, match during moves, {profile.Name}", profile, runs => runs.Warm, "move", FrameTarget) with { ReadsMatch = true };
            yield return FrameRow($"Slowest frame, match during moves, {profile.Name}, cold", profile, runs => runs.Cold, "slowest move", ColdSlowestFrameTarget)
                with
            { ReadsMatch = true };
            yield return FrameRow($"Slowest frame, match during moves, {profile.Name}, warm", profile, runs => runs.Warm, "slowest move", SlowestFrameTarget)
                with
            { ReadsMatch = true };
            foreach (var screen in (string[])[MatchScreens.Match, MatchScreens.QuitQuestion, MatchScreens.EndScreen])
            {
                foreach (var row in ScreenRows(profile, screen, screen, withMedian: screen != MatchScreens.Match))
                    yield return row with { ReadsMatch = true };
            }
            foreach (var place in (string[])["lobby", "match"])
            {
                var idle = $"Allocation of an idle {place} frame in the game loop, {profile.Name}";
                yield return new Row(idle, measured => Bytes(idle, measured.Frames[profile.Name].All, $"{place} bytes"))
                { Frames = profile, ReadsMatch = place == "match" };
                var ticking = $"Allocation a {place} frame, countdowns ticking, {profile.Name}";
                yield return new Row(ticking, measured => Bytes(ticking, measured.Frames[profile.Name].All, $"{place} bytes a frame"))
                { Frames = profile, ReadsMatch = place == "match" };
            }
        }

        foreach (var profile in StartProfiles)
        {
            foreach (var isWarm in (bool[])[false, true])
            {
                var temperature = isWarm ? "warm" : "cold";
                var start = $"Launch to the lobby drawn whole, {profile.Name}, {temperature}";
                yield return new Row(start, measured =>
                {
                    var (empties, lobbies) = measured.StartsOf(profile.Name, isWarm);
                    var pairs = empties.Zip(lobbies).Where(pair => pair.First.ContainsKey("ready") && pair.Second.ContainsKey("whole")).ToList();
                    var (wholeMs, firstMs, emptyMs) = (Middle(lobbies.Select(Key("whole"))), Middle(lobbies.Select(Key("lobby's first frame"))),
                        Middle(empties.Select(Key("ready"))));
                    return Figure.Median(start, [.. pairs.Select(pair => pair.Second["whole"] / (pair.First["ready"] + FixedStartMilliseconds))],
                        isWarm ? StartTarget : ColdStartTarget, "x (empty window + 1.5 s)") with
                    { Detail = $"({wholeMs:0} ms / {emptyMs:0} + {FixedStartMilliseconds:0} ms; the lobby's first frame at {firstMs:0} ms)" };
                })
                { ReadsStarts = true };
                var first = $"Slowest frame of the lobby's first {WindowProbes.FirstSeconds:0} s, {profile.Name}, {temperature}";
                yield return new Row(first, measured =>
                {
                    var lobbies = measured.StartsOf(profile.Name, isWarm).Lobbies.Where(run => run.ContainsKey("first seconds slowest")).ToList();
                    var (slowestMs, gapMs, pictureMs) = (Middle(lobbies.Select(Key("first seconds slowest ms"))),
                        Middle(lobbies.Select(Key("first seconds slowest gap ms"))), Middle(lobbies.Select(Key("picture ms"))));
                    var figure = Figure.Median(first, [.. lobbies.Select(Key("first seconds slowest"))], isWarm ? FirstSecondsTarget : ColdFirstSecondsTarget, Ratio);
                    var median = lobbies.Count > 0 ? lobbies.MinBy(run => Math.Abs(run["first seconds slowest"] - figure.Value)) : null;
                    var parts = median?.ContainsKey($"{WindowProbes.FirstSecondsSlowest} {WindowProbes.SlowestParts[0]}") == true
                        ? Parts(median, WindowProbes.FirstSecondsSlowest) : $"the median run's frame {median?.GetValueOrDefault("first seconds slowest frame"):0}";
                    return figure with
                    {
                        Detail = $"({slowestMs:0.0} ms, one picture {pictureMs:0.00} ms; {parts}; the longest wait between two frames {gapMs:0} ms{Collected(median)})",
                    };
                })
                { ReadsStarts = true };
                var hitches = $"Frames over {WindowProbes.HitchMilliseconds:0.0} ms in the lobby's first {WindowProbes.FirstSeconds:0} s, {profile.Name}, {temperature}";
                yield return new Row(hitches, measured =>
                {
                    var lobbies = measured.StartsOf(profile.Name, isWarm).Lobbies;
                    return Figure.Median(hitches, [.. lobbies.Select(Key("first seconds hitches"))], double.NaN, "frames") with
                    { Detail = $"(of {Middle(lobbies.Select(Key("first seconds frames"))):0})" };
                })
                { ReadsStarts = true };
                var memory = $"Working set of the settled lobby, {profile.Name}, {temperature}";
                yield return new Row(memory, measured =>
                {
                    var (empties, lobbies) = measured.StartsOf(profile.Name, isWarm);
                    // Pages of libraries that other programs map too stay however much the game hands back: they are told apart.
                    return Figure.Median(memory, [.. empties.Zip(lobbies, (empty, lobby) => lobby.GetValueOrDefault("megabytes", double.NaN) - empty["megabytes"])],
                        isWarm ? MemoryTarget : double.NaN, "MB over an empty window") with
                    { Detail = $"(the lobby's pages of files that other processes map too: {Middle(lobbies.Select(Key($"{WindowProbes.SharedFiles} megabytes"))):0} MB)" };
                })
                { ReadsStarts = true };
            }
        }

        foreach (var profile in Profiles)
        {
            var afterTour = $"Working set after the tour of every screen and {WindowProbes.TourMatches} matches, {profile.Name}";
            yield return new Row(afterTour, measured =>
            {
                var empty = Middle(measured.Starts["empty"].Warm.Select(Key("megabytes")));
                return Figure.Median(afterTour, [.. measured.Tours[profile.Name].Select(run => run.GetValueOrDefault("megabytes after the tour", double.NaN) - empty)],
                    TourMemoryTarget, "MB over an empty window");
            })
            { Tours = profile, ReadsStarts = true };
            var idle = $"Allocation of an idle lobby frame in the game itself, main thread, {profile.Name}";
            yield return new Row(idle, measured => Bytes(idle, measured.Starts[profile.Name].All, "idle bytes")) { ReadsStarts = true };
            var ticking = $"Allocation a lobby frame in the game itself, main thread, countdowns ticking, {profile.Name}";
            yield return new Row(ticking, measured => Bytes(ticking, measured.Starts[profile.Name].All, "idle bytes a frame")) { ReadsStarts = true };
            var everyThread = $"Allocation of the idle lobby in the game itself, every thread, {profile.Name}";
            yield return new Row(everyThread, measured =>
            {
                var runs = measured.Starts[profile.Name].All;
                return Figure.Median(everyThread, [.. runs.Select(Key("idle bytes a second, every thread"))], profile.LoggedIn ? 1024 : IdleBytesTarget, "bytes a second")
                    with
                { Detail = $"(main thread {Middle(runs.Select(Key("idle bytes a second, main thread"))):0} B/s)" };
            })
            { ReadsStarts = true };
        }
    }

    static Func<Results, double> Key(string key) => run => run.GetValueOrDefault(key, double.NaN);

    /// <summary>A screen's lines: its median frame while it is open, and the slowest frame of its first opening, cold and warm.</summary>
    static IEnumerable<Row> ScreenRows(Profile profile, string screen, string shown, bool withMedian)
    {
        if (withMedian)
            yield return FrameRow($"Median frame, {shown}, {profile.Name}", profile, runs => runs.Warm, WindowProbes.Open(screen), FrameTarget);
        var opening = WindowProbes.Opening(screen);
        var name = $"Slowest frame, first opening of the {screen}, {profile.Name}";
        if (!profile.LoggedIn)
            yield return new Row($"{name}, first run", measured => Of($"{name}, first run", measured.FirstRun, opening, ColdSlowestFrameTarget)) { ReadsFirstRun = true };
        yield return FrameRow($"{name}, cold", profile, runs => runs.Cold, opening, ColdSlowestFrameTarget);
        yield return FrameRow($"{name}, warm", profile, runs => runs.Warm, opening, SlowestFrameTarget);
        foreach (var isWarm in (bool[])[false, true])
        {
            var whole = $"Frames until drawn whole, first opening of the {screen}, {profile.Name}, {(isWarm ? "warm" : "cold")}";
            yield return new Row(whole, measured => Whole(whole, isWarm ? measured.Frames[profile.Name].Warm : measured.Frames[profile.Name].Cold, opening))
            { Frames = profile };
        }
    }

    /// <summary>The frames of an opening until it was drawn whole, with how many of them lacked a picture or left the still layer work.</summary>
    static Figure Whole(string name, List<Results> runs, string opening)
    {
        var key = opening + " frames to whole";
        var present = runs.Where(run => run.ContainsKey(key)).ToList();
        var figure = Figure.Median(name, [.. present.Select(run => run[key])], FramesToWholeTarget, "frames");
        if (present.Count == 0)
            return figure;
        var median = present.MinBy(run => Math.Abs(run[key] - figure.Value))!;
        // An opening slower than the target says what its frames lacked, the latest lacking first: what held it up.
        var (lackedKey, lastKey) = ($"{opening} {WindowProbes.LackedKey}", $"{opening} {WindowProbes.LastLackedKey}");
        var lacked = figure.Value <= FramesToWholeTarget ? "" : string.Concat(median.Where(pair => pair.Key.StartsWith(lackedKey, StringComparison.Ordinal))
            .Select(pair => (Name: pair.Key[lackedKey.Length..], Frames: pair.Value, Last: median.GetValueOrDefault(lastKey + pair.Key[lackedKey.Length..])))
            .OrderByDescending(lack => lack.Last).Take(8).Select(lack => $"; {lack.Name} in {lack.Frames:0}, the last at frame {lack.Last:0}"));
        return figure with
        {
            Detail = $"(the median run's: {median.GetValueOrDefault(opening + " frames missing art"):0} missing art, "
                + $"{median.GetValueOrDefault(opening + " frames putting off"):0} leaving the still layer work{lacked})",
        };
    }

    /// <summary>Runs the probes that the rows read, and only those, each as often as the figures need.</summary>
    static Measured Measure(Prober probe, List<Row> rows)
    {
        var measured = new Measured();
        var scope = new FramesScope(
            [.. rows.SelectMany(row => row.Screens).Distinct().Select(screen => screen.Name)],
            rows.Any(row => row.ReadsMatch));
        if (rows.Any(row => row.ReadsStarts))
        {
            foreach (var (_, server) in StartProfiles)
                probe.Run(nameof(WindowProbes.StoreProfile), probe.NewShaderCache(), server);
        }

        // The first process has no compiled code from an earlier run to start with, as on a player's first start.
        if (rows.Any(row => row.ReadsFirstRun))
            measured.FirstRun.Add(probe.Run(nameof(WindowProbes.Frames), probe.NewShaderCache(), scope: scope));
        var profiles = Profiles.Where(profile => rows.Any(row => row.Frames == profile)).ToList();
        var touring = Profiles.Where(profile => rows.Any(row => row.Tours == profile)).ToList();
        for (var run = 0; run < Runs; run++)
        {
            foreach (var profile in profiles)
                measured.Frames[profile.Name].Add(probe.ColdThenWarm(profile.Probe, scope));
            foreach (var profile in touring)
                measured.Tours[profile.Name].Add(probe.Run(profile.TourProbe, probe.NewShaderCache()));
        }

        if (!rows.Any(row => row.ReadsStarts))
            return measured;
        for (var round = 0; round < Runs; round++)
        {
            var caches = StartKinds.ToDictionary(kind => kind, _ => probe.NewShaderCache());
            foreach (var isCold in (bool[])[true, false])
            {
                foreach (var kind in StartKinds)
                {
                    var name = kind == "empty" ? nameof(WindowProbes.EmptyWindow) : nameof(WindowProbes.StartToLobby);
                    var runs = measured.Starts[kind];
                    var server = StartProfiles.FirstOrDefault(start => start.Name == kind).Server;
                    (isCold ? runs.Cold : runs.Warm).Add(probe.Run(name, caches[kind], server));
                }
            }
        }
        return measured;
    }

    static Row FrameRow(string name, Profile profile, Func<ColdAndWarm, List<Results>> runs, string key, double target) =>
        new(name, measured => Of(name, runs(measured.Frames[profile.Name]), key, target)) { Frames = profile };

    /// <summary>A ratio to the yardstick, from each run's own.</summary>
    static Figure Of(string name, List<Results> runs, string key, double target)
    {
        var present = runs.Where(run => run.ContainsKey(key)).ToList();
        var milliseconds = present.Count > 0 ? Middle(present.Select(run => run.GetValueOrDefault(key + " ms", double.NaN))) : double.NaN;
        var figure = Figure.Median(name, [.. present.Select(run => run[key])], target, Ratio);
        if (!double.IsFinite(milliseconds))
            return figure;
        var parts = present.Count > 0 && present[0].ContainsKey($"{key} {WindowProbes.SlowestParts[0]}")
            ? "; " + Parts(present.MinBy(run => Math.Abs(run[key] - figure.Value))!, key)
            : "";
        return figure with { Detail = $"({milliseconds:0.0} ms{parts})" };
    }

    /// <summary>The collections of the managed heap in a run's first seconds, which stop the game in whatever frame they fall.</summary>
    static string Collected(Results? run) =>
        run?.TryGetValue($"first seconds {WindowProbes.CollectionsPart}", out var count) == true
            ? FormattableString.Invariant($"; {count:0} collections in the first seconds, {run[$"first seconds {WindowProbes.CollectionsPart} ms"]:0.0} ms in all")
            : "";

    /// <summary>Where the slowest frame of the run went: step, drawing, the driver's part, and what it drew that was new.</summary>
    static string Parts(Results run, string key)
    {
        double Part(int index) => run.GetValueOrDefault($"{key} {WindowProbes.SlowestParts[index]}", double.NaN);
        var collections = run.GetValueOrDefault($"{key} {WindowProbes.CollectionsPart}", double.NaN);
        var collected = double.IsFinite(collections)
            ? FormattableString.Invariant($", {collections:0} collections {run[$"{key} {WindowProbes.CollectionsPart} ms"]:0.0} ms")
            : "";
        return string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"the median run's frame {Part(8):0}: step {Part(0):0.0}, draw {Part(1):0.0}, GL {Part(2):0.0} ms, {Part(3):0} painted, {Part(4):0} awaited, "
            + $"{Part(5):0} new bitmaps {Part(6):0.00} MP, {Part(7):0} still{collected}");
    }

    static Figure Bytes(string name, List<Results> runs, string key) =>
        Figure.Median(name, [.. runs.Where(run => run.ContainsKey(key)).Select(run => run[key])], IdleBytesTarget, "bytes");

    static double Middle(IEnumerable<double> values)
    {
        var sorted = values.Where(double.IsFinite).Order().ToList();
        return sorted.Count == 0 ? double.NaN
            : sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    /// <summary>How one set of figures is measured: on the local profile or logged in, and by which probe.</summary>
    sealed record Profile(string Name, bool LoggedIn, string Probe, string TourProbe);

    /// <summary>The router that a probe's game logs in to, if any.</summary>
    enum Server
    {
        None,

        /// <summary>The benchmark's own, whose player is the sample player with friends.</summary>
        Benchmark,

        /// <summary>One as it runs on its own for playing in the window, whose player is also racing.</summary>
        Standalone,
    }

    /// <summary>A line of the table: its name, how its figure is read from the runs, and which runs it reads.</summary>
    sealed record Row(string Name, Func<Measured, Figure> Read)
    {
        /// <summary>The profile whose frames it reads, from the runs that are cold and then warm; none if it reads no frames.</summary>
        public Profile? Frames { get; init; }

        /// <summary>The screens that the frames probe must open for it.</summary>
        public IReadOnlyList<LobbyScreen> Screens { get; init; } = [];

        /// <summary>The profile whose tours of every screen and ten matches it reads; none if it reads no tour.</summary>
        public Profile? Tours { get; init; }

        /// <summary>Whether the frames probe must play a match for it.</summary>
        public bool ReadsMatch { get; init; }

        /// <summary>Whether it reads the very first frames run, with no code compiled by an earlier one.</summary>
        public bool ReadsFirstRun { get; init; }

        /// <summary>Whether it reads the starts of the game, against those of an empty window.</summary>
        public bool ReadsStarts { get; init; }
    }

    /// <summary>What the probes brought back.</summary>
    sealed class Measured
    {
        public List<Results> FirstRun { get; } = [];

        public Dictionary<string, ColdAndWarm> Frames { get; } = Profiles.ToDictionary(profile => profile.Name, _ => new ColdAndWarm());

        public Dictionary<string, List<Results>> Tours { get; } = Profiles.ToDictionary(profile => profile.Name, _ => new List<Results>());

        /// <summary>The starts of an empty window ("empty") and of the game on each profile, in rounds that take turns.</summary>
        public Dictionary<string, ColdAndWarm> Starts { get; } = StartKinds.ToDictionary(kind => kind, _ => new ColdAndWarm());

        /// <summary>The empty window's starts and the profile's, in pairs of one round.</summary>
        public (List<Results> Empties, List<Results> Lobbies) StartsOf(string profile, bool isWarm) => isWarm
            ? (Starts["empty"].Warm, Starts[profile].Warm)
            : (Starts["empty"].Cold, Starts[profile].Cold);
    }

    /// <summary>The runs of one probe, each with a new shader cache and then with the same one again.</summary>
    sealed class ColdAndWarm
    {
        public List<Results> Cold { get; } = [];
        public List<Results> Warm { get; } = [];
        public List<Results> All => [.. Cold, .. Warm];

        public void Add((Results Cold, Results Warm) runs)
        {
            Cold.Add(runs.Cold);
            Warm.Add(runs.Warm);
        }
    }

    /// <summary>Runs probes on one display and one data folder, each with a shader cache that it is given.</summary>
    sealed class Prober(VirtualDisplay display, string scratch, ScriptedRouter router, ScriptedRouter standalone)
    {
        // The logged-in game keeps what the server sent, which the local profile, or another server's player, must not start from.
        readonly Dictionary<Server, string> dataDirs = Enum.GetValues<Server>()
            .ToDictionary(server => server, server => Directory.CreateDirectory(Path.Join(scratch, $"data-{server}")).FullName);
        int caches;

        public string NewShaderCache() => Directory.CreateDirectory(Path.Join(scratch, $"shaders-{++caches}")).FullName;

        public Results Run(string name, string shaderCache, bool loggedIn = false, FramesScope? scope = null) =>
            Run(name, shaderCache, loggedIn ? Server.Benchmark : Server.None, scope);

        public Results Run(string name, string shaderCache, Server server, FramesScope? scope = null)
        {
            var environment = server == Server.None ? [] : new Dictionary<string, string>
            {
                ["VEXLA_ROUTER_HOST"] = ScriptedRouter.Host,
                ["VEXLA_ROUTER_PORT"] = (server == Server.Standalone ? standalone : router).Port.ToString(System.Globalization.CultureInfo.InvariantCulture),
            };
            foreach (var (variable, value) in scope?.Variables() ?? [])
                environment[variable] = value;
            return Probe.Run(name, display, dataDirs[server], shaderCache, environment);
        }

        public (Results Cold, Results Warm) ColdThenWarm(string name, FramesScope scope)
        {
            var cache = NewShaderCache();
            return (Run(name, cache, scope: scope), Run(name, cache, scope: scope));
        }
    }
}
