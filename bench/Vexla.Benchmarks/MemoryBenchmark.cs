using Vexla.Testing.RealWindow;

namespace Vexla.Benchmarks;

/// <summary>
/// Where the memory of the settled lobby goes, warm, on the local profile and logged in: figures for reference, beside the working
/// set that the window benchmark holds to its target.
/// </summary>
sealed class MemoryBenchmark : IBenchmark
{
    static readonly string[] Parts =
    [
        "megabytes", "managed megabytes", "managed committed megabytes", "parsed picture megabytes", "bitmap megabytes", "texture cache megabytes",
        "font cache megabytes", "raster cache megabytes", "malloc in use megabytes", "malloc free megabytes", "rss anon megabytes",
        "rss file megabytes", "rss shmem megabytes", "mapped GL driver megabytes", "mapped code of the runtime and the game megabytes",
        "mapped other files megabytes", "anonymous pages megabytes",
    ];

    public IEnumerable<Figure> Measure()
    {
        using var display = new VirtualDisplay();
        var scratch = Directory.CreateTempSubdirectory("vexla-memory-").FullName;
        try
        {
            var empty = Probe.Run(nameof(WindowProbes.MemoryOfEmptyWindow), display, Path.Join(scratch, "empty"), Path.Join(scratch, "shaders-empty"));
            List<Figure> figures = [.. Parts.Where(empty.ContainsKey).Select(part => new Figure($"Empty window: {Name(part)}", empty[part], double.NaN, "MB"))];
            foreach (var (profile, probe) in (ReadOnlySpan<(string, string)>)[
                ("local", nameof(WindowProbes.MemoryAtLobby)), ("logged in", nameof(WindowProbes.MemoryAtLobbyLoggedIn))])
            {
                var (data, shaders) = (Path.Join(scratch, probe), Path.Join(scratch, "shaders-" + probe));
                Probe.Run(nameof(WindowProbes.StoreProfile), display, data, shaders);
                Probe.Run(probe, display, data, shaders);
                var warm = Probe.Run(probe, display, data, shaders);
                figures.AddRange(Parts.Where(warm.ContainsKey).Select(part =>
                    new Figure($"Lobby, {profile}, warm: {Name(part)}", warm[part], double.NaN, "MB")));
            }
            return figures;
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    static string Name(string part) => part == "megabytes" ? "working set" : part.Replace(" megabytes", "");
}
