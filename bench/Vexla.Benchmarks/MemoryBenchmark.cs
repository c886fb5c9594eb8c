/*
 * Runs each probe in a process of its own and turns the numbers it reports into figures without a
 * target. The empty window is measured once, each lobby profile is stored, started cold and
 * started again warm, and the test harness runs twice in the same way. Only the second start of
 * each pair is read. The row choice is not consulted here, so every probe runs whichever rows are
 * wanted.
 */
using Vexla.Testing;
using Vexla.Testing.RealWindow;
using Vexla.Testing.Router;

namespace Vexla.Benchmarks;

/// <summary>
/// Where the memory of the settled lobby goes, warm, in the game as a player starts it, on the local profile and logged in, beside
/// an empty window: figures for reference, next to the working set that the window benchmark holds to its target.
/// </summary>
sealed class MemoryBenchmark : IBenchmark
{
    /// <summary>
    /// Keys exactly as the probes report them, also used to build the row names: "RssAnon" of the
    /// process status arrives as "rss anon megabytes". A key that a probe does not report gives no
    /// figure.
    /// </summary>
    static readonly string[] Parts =
    [
        "megabytes", "managed megabytes", "parsed picture megabytes", "bitmap megabytes", "font cache megabytes",
        "malloc in use megabytes", "malloc free megabytes", "rss anon megabytes", "rss file megabytes", "rss shmem megabytes",
        "mapped GL driver megabytes", "mapped code of the runtime and the game megabytes", "mapped other files megabytes",
        "anonymous pages megabytes", $"{WindowProbes.SharedFiles} megabytes",
    ];

    const string TextureCacheRow = "Lobby, local, warm, in the test harness: GPU texture cache";

    static readonly string[] Profiles = ["local", "logged in"];

    /// <summary>
    /// These names must match the ones built in Measure, because the program filters figures by
    /// them.
    /// </summary>
    public IEnumerable<string> Rows =>
        [.. Parts.Select(part => $"Empty window: {Name(part)}"),
         .. Profiles.SelectMany(profile => Parts.Select(part => $"Lobby, {profile}, warm: {Name(part)}")), TextureCacheRow];

    public IEnumerable<Figure> Measure(RowChoice chosen)
    {
        using var display = new VirtualDisplay();
        using var router = new ScriptedRouter(SampleLogin.User());
        SocialScript.AddTo(router);
        using var heartbeats = router.BeatInRealTime();
        var scratch = Directory.CreateTempSubdirectory("vexla-memory-").FullName;
        try
        {
            var empty = Probe.Run(nameof(WindowProbes.MemoryOfEmptyWindow), display, Dir(scratch, "empty"), Dir(scratch, "shaders-empty"));
            List<Figure> figures = [.. Parts.Where(empty.ContainsKey).Select(part => new Figure($"Empty window: {Name(part)}", empty[part], double.NaN, "MB"))];
            Dictionary<string, string> toRouter = new()
            {
                ["VEXLA_ROUTER_HOST"] = ScriptedRouter.Host,
                ["VEXLA_ROUTER_PORT"] = router.Port.ToString(System.Globalization.CultureInfo.InvariantCulture),
            };
            // With no environment the probe gets no router variables; with them it is pointed at
            // the scripted router's port.
            foreach (var (profile, environment) in (ReadOnlySpan<(string, Dictionary<string, string>?)>)[("local", null), ("logged in", toRouter)])
            {
                var (data, shaders) = (Dir(scratch, profile), Dir(scratch, "shaders-" + profile));
                Probe.Run(nameof(WindowProbes.StoreProfile), display, data, shaders, environment);
                // Its numbers are dropped: this start fills the data and shader folders that the
                // next one finds warm.
                Probe.Run(nameof(WindowProbes.StartToLobby), display, data, shaders, environment);
                var warm = Probe.Run(nameof(WindowProbes.StartToLobby), display, data, shaders, environment);
                figures.AddRange(Parts.Where(warm.ContainsKey).Select(part =>
                    new Figure($"Lobby, {profile}, warm: {Name(part)}", warm[part], double.NaN, "MB")));
            }
            var (harnessData, harnessShaders) = (Dir(scratch, "harness"), Dir(scratch, "shaders-harness"));
            Probe.Run(nameof(WindowProbes.MemoryAtLobby), display, harnessData, harnessShaders);
            var harness = Probe.Run(nameof(WindowProbes.MemoryAtLobby), display, harnessData, harnessShaders);
            // The probe reports this key only when its canvas draws through a GPU context.
            if (harness.TryGetValue("texture cache megabytes", out var textures))
                figures.Add(new(TextureCacheRow, textures, double.NaN, "MB"));
            return figures;
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    static string Dir(string scratch, string name) => Directory.CreateDirectory(Path.Join(scratch, name)).FullName;

    /// <summary>
    /// The bare "megabytes" has no leading space to match, so it needs a name of its own; "bitmap
    /// megabytes" becomes "bitmap".
    /// </summary>
    static string Name(string part) => part == "megabytes" ? "working set" : part.Replace(" megabytes", "");
}
