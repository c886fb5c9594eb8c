/*
 * Runs the real game to the lobby and prints a line for each frame that changes stage or comes
 * late. A Timeline component added before the first frame logs from its Update, while a routine on
 * it waits for the lobby and quits.
 */
using Vexla.Game.Foundation;
using Vexla.Game.Account;
using Vexla.Game.Shell.Transitions;

namespace Vexla.Benchmarks;

static partial class WindowProbes
{
    /// <summary>The start as the game runs it, frame by frame: when each stage began, and which frames were long.</summary>
    public static void StartTimeline() => RunGame((host, _) =>
    {
        Console.WriteLine(FormattableString.Invariant($"before the first frame at {Probe.Uptime.TotalMilliseconds:0} ms"));
        var watcher = host.Persistent.Add(new Timeline());
        watcher.StartRoutine(Quit());

        IEnumerable<Wait> Quit()
        {
            yield return Wait.Until(() => host.Scenes.ActiveName == Scenes.Home && !VexlaTransitionScene.IsPlaying);
            // Keeps the timeline logging the lobby's first frames before the run ends.
            yield return Wait.Seconds(0.5f);
            host.Quit();
        }
    });

    sealed class Timeline : Component
    {
        /// <summary>
        /// Empty matches no built state, so the first frame is printed.
        /// </summary>
        string state = "";
        double last;
        int frames;

        protected override void Update()
        {
            var now = Probe.Uptime.TotalMilliseconds;
            frames++;
            var next = $"{Host.Scenes.ActiveName} {VexlaTransitionScene.CurrentPlaying} user={UserManager.Instance.UserData is not null} got={UserManager.Instance.UserGetDone}";
            // With the state unchanged, a 16 ms gap stays silent and a 40 ms one prints.
            if (next != state || now - last > 25)
                Console.WriteLine(FormattableString.Invariant($"frame {frames,4} at {now,7:0} ms, {now - last,6:0.0} after the last, game {Time.Elapsed,6:0.000} s  {next}"));
            (state, last) = (next, now);
        }
    }
}
