/*
 * Plays matches in one headless app in two batches, 5 and then 45, and weighs the managed heap and
 * the node tree after each. Growth is the change between the two weighings, so what the first
 * matches load once is already in the baseline. Speed is taken over the second batch only, as game
 * seconds per second of wall time, its closing weighing included.
 */
using System.Diagnostics;
using Vexla.Testing;

namespace Vexla.Benchmarks;

/// <summary>Plays fifty whole matches without drawing, for their speed and for anything that they leave behind.</summary>
sealed class MatchesBenchmark : IBenchmark
{
    const string HeapRow = "Managed heap after 50 matches";
    const string NodesRow = "Live nodes after 50 matches";
    const string SpeedRow = "A headless match";

    public IEnumerable<string> Rows => [HeapRow, NodesRow, SpeedRow];

    public IEnumerable<Figure> Measure(RowChoice chosen)
    {
        using var app = TestApp.InLobby(coins: 1_000_000);
        var player = new MatchPlayer(app);
        var early = PlayThenWeigh(5);
        var (clock, gameStart) = (Stopwatch.StartNew(), app.Host.Clock.Elapsed);
        var late = PlayThenWeigh(45);
        var speed = (app.Host.Clock.Elapsed - gameStart) / clock.Elapsed.TotalSeconds;

        // A heap of 40 MB after 5 matches and 41 MB after 50 gives 2.5%; shrinking to 39 MB gives
        // 2.5% too.
        return
        [
            new(HeapRow, Math.Abs(late.Bytes / early.Bytes - 1) * 100, 5, "% from after 5"),
            new(NodesRow, Math.Abs(late.Nodes / early.Nodes - 1) * 100, 5, "% from after 5"),
            new(SpeedRow, speed, 300, "x real time") { IsMinimum = true },
        ];

        (double Bytes, double Nodes) PlayThenWeigh(int matches)
        {
            for (var match = 0; match < matches; match++)
            {
                player.Start();
                player.PlayToEnd();
                player.CloseEndScreen();
                app.Run(2);
            }
            // Must come before the weighing, or what it lets go would count as growth.
            app.ForgetRecordings();
            return (GC.GetTotalMemory(forceFullCollection: true), app.Host.Root.Subtree(includeInactive: true).Count);
        }
    }
}
