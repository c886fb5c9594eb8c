using Microsoft.CodeAnalysis;
using Vexla.Testing;

namespace Vexla.Tests.Architecture;

public sealed class LayerTests
{
    static readonly Lazy<LayerScan> Scan = new(() => Report(LayerScan.Run()));

    /// <summary>The layers that the scan knows, but the top one, which has none above it to name.</summary>
    public static TheoryData<string> Layers => new(LayerScan.LayerNumbers.SkipLast(1).Select(LayerScan.LayerName));

    /// <summary>
    /// The features, each a folder of its own but one: City and Tutorials are one feature, since the city's builder and bank and
    /// the tutorials that walk a new player through them are one part of the game, each tutorial step driving the city's views.
    /// </summary>
    static readonly Dictionary<string, string> FeatureOfFolder = new()
    {
        ["City"] = "City and Tutorials",
        ["Tutorials"] = "City and Tutorials",
        ["Store"] = "Store",
        ["Social"] = "Social",
        ["Quests"] = "Quests",
        ["Collectibles"] = "Collectibles",
        ["LiveOps"] = "LiveOps",
        ["DebugTools"] = "DebugTools",
    };

    public static TheoryData<string> Features => new(FeatureOfFolder.Values.Distinct());

    /// <summary>One case a layer, so that a use is reported in the layer that makes it.</summary>
    [Theory]
    [MemberData(nameof(Layers))]
    public void No_layer_names_a_layer_above_it(string layer)
    {
        var unexpected = Scan.Value.Upward
            .Where(use => LayerScan.LayerName(use.FromLayer) == layer)
            .Select(use => $"{use.File}:{use.Line} names {use.Name} of {(use.ToFolder.Length == 0 ? "the root" : use.ToFolder)} ({LayerScan.LayerName(use.ToLayer)})")
            .Distinct().ToList();
        Assert.True(unexpected.Count == 0, string.Join("\n", unexpected.Take(300)));
    }

    /// <summary>One case a feature: every name it uses of another feature is one of that feature's doors, or an event.</summary>
    [Theory]
    [MemberData(nameof(Features))]
    public void A_feature_names_another_only_through_its_doors(string feature)
    {
        var unexpected = CrossFeature(Scan.Value)
            .Where(use => FeatureOf(use.FromFolder) == feature)
            .Select(use => $"{use.File}:{use.Line} names {use.Name} of {use.ToFolder}, which is no door of {use.ToFolder.Split('/')[0]}")
            .Distinct().ToList();
        Assert.True(unexpected.Count == 0, string.Join("\n", unexpected.Take(300)));
    }

    /// <summary>A feature declares its doors in one file at the top of its folder, and only its own; each member named is there.</summary>
    [Fact]
    public void Each_feature_declares_its_own_doors_in_one_place()
    {
        var wrong = Scan.Value.Doors.SelectMany(door =>
        {
            var folder = LayerScan.FolderOfType(door.Type) ?? "";
            var top = folder.Split('/')[0];
            var faults = new List<string>();
            if (!FeatureOfFolder.ContainsKey(top))
                faults.Add($"{door.File} declares {door.Type.Name} of {folder}, which is no feature");
            else if (door.File != $"{top}/{top}Doors.cs")
                faults.Add($"{door.File} declares {door.Type.Name} of {folder}, whose doors are declared in {top}/{top}Doors.cs");
            faults.AddRange(door.Members.Where(member => door.Type.GetMembers(member).IsEmpty && !HasExtensionMember(door.Type, member))
                .Select(member => $"{door.File} declares {door.Type.Name}.{member}, which it does not have"));
            return faults;
        }).ToList();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>The uses of one feature by another that are neither doors nor events.</summary>
    static IEnumerable<LayerScan.Use> CrossFeature(LayerScan scan)
    {
        var wholeTypes = scan.Doors.Where(door => door.Members.Count == 0).Select(door => door.Type).ToHashSet(SymbolEqualityComparer.Default);
        var named = scan.Doors.Select(door => door.Type).ToHashSet(SymbolEqualityComparer.Default);
        var members = scan.Doors.SelectMany(door => door.Members.Select(member => (door.Type.ToDisplayString(), member))).ToHashSet();

        bool InWholeType(ISymbol symbol)
        {
            for (var type = symbol as INamedTypeSymbol ?? LayerScan.OwnerOf(symbol); type is not null; type = LayerScan.OwnerOf(type))
            {
                if (wholeTypes.Contains(type.OriginalDefinition) || IsEventPart(type))
                    return true;
            }
            return false;
        }

        bool IsDoor(ISymbol symbol) => InWholeType(symbol) || symbol switch
        {
            INamedTypeSymbol type => named.Contains(type.OriginalDefinition),
            _ => LayerScan.OwnerOf(symbol) is { } owner && members.Contains((owner.OriginalDefinition.ToDisplayString(), symbol.Name)),
        };

        return scan.Uses.Where(use => FeatureOf(use.FromFolder) is { } from && FeatureOf(use.ToFolder) is { } to && from != to && !IsDoor(use.Symbol));
    }

    /// <summary>The event keys (the members of <c>Events</c>) and their payloads, which any feature may name.</summary>
    static bool IsEventPart(INamedTypeSymbol type)
    {
        if (type.Name == "Events" && type.ContainingNamespace.ToDisplayString() == "Vexla.Game.Foundation")
            return true;
        for (var ancestor = type.BaseType; ancestor is not null; ancestor = ancestor.BaseType)
        {
            if (ancestor.Name == "EventData" && ancestor.ContainingNamespace.ToDisplayString() == "Vexla.Game.Foundation")
                return true;
        }
        return false;
    }

    static bool HasExtensionMember(INamedTypeSymbol type, string member) =>
        type.GetTypeMembers().Any(nested => nested.TypeKind == TypeKind.Extension && !nested.GetMembers(member).IsEmpty);

    static string? FeatureOf(string folder) => FeatureOfFolder.GetValueOrDefault(folder.Split('/')[0]);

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
