using System.Diagnostics;

namespace Vexla.Benchmarks;

/// <summary>Times small pieces of work on a machine that may be busy with other things.</summary>
static class Timing
{
    const int CallsPerRound = 50;

    // Long enough for the runtime to finish optimising the code under test.
    static readonly TimeSpan Duration = TimeSpan.FromSeconds(3);

    /// <summary>Milliseconds a call for each action. The actions take turns, and each keeps its best round.</summary>
    public static double[] Best(params Action[] actions)
    {
        var best = Array.ConvertAll(actions, _ => double.MaxValue);
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Duration)
        {
            for (var i = 0; i < actions.Length; i++)
                best[i] = Math.Min(best[i], Round(actions[i]));
        }
        return best;
    }

    static double Round(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        for (var call = 0; call < CallsPerRound; call++)
            action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / CallsPerRound;
    }
}
