using Vexla.Testing;

namespace Vexla.Tests.Architecture;

public sealed class LayerTests
{
    static readonly Lazy<LayerScan> Scan = new(() => Report(LayerScan.Run()));

    /// <summary>
    /// The uses of a higher layer that a fixed call forces, as "file: name". docs/architecture.md lists the same.
    /// </summary>
    static readonly HashSet<string> Exceptions =
    [
        // An arena whose unlocking is over ends the lobby's spotlight by the spotlight's own static call.
        "Match/Carousel/ArenaCard.Unlock.cs: FtueHandler",
        "Match/Carousel/ArenaCard.Unlock.cs: TutorialIsOver",
    ];

    static readonly string[] AreaNames =
    [
        "Foundation", "Platform", "Config", "Networking", "Widgets", "Shell/Modals", "Shell/Popups", "Shell/Transitions",
        "Shell/Features", "Shell/", "Account", "Match", "Shell/Loading", "Shell/Lobby", "Shell/Settings",
    ];

    public static TheoryData<string> Areas => new(AreaNames);

    /// <summary>One case an area, so that a use is reported where it is made; a file belongs to the first area that holds it.</summary>
    [Theory]
    [MemberData(nameof(Areas))]
    public void No_layer_names_a_layer_above_it(string area)
    {
        var unexpected = Scan.Value.Upward
            .Where(use => AreaOf(use.File) == area && !Exceptions.Contains($"{use.File}: {use.Name}"))
            .Select(use => $"{use.File}:{use.Line} names {use.Name} of {use.ToFolder} ({LayerScan.LayerName(use.ToLayer)})")
            .Distinct().ToList();
        Assert.True(unexpected.Count == 0, string.Join("\n", unexpected.Take(300)));
    }

    [Fact]
    public void Every_exception_is_still_needed()
    {
        var used = Scan.Value.Upward.Select(use => $"{use.File}: {use.Name}").ToHashSet();
        Assert.Equal([], Exceptions.Where(exception => !used.Contains(exception)).Order());
    }

    static string? AreaOf(string file)
    {
        var folder = Path.GetDirectoryName(file)!.Replace('\\', '/');
        if (folder == "Shell")
            return "Shell/";
        return AreaNames.FirstOrDefault(area => folder == area || folder.StartsWith(area + "/", StringComparison.Ordinal));
    }

    /// <summary>Writes the scan's figures and every upward use to artifacts/layers.txt, for people to read.</summary>
    static LayerScan Report(LayerScan scan)
    {
        var report = Path.Join(Repository.Root, "artifacts", "layers.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(report)!);
        var loop = scan.LargestLoop();
        File.WriteAllLines(report,
        [
            $"folders {scan.FolderCount}, links {scan.Links.Count}, upward links {scan.UpwardLinks}, largest loop {loop.Count}",
            "loop: " + string.Join(" ", loop),
            .. scan.Links.Where(link => LayerScan.LayerOf(link.To) > LayerScan.LayerOf(link.From))
                .Order().Select(link => $"link {link.From} -> {link.To}"),
            .. scan.Upward.Select(use => $"{use.File}:{use.Line}: {use.Name} ({use.ToFolder}, {LayerScan.LayerName(use.ToLayer)})"),
        ]);
        return scan;
    }
}
