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
    /// <summary>Cold and warm runs of each frames probe, and rounds of the starts, after the first process.</summary>
    const int Runs = 5;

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

    static readonly (string Name, bool LoggedIn, string Probe)[] Profiles =
    [
        ("local", false, nameof(WindowProbes.Frames)),
        ("logged in", true, nameof(WindowProbes.FramesLoggedIn)),
    ];

    public IEnumerable<Figure> Measure()
    {
        using var display = new VirtualDisplay();
        using var router = new ScriptedRouter(SampleLogin.User());
        SocialScript.AddTo(router);
        var scratch = Directory.CreateTempSubdirectory("vexla-bench-").FullName;
        try
        {
            return Measure(new Prober(display, scratch, router));
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    static List<Figure> Measure(Prober probe)
    {
        probe.Run(nameof(WindowProbes.StoreProfile), probe.NewShaderCache());
        probe.Run(nameof(WindowProbes.StoreProfile), probe.NewShaderCache(), loggedIn: true);

        // The first process has no compiled code from an earlier run to start with, as on a player's first start.
        var first = probe.Run(nameof(WindowProbes.Frames), probe.NewShaderCache());
        var frames = Profiles.ToDictionary(profile => profile.Name, _ => new ColdAndWarm());
        for (var run = 0; run < Runs; run++)
        {
            foreach (var (name, _, probeName) in Profiles)
                frames[name].Add(probe.ColdThenWarm(probeName));
        }

        var starts = new Dictionary<string, ColdAndWarm> { ["empty"] = new(), ["local"] = new(), ["logged in"] = new() };
        for (var round = 0; round < Runs; round++)
        {
            var caches = starts.Keys.ToDictionary(kind => kind, _ => probe.NewShaderCache());
            foreach (var temperature in (ReadOnlySpan<bool>)[true, false])
            {
                foreach (var (kind, runs) in starts)
                {
                    var name = kind == "empty" ? nameof(WindowProbes.EmptyWindow) : nameof(WindowProbes.StartToLobby);
                    (temperature ? runs.Cold : runs.Warm).Add(probe.Run(name, caches[kind], loggedIn: kind == "logged in"));
                }
            }
        }

        List<Figure> figures = [];
        foreach (var (profile, loggedIn, _) in Profiles)
        {
            var (cold, warm) = (frames[profile].Cold, frames[profile].Warm);
            figures.Add(Of($"Median frame, lobby, {profile}", warm, "lobby", FrameTarget));
            foreach (var screen in LobbyScreens.All.Where(screen => loggedIn || !screen.NeedsLogin))
            {
                figures.Add(Of($"Median frame, {screen.Name} over the lobby, {profile}", warm, WindowProbes.Open(screen), FrameTarget));
                var opening = WindowProbes.Opening(screen);
                var name = $"Slowest frame, first opening of the {screen.Name}, {profile}";
                if (!loggedIn)
                    figures.Add(Of($"{name}, first run", [first], opening, ColdSlowestFrameTarget));
                figures.Add(Of($"{name}, cold", cold, opening, ColdSlowestFrameTarget));
                figures.Add(Of($"{name}, warm", warm, opening, SlowestFrameTarget));
            }
            figures.Add(Of($"Median frame, match during moves, {profile}", warm, "move", FrameTarget));
            figures.Add(Of($"Slowest frame, match during moves, {profile}, cold", cold, "slowest move", ColdSlowestFrameTarget));
            figures.Add(Of($"Slowest frame, match during moves, {profile}, warm", warm, "slowest move", SlowestFrameTarget));
            foreach (var place in (ReadOnlySpan<string>)["lobby", "match"])
            {
                figures.Add(Bytes($"Allocation of an idle {place} frame in the game loop, {profile}", frames[profile].All, $"{place} bytes"));
                figures.Add(Figure.Median($"Allocation a {place} frame, countdowns ticking, {profile}",
                    [.. frames[profile].All.Where(run => run.ContainsKey($"{place} bytes a frame")).Select(run => run[$"{place} bytes a frame"])],
                    double.NaN, "bytes"));
            }
        }

        foreach (var profile in (ReadOnlySpan<string>)["local", "logged in"])
        {
            foreach (var (temperature, empties, lobbies) in (ReadOnlySpan<(string, List<Results>, List<Results>)>)[
                ("cold", starts["empty"].Cold, starts[profile].Cold), ("warm", starts["empty"].Warm, starts[profile].Warm)])
            {
                var isWarm = temperature == "warm";
                var pairs = empties.Zip(lobbies).ToList();
                var (lobbyMs, emptyMs) = (Middle(lobbies.Select(run => run["ready"])), Middle(empties.Select(run => run["ready"])));
                figures.Add(Figure.Median($"Start to lobby, {profile}, {temperature} ({lobbyMs:0} ms / {emptyMs:0} ms)",
                    [.. pairs.Select(pair => pair.Second["ready"] / pair.First["ready"])], isWarm ? StartTarget : double.NaN, "x an empty window"));
                figures.Add(Figure.Median($"Working set in the lobby, {profile}, {temperature}",
                    [.. pairs.Select(pair => pair.Second["megabytes"] - pair.First["megabytes"])], isWarm ? MemoryTarget : double.NaN,
                    "MB over an empty window"));
            }
            var emptyMegabytes = Middle(starts["empty"].Warm.Select(run => run["megabytes"]));
            figures.Add(Figure.Median($"Working set after every screen, {profile}",
                [.. frames[profile].Warm.Where(run => run.ContainsKey("megabytes after the screens")).Select(run => run["megabytes after the screens"] - emptyMegabytes)],
                double.NaN, "MB over an empty window"));
            figures.Add(Bytes($"Allocation of an idle lobby frame in the game itself, {profile}", starts[profile].All, "idle bytes"));
            figures.Add(Figure.Median($"Allocation a lobby frame in the game itself, countdowns ticking, {profile}",
                [.. starts[profile].All.Where(run => run.ContainsKey("idle bytes a frame")).Select(run => run["idle bytes a frame"])],
                double.NaN, "bytes"));
        }
        return figures;
    }

    /// <summary>A ratio to the yardstick, from each run's own.</summary>
    static Figure Of(string name, List<Results> runs, string key, double target)
    {
        var present = runs.Where(run => run.ContainsKey(key)).ToList();
        var milliseconds = present.Count > 0 ? Middle(present.Select(run => run.GetValueOrDefault(key + " ms", double.NaN))) : double.NaN;
        var label = double.IsFinite(milliseconds) ? $"{name} ({milliseconds:0.0} ms)" : name;
        return Figure.Median(label, [.. present.Select(run => run[key])], target, Ratio);
    }

    static Figure Bytes(string name, List<Results> runs, string key) =>
        Figure.Median(name, [.. runs.Where(run => run.ContainsKey(key)).Select(run => run[key])], IdleBytesTarget, "bytes");

    static double Middle(IEnumerable<double> values)
    {
        var sorted = values.Where(double.IsFinite).Order().ToList();
        return sorted.Count == 0 ? double.NaN
            : sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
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

        public Results Run(string name, string shaderCache, bool loggedIn = false) =>
            Probe.Run(name, display, loggedIn ? routerDataDir : dataDir, shaderCache, loggedIn ? toRouter : null);

        public (Results Cold, Results Warm) ColdThenWarm(string name)
        {
            var cache = NewShaderCache();
            return (Run(name, cache), Run(name, cache));
        }
    }
}
