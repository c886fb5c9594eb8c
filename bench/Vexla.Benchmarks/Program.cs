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
var chosen = typeof(IBenchmark).Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBenchmark)))
    .Where(type => names.Count == 0 || names.Any(name => type.Name.Contains(name, StringComparison.OrdinalIgnoreCase)))
    .OrderBy(type => type.Name, StringComparer.Ordinal)
    .Select(type => (IBenchmark)Activator.CreateInstance(type)!)
    .Where(benchmark => benchmark.Rows.Any(rows.Wants))
    .ToList();

if (chosen.Count == 0)
{
    Console.Error.WriteLine("No benchmark has such a name, or such a row.");
    return 2;
}

var allMet = true;
foreach (var figure in chosen.SelectMany(benchmark => benchmark.Measure(rows)).Where(figure => rows.Wants(figure.Name)))
{
    Console.WriteLine(figure);
    allMet &= figure.IsMet;
}
return allMet ? 0 : 1;
