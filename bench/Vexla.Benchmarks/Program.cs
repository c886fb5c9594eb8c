using Vexla.Benchmarks;

// Prints one line a figure and fails when any misses its target. Arguments choose benchmarks by a part of their name, and
// "--row PREFIX" (as often as wanted) the rows whose names begin so: only what those rows need is measured.
// Apart from the figures, "--hard-play [seeds] [game minutes]" and "--matches [count]" run the long plays,
// and "--kills [count]" kills the real game while it saves.
#if DEBUG
Console.Error.WriteLine("The targets are meant for a release build: add -c Release.");
#endif

if (args is [Probe.Switch, var probe, var startedAt])
    return Probe.Serve(probe, long.Parse(startedAt));
if (args is [LongRuns.HardPlaySwitch, ..])
    return LongRuns.HardPlay(seeds: (int)LongRuns.Number(args, 1, 200), minutes: LongRuns.Number(args, 2, 20));
if (args is [LongRuns.MatchesSwitch, ..])
    return LongRuns.Matches((int)LongRuns.Number(args, 1, 1000));
if (args is [LongRuns.KillsSwitch, ..])
    return LongRuns.Kills((int)LongRuns.Number(args, 1, 100));

var names = args.ToList();
var rows = RowChoice.Take(names);
var all = typeof(IBenchmark).Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBenchmark)))
    .OrderBy(type => type.Name, StringComparer.Ordinal)
    .Select(type => (IBenchmark)Activator.CreateInstance(type)!)
    .ToList();
var named = all.Where(benchmark => names.Count == 0 || names.Any(name => benchmark.GetType().Name.Contains(name, StringComparison.OrdinalIgnoreCase))).ToList();
var chosen = named.Where(benchmark => benchmark.Rows.Any(rows.Wants)).ToList();

// A prefix that begins no row is a mistyped name: nothing is measured, and the rows there are are listed to choose from.
var unmatched = rows.Prefixes.Where(prefix => !named.Any(benchmark => benchmark.Rows.Any(new RowChoice([prefix]).Wants))).ToList();
if (named.Count == 0 || unmatched.Count > 0)
{
    Console.Error.WriteLine(named.Count == 0
        ? "No benchmark has such a name. The benchmarks and their rows are:"
        : $"No row begins with {string.Join(" or ", unmatched.Select(prefix => $"\"{prefix}\""))}. The rows are:");
    foreach (var benchmark in named.Count == 0 ? all : named)
    {
        Console.WriteLine(benchmark.GetType().Name);
        foreach (var row in benchmark.Rows)
            Console.WriteLine("    " + row);
    }
    return 2;
}

var allMet = true;
foreach (var figure in chosen.SelectMany(benchmark => benchmark.Measure(rows)).Where(figure => rows.Wants(figure.Name)))
{
    Console.WriteLine(figure);
    allMet &= figure.IsMet;
}
return allMet ? 0 : 1;

