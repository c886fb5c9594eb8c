using Vexla.Testing.RealWindow;

namespace Vexla.Benchmarks;

/// <summary>Frame times, start-up and memory in the real window, each against a yardstick taken in the same run.</summary>
sealed class WindowBenchmark : IBenchmark
{
    // Other work on the machine only ever adds to a time, so each figure keeps its best run.
    const int Runs = 3;

    public IEnumerable<Figure> Measure()
    {
        using var display = new VirtualDisplay();
        var dataDir = Directory.CreateTempSubdirectory("vexla-").FullName;
        Probe.Run(nameof(WindowProbes.StoreProfile), display, dataDir);
        var (empty, lobby, frames) = (Best(nameof(WindowProbes.EmptyWindow)), Best(nameof(WindowProbes.StartToLobby)), Best(nameof(WindowProbes.Frames)));
        Directory.Delete(dataDir, recursive: true);

        return
        [
            Frame("Median frame, lobby", "lobby", 4),
            Frame("Median frame, match during moves", "move", 4),
            Frame("Median frame, modal over the lobby", "modal", 4),
            Frame("Slowest frame, a modal's first opening", "slowest opening", 25),
            Frame("Slowest frame, match during moves", "slowest move", 25),
            new("Allocation of an idle lobby frame", frames["lobby bytes"], 255, "bytes"),
            new("Allocation of an idle match frame", frames["match bytes"], 255, "bytes"),
            new($"Start to lobby ({lobby["ready"]:0} ms / {empty["ready"]:0} ms)", lobby["ready"] / empty["ready"], 4, "x an empty window"),
            new("Working set in the lobby", lobby["megabytes"] - empty["megabytes"], 120, "MB over an empty window"),
        ];

        Figure Frame(string name, string key, double target) =>
            new($"{name} ({frames[key]:0.0} ms)", frames[key] / frames["picture"], target, "x one picture");

        Dictionary<string, double> Best(string probe) =>
            Enumerable.Range(0, Runs).SelectMany(_ => Probe.Run(probe, display, dataDir))
                .GroupBy(pair => pair.Key, pair => pair.Value).ToDictionary(values => values.Key, values => values.Min());
    }
}
