/*
 * Compiles the app's source in memory, without emitting anything, to find which folders depend on
 * which. Run parses the files, binds every name, and turns each one declared in another folder
 * into a Use; it also collects the doors from assembly attributes. The finished scan is read-only,
 * and its links, upward uses and largest loop are all worked out from Uses. Run needs the app to
 * have been built, because it reads the generated global usings from the obj folder.
 */
using System.Collections.Concurrent;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Vexla.Testing;

namespace Vexla.Tests.Architecture;

/// <summary>
/// Reads every source file of the app with the compiler's own name binding and notes, per file, each name it uses that
/// is declared in another folder: a type by the folder of its main file, a member by the file that declares it (so a
/// partial class whose parts lie in several folders is judged by the part that is called).
/// </summary>
sealed class LayerScan
{
    public static readonly string GameFolder = Path.Join(Repository.Root, "src", "Vexla.Game");

    /// <summary>The layers from the ground up; a folder belongs to the longest prefix that names it.</summary>
    static readonly (string Prefix, int Layer, string Name)[] Layers =
    [
        ("Foundation", 1, "foundation"), ("Platform", 1, "foundation"), ("Config", 1, "foundation"), ("Networking", 1, "foundation"),
        ("Widgets", 2, "shell services"), ("Shell", 2, "shell services"),
        // Where the features plug into the account and everything above it.
        ("Shell/Features", 3, "account"),
        ("Account", 3, "account"),
        ("Match", 4, "match"),
        ("Shell/Loading", 5, "shell scenes"), ("Shell/Lobby", 5, "shell scenes"), ("Shell/Settings", 5, "shell scenes"),
        ("City", 6, "features"), ("Tutorials", 6, "features"), ("Store", 6, "features"), ("Social", 6, "features"),
        ("Quests", 6, "features"), ("Collectibles", 6, "features"), ("LiveOps", 6, "features"), ("DebugTools", 6, "features"),
        ("", 7, "the app"),
    ];

    /// <summary>
    /// File is relative to the game folder with forward slashes, and Line counts from 1. The symbol
    /// is kept so that callers can ask which type owns it, which the name alone would not tell.
    /// </summary>
    public sealed record Use(string File, int Line, string Name, string FromFolder, string ToFolder, int FromLayer, int ToLayer, ISymbol Symbol);

    /// <summary>A door that a feature declares: a whole type when <see cref="Members"/> is empty, else those members of it.</summary>
    public sealed record Door(string File, INamedTypeSymbol Type, IReadOnlyList<string> Members);

    public IReadOnlyList<Use> Uses { get; }

    public IReadOnlyList<Door> Doors { get; }

    LayerScan(IReadOnlyList<Use> uses, IReadOnlyList<Door> doors) => (Uses, Doors) = (uses, doors);

    public static int LayerOf(string folder) => Match(folder).Layer;

    /// <summary>
    /// Takes the first entry with this number, so entries that share a layer must also share a
    /// name. A number that is not in the table throws.
    /// </summary>
    public static string LayerName(int layer) => Layers.First(entry => entry.Layer == layer).Name;

    /// <summary>The numbers of the layers, from the ground up.</summary>
    public static IEnumerable<int> LayerNumbers => Layers.Select(entry => entry.Layer).Distinct().Order();

    /// <summary>
    /// Shell/Lobby/Cards would match the empty prefix, Shell and Shell/Lobby; the longest wins and
    /// gives layer 5. The added slash keeps a folder such as Storefront from matching Store. The
    /// empty prefix matches everything, so there is a result for any folder.
    /// </summary>
    static (string Prefix, int Layer, string Name) Match(string folder) =>
        Layers.Where(entry => entry.Prefix.Length == 0 || folder == entry.Prefix || folder.StartsWith(entry.Prefix + "/", StringComparison.Ordinal))
            .MaxBy(entry => entry.Prefix.Length);

    public static LayerScan Run()
    {
        // Build output is skipped so that generated code is not judged; the one generated file
        // that binding needs is added separately below.
        var files = Directory.EnumerateFiles(GameFolder, "*.cs", SearchOption.AllDirectories)
            .Where(path => !Relative(path).StartsWith("obj/", StringComparison.Ordinal) && !Relative(path).StartsWith("bin/", StringComparison.Ordinal))
            .ToList();
        var options = new CSharpParseOptions(LanguageVersion.Preview);
        // The path given to each tree is what FolderOf and HomeFolder later read to place a
        // symbol, so it must be the real one.
        var trees = files.AsParallel().Select(path => CSharpSyntaxTree.ParseText(File.ReadAllText(path), options, path)).ToList();
        // Without the implicit usings, names that rely on them would not bind and would silently
        // drop out of the scan.
        trees.Add(CSharpSyntaxTree.ParseText(GlobalUsings(), options, "global-usings.cs"));
        var compilation = CSharpCompilation.Create("Vexla.Game", trees, References(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable, allowUnsafe: true));

        var uses = new ConcurrentBag<Use>();
        // Trees are handled in parallel, each with its own semantic model, so the results go into
        // a concurrent bag. The bag has no useful order, which is why the uses are sorted at the
        // end.
        Parallel.ForEach(trees.Where(tree => tree.FilePath != "global-usings.cs"), tree =>
        {
            var model = compilation.GetSemanticModel(tree);
            var fromFolder = FolderOf(tree.FilePath);
            var fromLayer = LayerOf(fromFolder);
            foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
            {
                // Leaves out the last name of a dotted using or namespace line, so that importing
                // a type with using static is not itself a use. The names before it are mostly
                // namespaces, for which Resolve returns null.
                if (name.Parent is QualifiedNameSyntax { Parent: UsingDirectiveSyntax or BaseNamespaceDeclarationSyntax })
                    continue;
                var symbol = Resolve(model, name);
                var toFolder = symbol is null ? null : HomeFolder(symbol);
                // Null means a symbol from outside the app's source, or a kind that Resolve
                // ignores. A name from the same folder crosses no border.
                if (toFolder is null || toFolder == fromFolder)
                    continue;
                uses.Add(new Use(Relative(tree.FilePath), name.GetLocation().GetLineSpan().StartLinePosition.Line + 1, symbol!.Name,
                    fromFolder, toFolder, fromLayer, LayerOf(toFolder), symbol));
            }
        });
        return new LayerScan(uses.OrderBy(use => use.File, StringComparer.Ordinal).ThenBy(use => use.Line).ToList(), DoorsOf(compilation));
    }

    /// <summary>
    /// Expects the attribute's first argument to be a type and its second an array of member names.
    /// File is where the attribute is written, not where the type is declared, so a test can
    /// compare the two.
    /// </summary>
    static List<Door> DoorsOf(Compilation compilation) =>
    [
        .. compilation.Assembly.GetAttributes()
            .Where(attribute => attribute.AttributeClass?.Name == "DoorAttribute" && attribute.ApplicationSyntaxReference is not null)
            .Select(attribute => new Door(
                Relative(attribute.ApplicationSyntaxReference!.SyntaxTree.FilePath),
                (INamedTypeSymbol)attribute.ConstructorArguments[0].Value!,
                [.. attribute.ConstructorArguments[1].Values.Select(member => (string)member.Value!)])),
    ];

    /// <summary>The type that declares a member, past the extension block that an extension member stands in.</summary>
    public static INamedTypeSymbol? OwnerOf(ISymbol symbol)
    {
        // Roslyn models an extension block as a type nested in the static class, so the direct
        // container of such a member is the block.
        var owner = symbol.ContainingType;
        while (owner is { TypeKind: TypeKind.Extension })
            owner = owner.ContainingType;
        return owner;
    }

    /// <summary>The folder of the file that declares a type, as <see cref="Use.ToFolder"/> gives it.</summary>
    public static string? FolderOfType(INamedTypeSymbol type) => HomeFolder(type);

    /// <summary>
    /// A higher number is a higher layer, so these are the uses that point from a lower layer to
    /// one above it.
    /// </summary>
    public IEnumerable<Use> Upward => Uses.Where(use => use.ToLayer > use.FromLayer);

    /// <summary>Distinct pairs of folders where the first names something of the second.</summary>
    public IReadOnlySet<(string From, string To)> Links => Uses.Select(use => (use.FromFolder, use.ToFolder)).ToHashSet();

    /// <summary>
    /// Counts pairs of folders, not single uses: many names used between the same two folders add
    /// one.
    /// </summary>
    public int UpwardLinks => Links.Count(link => LayerOf(link.To) > LayerOf(link.From));

    /// <summary>The folders of the largest set in which each folder reaches every other through links.</summary>
    public IReadOnlyList<string> LargestLoop()
    {
        // This is Tarjan's algorithm for strongly connected components. Folders that nothing leads
        // out of have no entry here, hence the fallback to an empty list in Visit.
        var links = Links.GroupBy(link => link.From).ToDictionary(group => group.Key, group => group.Select(link => link.To).ToList());
        var folders = Links.SelectMany(link => new[] { link.From, link.To }).Distinct().ToList();
        var index = new Dictionary<string, int>();
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var onStack = new HashSet<string>();
        var best = new List<string>();
        var counter = 0;
        void Visit(string folder)
        {
            // The index is the order of discovery; low is the earliest folder on the stack known
            // to be reachable from this one. With A to B, B to C and C to A, the indexes are 0, 1
            // and 2, and the link back to A brings every low down to 0.
            index[folder] = low[folder] = counter++;
            stack.Push(folder);
            onStack.Add(folder);
            foreach (var next in links.GetValueOrDefault(folder, []))
            {
                if (!index.ContainsKey(next))
                {
                    Visit(next);
                    low[folder] = Math.Min(low[folder], low[next]);
                }
                else if (onStack.Contains(next))
                    low[folder] = Math.Min(low[folder], index[next]);
            }
            // A lower low means that the folder belongs to a loop begun earlier, so it stays on
            // the stack for that loop's first folder to collect.
            if (low[folder] != index[folder])
                return;
            var component = new List<string>();
            string popped;
            do
            {
                popped = stack.Pop();
                onStack.Remove(popped);
                component.Add(popped);
            } while (popped != folder);
            // The comparison is strict, so the first of several equally large loops is kept.
            // Without any loop the result is a single folder, and without links it is empty.
            if (component.Count > best.Count)
                best = component;
        }
        // The filter runs lazily, as the loop advances, so folders reached by an earlier Visit are
        // skipped.
        foreach (var folder in folders.Where(folder => !index.ContainsKey(folder)))
            Visit(folder);
        return best.Order(StringComparer.Ordinal).ToList();
    }

    /// <summary>
    /// A folder that has no link in either direction is not counted.
    /// </summary>
    public int FolderCount => Links.SelectMany(link => new[] { link.From, link.To }).Distinct().Count();

    static ISymbol? Resolve(SemanticModel model, SimpleNameSyntax name)
    {
        var info = model.GetSymbolInfo(name);
        // When binding is not unique, the first candidate stands in, so that the use is still
        // noted.
        var symbol = info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
        // A constructor counts as its type, and an extension method called on an instance is
        // traced back to its static declaration. Generic uses are reduced to their definition, so
        // List-like types with different arguments compare equal. Locals, parameters and
        // namespaces give null.
        return symbol switch
        {
            IMethodSymbol { MethodKind: MethodKind.Constructor } ctor => ctor.ContainingType,
            IMethodSymbol method => method.ReducedFrom ?? method.OriginalDefinition,
            INamedTypeSymbol type => type.OriginalDefinition,
            IPropertySymbol or IFieldSymbol or IEventSymbol => symbol.OriginalDefinition,
            _ => null,
        };
    }

    /// <summary>The folder that owns a symbol of the app's source, or null for one from elsewhere.</summary>
    static string? HomeFolder(ISymbol symbol)
    {
        // Symbols that come from referenced assemblies have no declaring syntax.
        var references = symbol.DeclaringSyntaxReferences;
        if (references.IsEmpty)
            return null;
        // A partial type belongs to the file named exactly after it: for a type Shop, Shop.cs is
        // chosen over Shop.Prices.cs. If no file has that name, the first declaration decides.
        if (symbol is INamedTypeSymbol type && references.Length > 1)
        {
            var main = references.FirstOrDefault(reference => Path.GetFileNameWithoutExtension(reference.SyntaxTree.FilePath) == type.Name);
            return FolderOf((main ?? references[0]).SyntaxTree.FilePath);
        }
        return FolderOf(references[0].SyntaxTree.FilePath);
    }

    /// <summary>
    /// A file directly in the game folder gives an empty string, which only the empty prefix
    /// matches, so it lands in the top layer.
    /// </summary>
    static string FolderOf(string path) => Path.GetDirectoryName(Relative(path))!.Replace('\\', '/');

    static string Relative(string path) => Path.GetRelativePath(GameFolder, path).Replace('\\', '/');

    static string GlobalUsings()
    {
        // Several build configurations can each leave a copy, so the most recently written one is
        // used.
        var generated = Directory.EnumerateFiles(Path.Join(GameFolder, "obj"), "Vexla.Game.GlobalUsings.g.cs", SearchOption.AllDirectories)
            .OrderByDescending(File.GetLastWriteTimeUtc).FirstOrDefault();
        return generated is null ? throw new InvalidOperationException("Build the app first: its global usings are generated.") : File.ReadAllText(generated);
    }

    static IEnumerable<MetadataReference> References()
    {
        var runtime = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        var here = AppContext.BaseDirectory;
        // The app's own assembly is left out because its source is compiled here, and its types
        // would otherwise exist twice. Where both folders hold a file of the same name, the
        // runtime's copy wins because it is listed first.
        return Directory.EnumerateFiles(runtime, "*.dll")
            .Concat(Directory.EnumerateFiles(here, "*.dll").Where(path => Path.GetFileName(path) != "Vexla.Game.dll"))
            .GroupBy(Path.GetFileName).Select(group => group.First())
            .Where(IsManaged)
            .Select(path => (MetadataReference)MetadataReference.CreateFromFile(path));
    }

    /// <summary>
    /// The runtime folder also holds native libraries, which cannot serve as metadata references.
    /// Reading the assembly name fails on those with BadImageFormatException; any other failure is
    /// passed on.
    /// </summary>
    static bool IsManaged(string path)
    {
        try
        {
            System.Reflection.AssemblyName.GetAssemblyName(path);
            return true;
        }
        catch (BadImageFormatException)
        {
            return false;
        }
    }
}
