using Results = System.Collections.Generic.Dictionary<string, double>;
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

    /// <summary>The start to the lobby, after the intro, against an empty window, warm.</summary>
    public const double StartTarget = 2;

    /// <summary>Megabytes of working set over an empty window, in the lobby, warm.</summary>
    public const double MemoryTarget = 130;

    public const double IdleBytesTarget = 0;

    const string Ratio = "x one picture";

    static readonly Profile[] Profiles =
    [
        new("local", false, nameof(WindowProbes.Frames)),
        new("logged in", true, nameof(WindowProbes.FramesLoggedIn)),
    ];

    static readonly string[] StartKinds = ["empty", "local", "logged in"];

    public IEnumerable<string> Rows => Table().Select(row => row.Name);

    public IEnumerable<Figure> Measure(RowChoice chosen)
    {
        var rows = Table().Where(row => chosen.Wants(row.Name)).ToList();
        using var display = new VirtualDisplay();
        using var router = new ScriptedRouter(SampleLogin.User());
        SocialScript.AddTo(router);
        var scratch = Directory.CreateTempSubdirectory("vexla-bench-").FullName;
        try
        {
            var measured = Measure(new Prober(display, scratch, router), rows);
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

        foreach (var profile in Profiles)
        {
            foreach (var isWarm in (bool[])[false, true])
            {
                var temperature = isWarm ? "warm" : "cold";
                var start = $"Start to lobby, {profile.Name}, {temperature}";
                yield return new Row(start, measured =>
                {
                    var (empties, lobbies) = measured.StartsOf(profile.Name, isWarm);
                    var (lobbyMs, emptyMs) = (Middle(lobbies.Select(run => run["ready"])), Middle(empties.Select(run => run["ready"])));
                    return Figure.Median(start, [.. empties.Zip(lobbies, (empty, lobby) => lobby["ready"] / empty["ready"])],
                        isWarm ? StartTarget : double.NaN, "x an empty window") with
                    { Detail = $"({lobbyMs:0} ms / {emptyMs:0} ms)" };
                })
                { ReadsStarts = true };
                var memory = $"Working set in the lobby, {profile.Name}, {temperature}";
                yield return new Row(memory, measured =>
                {
                    var (empties, lobbies) = measured.StartsOf(profile.Name, isWarm);
                    return Figure.Median(memory, [.. empties.Zip(lobbies, (empty, lobby) => lobby["megabytes"] - empty["megabytes"])],
                        isWarm ? MemoryTarget : double.NaN, "MB over an empty window");
                })
                { ReadsStarts = true };
            }
            var afterScreens = $"Working set after every screen, {profile.Name}";
            yield return new Row(afterScreens, measured =>
            {
                var empty = Middle(measured.Starts["empty"].Warm.Select(run => run["megabytes"]));
                return Figure.Median(afterScreens, [.. measured.Frames[profile.Name].Warm.Where(run => run.ContainsKey("megabytes after the screens"))
                    .Select(run => run["megabytes after the screens"] - empty)], double.NaN, "MB over an empty window");
            })
            { Frames = profile, ReadsStarts = true, Screens = LobbyScreens.All };
            var idle = $"Allocation of an idle lobby frame in the game itself, {profile.Name}";
            yield return new Row(idle, measured => Bytes(idle, measured.Starts[profile.Name].All, "idle bytes")) { ReadsStarts = true };
            var ticking = $"Allocation a lobby frame in the game itself, countdowns ticking, {profile.Name}";
            yield return new Row(ticking, measured => Bytes(ticking, measured.Starts[profile.Name].All, "idle bytes a frame")) { ReadsStarts = true };
        }
    }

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
            probe.Run(nameof(WindowProbes.StoreProfile), probe.NewShaderCache());
            probe.Run(nameof(WindowProbes.StoreProfile), probe.NewShaderCache(), loggedIn: true);
        }

        // The first process has no compiled code from an earlier run to start with, as on a player's first start.
        if (rows.Any(row => row.ReadsFirstRun))
            measured.FirstRun.Add(probe.Run(nameof(WindowProbes.Frames), probe.NewShaderCache(), scope: scope));
        var profiles = Profiles.Where(profile => rows.Any(row => row.Frames == profile)).ToList();
        for (var run = 0; run < Runs; run++)
        {
            foreach (var profile in profiles)
                measured.Frames[profile.Name].Add(probe.ColdThenWarm(profile.Probe, scope));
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
                    (isCold ? runs.Cold : runs.Warm).Add(probe.Run(name, caches[kind], loggedIn: kind == "logged in"));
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

    /// <summary>Where the slowest frame of the run went: step, drawing, the driver's part, and what it drew that was new.</summary>
    static string Parts(Results run, string key)
    {
        double Part(int index) => run.GetValueOrDefault($"{key} {WindowProbes.SlowestParts[index]}", double.NaN);
        return string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"the median run's frame {Part(8):0}: step {Part(0):0.0}, draw {Part(1):0.0}, GL {Part(2):0.0} ms, {Part(3):0} painted, {Part(4):0} awaited, "
            + $"{Part(5):0} new bitmaps {Part(6):0.00} MP, {Part(7):0} still");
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
    sealed record Profile(string Name, bool LoggedIn, string Probe);

    /// <summary>A line of the table: its name, how its figure is read from the runs, and which runs it reads.</summary>
    sealed record Row(string Name, Func<Measured, Figure> Read)
    {
        /// <summary>The profile whose frames it reads, from the runs that are cold and then warm; none if it reads no frames.</summary>
        public Profile? Frames { get; init; }

        /// <summary>The screens that the frames probe must open for it.</summary>
        public IReadOnlyList<LobbyScreen> Screens { get; init; } = [];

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
    sealed class Prober(VirtualDisplay display, string scratch, ScriptedRouter router)
    {
        readonly string dataDir = Directory.CreateDirectory(Path.Join(scratch, "data")).FullName;

        // The logged-in game keeps what the server sent, which the local profile must not start from.
        readonly string routerDataDir = Directory.CreateDirectory(Path.Join(scratch, "router-data")).FullName;
        readonly Dictionary<string, string> toRouter = new()
        {
            ["VEXLA_ROUTER_HOST"] = ScriptedRouter.Host,
            ["VEXLA_ROUTER_PORT"] = router.Port.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
        int caches;

        public string NewShaderCache() => Directory.CreateDirectory(Path.Join(scratch, $"shaders-{++caches}")).FullName;

        public Results Run(string name, string shaderCache, bool loggedIn = false, FramesScope? scope = null)
        {
            var environment = new Dictionary<string, string>(loggedIn ? toRouter : []);
            foreach (var (variable, value) in scope?.Variables() ?? [])
                environment[variable] = value;
            return Probe.Run(name, display, loggedIn ? routerDataDir : dataDir, shaderCache, environment);
        }

        public (Results Cold, Results Warm) ColdThenWarm(string name, FramesScope scope)
        {
            var cache = NewShaderCache();
            return (Run(name, cache, scope: scope), Run(name, cache, scope: scope));
        }
    }
}
