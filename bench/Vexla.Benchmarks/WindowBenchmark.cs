using Results = System.Collections.Generic.Dictionary<string, double>;
using Vexla.Testing.RealWindow;

namespace Vexla.Benchmarks;

/// <summary>
/// Frame times, start-up and memory in the real window, each against a yardstick taken in the same run. Every probe has a
/// shader cache of its own: "cold" is its first run in it, as on a player's first start, when the GL driver compiles every
/// program anew; "warm" is the second, as on every start after. Other work on the machine adds noise to every time, so each
/// figure is the median of several runs.
/// </summary>
sealed class WindowBenchmark : IBenchmark
{
    /// <summary>Cold and warm runs of the frames probe, after its first process.</summary>
    const int FramesRuns = 2;

    /// <summary>Rounds of an empty window and a start to the lobby, cold and warm, taken in turns.</summary>
    const int StartRounds = 3;

    const double FrameTarget = 4;
    const double SlowestFrameTarget = 25;
    const double ColdOpeningTarget = 60;

    public IEnumerable<Figure> Measure()
    {
        using var display = new VirtualDisplay();
        var scratch = Directory.CreateTempSubdirectory("vexla-bench-").FullName;
        try
        {
            return Measure(new Prober(display, scratch));
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    static List<Figure> Measure(Prober probe)
    {
        probe.Run(nameof(WindowProbes.StoreProfile), probe.NewShaderCache());

        // The first process has no compiled code from an earlier run to start with, as on a player's first start.
        var first = probe.Run(nameof(WindowProbes.Frames), probe.NewShaderCache());
        var frames = new Runs();
        for (var run = 0; run < FramesRuns; run++)
            frames.Add(probe.ColdThenWarm(nameof(WindowProbes.Frames)));

        var (empty, lobby) = (new Runs(), new Runs());
        for (var round = 0; round < StartRounds; round++)
        {
            var (emptyCache, lobbyCache) = (probe.NewShaderCache(), probe.NewShaderCache());
            empty.Cold.Add(probe.Run(nameof(WindowProbes.EmptyWindow), emptyCache));
            lobby.Cold.Add(probe.Run(nameof(WindowProbes.StartToLobby), lobbyCache));
            empty.Warm.Add(probe.Run(nameof(WindowProbes.EmptyWindow), emptyCache));
            lobby.Warm.Add(probe.Run(nameof(WindowProbes.StartToLobby), lobbyCache));
        }

        List<Figure> figures = [.. Frames("Median frame, lobby", "lobby", FrameTarget, FrameTarget)];
        foreach (var screen in LobbyScreens.All)
            figures.AddRange(Frames($"Median frame, {screen.Name} over the lobby", WindowProbes.Open(screen), FrameTarget, FrameTarget));
        foreach (var screen in LobbyScreens.All)
        {
            var name = $"Slowest frame, first opening of the {screen.Name}";
            figures.Add(Frame($"{name}, first run", [first], WindowProbes.Opening(screen), ColdOpeningTarget));
            figures.AddRange(Frames(name, WindowProbes.Opening(screen), SlowestFrameTarget, ColdOpeningTarget));
        }
        figures.AddRange(Frames("Median frame, match during moves", "move", FrameTarget, FrameTarget));
        figures.AddRange(Frames("Slowest frame, match during moves", "slowest move", SlowestFrameTarget, SlowestFrameTarget));
        figures.Add(new("Allocation of an idle lobby frame", frames.All.Max(run => run["lobby bytes"]), 255, "bytes"));
        figures.Add(new("Allocation of an idle match frame", frames.All.Max(run => run["match bytes"]), 255, "bytes"));
        foreach (var (temperature, empties, lobbies) in (ReadOnlySpan<(string, List<Results>, List<Results>)>)[("cold", empty.Cold, lobby.Cold), ("warm", empty.Warm, lobby.Warm)])
        {
            var pairs = empties.Zip(lobbies).ToList();
            var (lobbyMs, emptyMs) = (Median(lobbies, run => run["ready"]), Median(empties, run => run["ready"]));
            figures.Add(new($"Start to lobby, {temperature} ({lobbyMs:0} ms / {emptyMs:0} ms)",
                Median(pairs, pair => pair.Second["ready"] / pair.First["ready"]), 3, "x an empty window"));
            figures.Add(new($"Working set in the lobby, {temperature}",
                Median(pairs, pair => pair.Second["megabytes"] - pair.First["megabytes"]), 130, "MB over an empty window"));
        }
        return figures;

        IEnumerable<Figure> Frames(string name, string key, double warmTarget, double coldTarget) =>
            [Frame($"{name}, cold", frames.Cold, key, coldTarget), Frame($"{name}, warm", frames.Warm, key, warmTarget)];
    }

    static Figure Frame(string name, List<Results> runs, string key, double target) =>
        new($"{name} ({Median(runs, run => run[key]):0.0} ms)", Median(runs, run => run[key] / run["picture"]), target, "x one picture");

    static double Median<T>(IEnumerable<T> runs, Func<T, double> value)
    {
        var values = runs.Select(value).Order().ToList();
        return values.Count % 2 == 1 ? values[values.Count / 2] : (values[values.Count / 2 - 1] + values[values.Count / 2]) / 2;
    }

    /// <summary>The runs of one probe, each with a new shader cache and then with the same one again.</summary>
    sealed class Runs
    {
        public List<Results> Cold { get; } = [];
        public List<Results> Warm { get; } = [];
        public IEnumerable<Results> All => Cold.Concat(Warm);

        public void Add((Results Cold, Results Warm) runs)
        {
            Cold.Add(runs.Cold);
            Warm.Add(runs.Warm);
        }
    }

    /// <summary>Runs probes on one display and one data folder, each with a shader cache that it is given.</summary>
    sealed class Prober(VirtualDisplay display, string scratch)
    {
        readonly string dataDir = Directory.CreateDirectory(Path.Join(scratch, "data")).FullName;
        int caches;

        public string NewShaderCache() => Directory.CreateDirectory(Path.Join(scratch, $"shaders-{++caches}")).FullName;

        public Results Run(string name, string shaderCache) => Probe.Run(name, display, dataDir, shaderCache);

        public (Results Cold, Results Warm) ColdThenWarm(string name)
        {
            var cache = NewShaderCache();
            return (Run(name, cache), Run(name, cache));
        }
    }
}
