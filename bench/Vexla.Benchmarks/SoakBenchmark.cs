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

    public IEnumerable<string> Rows => [SlopeRow, HeapRow];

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
                new(SlopeRow, results["slope"], SlopeTarget, "MB per 10 minutes")
                {
                    Detail = $"({results["first megabytes"]:0} MB to {results["last megabytes"]:0} MB)",
                },
                new(HeapRow, results["managed megabytes"], double.NaN, "MB"),
            ];
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }
}
