using Vexla.Testing.RealWindow;

namespace Vexla.Benchmarks;

/// <summary>
/// Half an hour of logged-in play in the real window, once every screen has been seen: the working set must stay flat. Its slope
/// is taken over the last two thirds, after the caches that fill once have filled.
/// </summary>
sealed class SoakBenchmark : IBenchmark
{
    /// <summary>Megabytes that the working set may gain in ten minutes of play.</summary>
    const double SlopeTarget = 2;

    static readonly string SlopeRow = $"Working set over {WindowProbes.SoakMinutes} minutes of play, logged in";
    const string HeapRow = "Managed heap after the soak";

    /// <summary>The parts of the working set that the soak follows, each with the slope of its own.</summary>
    static readonly string[] Parts =
    [
        "managed", "malloc in arenas", "malloc mapped apart", "malloc free", "bitmaps", "parsed pictures", "glyph cache", "texture cache",
        "mapped GL driver", "mapped code of the runtime and the game", "mapped other files", "anonymous pages",
    ];

    /// <summary>The slowest of the frames over which memory is handed back at a return to the lobby, against one picture.</summary>
    const string ReleaseRow = "Soak, handing back memory at a return to the lobby";

    public IEnumerable<string> Rows => [SlopeRow, HeapRow, ReleaseRow, .. Parts.Select(PartRow)];

    static string PartRow(string part) => $"Soak, growth of its {part}";

    public IEnumerable<Figure> Measure(RowChoice chosen)
    {
        using var display = new VirtualDisplay();
        var scratch = Directory.CreateTempSubdirectory("vexla-soak-").FullName;
        try
        {
            var cache = Directory.CreateDirectory(Path.Join(scratch, "shaders")).FullName;
            var results = Probe.Run(nameof(WindowProbes.Soak), display, scratch, cache);
            return
            [
                new(SlopeRow, results[$"slope of {WindowProbes.WorkingSetPart}"], SlopeTarget, "MB per 10 minutes")
                {
                    Detail = $"({results["first megabytes"]:0} MB to {results["last megabytes"]:0} MB)",
                },
                new(HeapRow, results["managed megabytes"], double.NaN, "MB"),
                new(ReleaseRow, results.GetValueOrDefault("median release ratio", double.NaN), double.NaN, "x one picture")
                {
                    Detail = $"(slowest {results.GetValueOrDefault("slowest release ratio", double.NaN):0.0}x, "
                        + $"{results.GetValueOrDefault("slowest release milliseconds", double.NaN):0} ms, of {results.GetValueOrDefault("releases"):0})",
                },
                .. Parts.Where(part => results.ContainsKey($"slope of {part}"))
                    .Select(part => new Figure(PartRow(part), results[$"slope of {part}"], double.NaN, "MB per 10 minutes")),
            ];
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }
}
