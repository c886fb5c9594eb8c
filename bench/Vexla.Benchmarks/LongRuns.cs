/*
 * Runs seeded play, whole matches or kills of the game in parallel, and sums up what held. Each of
 * the three entry points catches the fault of a single run, counts it and carries on, so one bad
 * seed does not end the rest. Workers share only counters, changed through Interlocked or under a
 * lock, and the summary reads them once Parallel.For has returned. The result is 0 when nothing
 * failed and 1 otherwise, fit for an exit code.
 */
using System.Diagnostics;
using System.Globalization;
using Vexla.Testing;
using Vexla.Testing.RealWindow;

namespace Vexla.Benchmarks;

/// <summary>The long runs that the tests only sample: many seeds of the restless player, and many whole matches.</summary>
static class LongRuns
{
    public const string HardPlaySwitch = "--hard-play";
    public const string MatchesSwitch = "--matches";
    public const string KillsSwitch = "--kills";

    const int KillWorkers = 4;

    const int MatchesPerApp = 50;

    /// <summary>Plays this many seeds for this many game minutes each, several at once; prints one line a seed.</summary>
    public static int HardPlay(int seeds, double minutes)
    {
        var clock = Stopwatch.StartNew();
        var failures = 0;
        var totals = new Dictionary<string, int>();
        var (seen, registered) = (new HashSet<string>(), new HashSet<string>());
        // The upper bound is exclusive, so seeds run from 1 to the given number.
        Parallel.For(1, seeds + 1, Options(), seed =>
        {
            var run = Stopwatch.StartNew();
            try
            {
                var walk = Testing.HardPlay.FromFirstRun(seed, TimeSpan.FromMinutes(minutes));
                // This one lock guards the totals and both sets, none of which may be changed by
                // two threads at once. A walk that throws never gets here and adds nothing to
                // them.
                lock (totals)
                {
                    foreach (var (kind, count) in walk.Counts)
                        totals[kind] = totals.GetValueOrDefault(kind) + count;
                    seen.UnionWith(walk.Screens);
                    registered.UnionWith(walk.Registered);
                }
                Print($"ok   seed {seed,4} ({(seed % 2 == 1 ? "router" : "local")}) in {run.Elapsed.TotalSeconds:0.0} s");
            }
            catch (Exception fault)
            {
                Interlocked.Increment(ref failures);
                Print($"FAIL seed {seed,4}: {fault}");
            }
        });
        Print($"{seeds - failures} of {seeds} seeds of {minutes} game minutes held, in {clock.Elapsed.TotalMinutes:0.0} minutes.");
        Print(string.Join(", ", totals.OrderByDescending(total => total.Value).Select(total => $"{total.Key} {total.Value}")));
        Print("Registered and seen by no walk: " + string.Join(", ", registered.Except(seen).Order()));
        return failures == 0 ? 0 : 1;
    }

    /// <summary>Plays this many whole matches, fifty to an app, several apps at once.</summary>
    public static int Matches(int count)
    {
        var clock = Stopwatch.StartNew();
        // Rounds up, so that a remainder gets an app of its own: 120 matches make 3 apps, of 50,
        // 50 and 20.
        var (failures, wins, apps) = (0, 0, (count + MatchesPerApp - 1) / MatchesPerApp);
        Parallel.For(0, apps, Options(), app =>
        {
            var matches = Math.Min(MatchesPerApp, count - app * MatchesPerApp);
            try
            {
                // Wins are added only when the whole run returns; one that throws adds none.
                Interlocked.Add(ref wins, Testing.HardPlay.Matches(seed: app + 1, matches));
                Print($"ok   {matches} matches with seed {app + 1}");
            }
            catch (Exception fault)
            {
                Interlocked.Increment(ref failures);
                Print($"FAIL seed {app + 1}: {fault}");
            }
        });
        Print($"{apps - failures} of {apps} runs of up to {MatchesPerApp} matches held ({count} matches, {wins} won), in {clock.Elapsed.TotalMinutes:0.0} minutes.");
        return failures == 0 ? 0 : 1;
    }

    /// <summary>Kills the real game this many times while it saves, on a few displays at once.</summary>
    public static int Kills(int count)
    {
        var clock = Stopwatch.StartNew();
        var (failures, kills, afterASave, saves) = (0, 0, 0, 0);
        Parallel.For(0, KillWorkers, new ParallelOptions { MaxDegreeOfParallelism = KillWorkers }, worker =>
        {
            // Each worker has its own display and its own killer, so neither is shared between
            // threads.
            using var display = new VirtualDisplay();
            var killer = new SaveKills(display, seed: worker + 1);
            // Workers stride through the numbers without overlap: with 10 kills, worker 1 takes 1,
            // 5 and 9, and worker 3 takes 3 and 7.
            for (var kill = worker; kill < count; kill += KillWorkers)
            {
                try
                {
                    killer.KillOnce();
                }
                catch (Exception fault)
                {
                    Interlocked.Increment(ref failures);
                    Print($"FAIL kill {kill}: {fault.Message}");
                }
            }
            // The killer keeps its counts over the worker's whole loop, so they are added once,
            // after it.
            Interlocked.Add(ref kills, killer.Counts.Kills);
            Interlocked.Add(ref afterASave, killer.Counts.AfterASave);
            Interlocked.Add(ref saves, killer.Counts.SavesSeen);
            Print($"ok   worker {worker}: {killer.Counts}");
        });
        Print($"{kills} of {count} kills held ({afterASave} after a save, {saves} saves seen), {failures} failed, in {clock.Elapsed.TotalMinutes:0.0} minutes.");
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// Half the processors, but at least one, since the division gives 0 on a single processor and
    /// that limit is refused.
    /// </summary>
    static ParallelOptions Options() => new() { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };

    static void Print(string line)
    {
        lock (Console.Out)
            Console.WriteLine(line);
    }

    /// <summary>
    /// The fallback serves only for a missing argument; text that is no number throws. The
    /// invariant culture reads "0.5" alike on every machine.
    /// </summary>
    public static double Number(string[] args, int index, double fallback) =>
        args.Length > index ? double.Parse(args[index], CultureInfo.InvariantCulture) : fallback;
}
