namespace Vexla.Benchmarks;

/// <summary>Measures some figures; every class that implements this is found and run.</summary>
interface IBenchmark
{
    /// <summary>The names of the lines that it prints, in their order.</summary>
    IEnumerable<string> Rows { get; }

    /// <summary>Measures what the chosen rows need, and gives at least their figures.</summary>
    IEnumerable<Figure> Measure(RowChoice chosen);
}

/// <summary>The rows asked for: those whose names begin with one of the prefixes, or all of them when none is given.</summary>
sealed record RowChoice(IReadOnlyList<string> Prefixes)
{
    public const string Switch = "--row";

    public static readonly RowChoice All = new([]);

    public bool IsAll => Prefixes.Count == 0;

    public bool Wants(string row) => IsAll || Prefixes.Any(prefix => row.StartsWith(prefix, StringComparison.OrdinalIgnoreCase));

    /// <summary>Takes every "--row PREFIX" out of the arguments.</summary>
    public static RowChoice Take(List<string> args)
    {
        List<string> prefixes = [];
        for (var at = args.IndexOf(Switch); at >= 0; at = args.IndexOf(Switch))
        {
            if (at + 1 >= args.Count)
                throw new ArgumentException($"{Switch} needs the beginning of a row's name.");
            prefixes.Add(args[at + 1]);
            args.RemoveRange(at, 2);
        }
        return new(prefixes);
    }
}
