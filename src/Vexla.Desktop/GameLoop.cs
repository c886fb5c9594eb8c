using System.Diagnostics;
using SkiaSharp;
using Vexla.Desktop.Windowing;
using Vexla.Game;

namespace Vexla.Desktop;

/// <summary>Steps the host with real time and shows it in the window, until either asks to close.</summary>
public sealed class GameLoop : IDisposable
{
    const int MinimisedFrameRate = 10;

    readonly Host host;
    readonly GameWindow window;
    readonly Renderer renderer;
    readonly WindowInput input;

    // Made once: a method group turned into a delegate is a new object each time, and an idle frame allocates nothing.
    readonly Action<SKCanvas, int, int> draw;

    public GameLoop(Host host, GameWindow window)
    {
        (this.host, this.window) = (host, window);
        renderer = new Renderer(host) { Backdrop = VexlaApp.Backdrop };
        input = new WindowInput(host);
        draw = renderer.Draw;
    }

    public Renderer Renderer => renderer;

    internal static void Run(Host host, GameWindow window, QuitSignals signals)
    {
        using var loop = new GameLoop(host, window);
        var watch = Stopwatch.StartNew();
        var (previous, due) = (0d, 0d);

        while (!host.QuitRequested && !signals.Requested && !window.CloseRequested)
        {
            var now = watch.Elapsed.TotalSeconds;
            loop.Frame((float)(now - previous));
            previous = now;
            FollowWallClock(host.Clock);

            due = Math.Max(due + 1d / (host.IsPaused ? MinimisedFrameRate : host.TargetFrameRate), now);
            Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, due - watch.Elapsed.TotalSeconds)));
        }
        host.SetPaused(true);
        // Before the renderer lets go of the textures that it drew with.
        if (window.IsLost)
            window.Abandon();
    }

    /// <summary>One frame of the loop: the window's input, a step of this many seconds, and the drawing unless minimised.</summary>
    public void Frame(float seconds)
    {
        input.Poll();
        host.SetPaused(window.IsMinimised);
        host.Step(seconds);
        if (!host.IsPaused)
            window.Present(draw);
    }

    public void Dispose() => renderer.Dispose();

    // The stopwatch stands still while the machine sleeps, and knows nothing of a clock being set.
    static void FollowWallClock(Clock clock)
    {
        var drift = DateTimeOffset.UtcNow - clock.Now;
        if (drift.Duration() > TimeSpan.FromSeconds(1))
            clock.WallOffset += drift;
    }
}
