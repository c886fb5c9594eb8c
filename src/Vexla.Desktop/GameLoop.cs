using System.Diagnostics;
using Vexla.Desktop.Windowing;
using Vexla.Game;

namespace Vexla.Desktop;

/// <summary>Steps the host with real time and shows it in the window, until either asks to close.</summary>
static class GameLoop
{
    const int MinimisedFrameRate = 10;

    public static void Run(Host host, GameWindow window, QuitSignals signals)
    {
        using var renderer = new Renderer(host) { Backdrop = VexlaApp.Backdrop };
        var input = new WindowInput(host);
        var watch = Stopwatch.StartNew();
        var (previous, due) = (0d, 0d);

        while (!host.QuitRequested && !signals.Requested && !window.CloseRequested)
        {
            input.Poll();
            host.SetPaused(window.IsMinimised);
            var now = watch.Elapsed.TotalSeconds;
            host.Step((float)(now - previous));
            previous = now;
            FollowWallClock(host.Clock);
            if (!host.IsPaused)
                window.Present(renderer.Draw);

            due = Math.Max(due + 1d / (host.IsPaused ? MinimisedFrameRate : host.TargetFrameRate), now);
            Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, due - watch.Elapsed.TotalSeconds)));
        }
        host.SetPaused(true);
        // Before the renderer lets go of the textures that it drew with.
        if (window.IsLost)
            window.Abandon();
    }

    // The stopwatch stands still while the machine sleeps, and knows nothing of a clock being set.
    static void FollowWallClock(Clock clock)
    {
        var drift = DateTimeOffset.UtcNow - clock.Now;
        if (drift.Duration() > TimeSpan.FromSeconds(1))
            clock.WallOffset += drift;
    }
}
