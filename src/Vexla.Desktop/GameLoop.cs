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
    long drawn;

    public GameLoop(Host host, GameWindow window)
    {
        (this.host, this.window) = (host, window);
        renderer = new Renderer(host) { Backdrop = VexlaApp.Backdrop, Timer = TimeProvider.System, Stage = window.OpenRehearsalStage() };
        input = new WindowInput(host);
        draw = (canvas, width, height) =>
        {
            renderer.IsUnseen = !window.IsShown;
            renderer.Draw(canvas, width, height);
            drawn = Stopwatch.GetTimestamp();
        };
    }

    public Renderer Renderer => renderer;

    public GameWindow Window => window;

    /// <summary>Runs after each frame has been handed to the window, for a benchmark that follows what the player sees.</summary>
    public Action? Shown { get; set; }

    /// <summary>Where the last frame's time went.</summary>
    public FrameSplit LastSplit { get; private set; }

    internal static void Run(Host host, GameWindow window, QuitSignals signals, Action<Host, GameLoop>? beforeFirstFrame)
    {
        using var loop = new GameLoop(host, window);
        beforeFirstFrame?.Invoke(host, loop);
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

    /// <summary>
    /// One frame of the loop: the window's input, a step of this many seconds, and the drawing unless minimised; then, once it has
    /// been shown, the next step of handing back memory if one is due, which runs on a worker while the loop waits.
    /// </summary>
    public void Frame(float seconds)
    {
        var start = Stopwatch.GetTimestamp();
        // The renderer's timer is the system's, whose timestamps are the stopwatch's.
        renderer.FrameStarted = start;
        input.Poll();
        host.SetPaused(window.IsMinimised);
        host.Step(seconds);
        var stepped = drawn = Stopwatch.GetTimestamp();
        if (!host.IsPaused)
            window.Present(draw);
        var end = Stopwatch.GetTimestamp();
        LastSplit = new(Milliseconds(start, stepped), Milliseconds(stepped, drawn), Milliseconds(drawn, end));
        Shown?.Invoke();
        UnusedMemory.HandBackIfAsked();
    }

    static double Milliseconds(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;

    public void Dispose() => renderer.Dispose();

    /// <summary>
    /// Milliseconds of a frame: the step (input, updates, what they built), the drawing on the CPU (layout, the display list, the
    /// canvas's commands and whatever art the frame waited for) and the rest, in which the GL driver runs the commands, uploads new
    /// bitmaps and shows the frame.
    /// </summary>
    public readonly record struct FrameSplit(double Step, double Draw, double Present);

    // The stopwatch stands still while the machine sleeps, and knows nothing of a clock being set.
    static void FollowWallClock(Clock clock)
    {
        var drift = DateTimeOffset.UtcNow - clock.Now;
        if (drift.Duration() > TimeSpan.FromSeconds(1))
            clock.WallOffset += drift;
    }
}
