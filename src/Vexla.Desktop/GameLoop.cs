using System.Diagnostics;
using System.Runtime.InteropServices;
using Vexla.Desktop.Windowing;
using Vexla.Game;

namespace Vexla.Desktop;

/// <summary>Steps the host with real time and shows it in the window, until either asks to close.</summary>
static class GameLoop
{
    const int MinimisedFrameRate = 10;

    public static void Run(Host host, GameWindow window)
    {
        using var renderer = new Renderer(host) { Backdrop = VexlaApp.Backdrop };
        using var interrupt = QuitOn(PosixSignal.SIGINT, host);
        using var termination = QuitOn(PosixSignal.SIGTERM, host);
        var input = new WindowInput(host);
        var watch = Stopwatch.StartNew();
        var (previous, due) = (0d, 0d);

        while (!host.QuitRequested && !window.CloseRequested)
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
    }

    static PosixSignalRegistration QuitOn(PosixSignal signal, Host host) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        host.Quit();
    });

    // The stopwatch stands still while the machine sleeps, and knows nothing of a clock being set.
    static void FollowWallClock(Clock clock)
    {
        var drift = DateTimeOffset.UtcNow - clock.Now;
        if (drift.Duration() > TimeSpan.FromSeconds(1))
            clock.WallOffset += drift;
    }
}
