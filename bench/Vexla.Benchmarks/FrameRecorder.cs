using System.Diagnostics;
using SkiaSharp;
using Vexla.Desktop.Windowing;
using Vexla.Game;
using Vexla.Testing;

namespace Vexla.Benchmarks;

/// <summary>Milliseconds and managed bytes of a run of frames.</summary>
sealed record FrameTimes(double Median, double Slowest, double BytesPerFrame);

/// <summary>Shows every frame of a test app in a real window, unpaced, and times the step and the drawing together.</summary>
sealed class FrameRecorder : IDisposable
{
    readonly GameWindow window;
    readonly Renderer renderer;
    readonly List<(double Milliseconds, long Bytes)> frames = new(10_000);

    public FrameRecorder(TestApp app, GameWindow window)
    {
        this.window = window;
        renderer = new Renderer(app.Host) { Backdrop = VexlaApp.Backdrop };
        Action<SKCanvas, int, int> draw = renderer.Draw;
        app.RunFrame = (host, seconds) => Record(() =>
        {
            host.Step(seconds);
            window.Present(draw);
        });
    }

    public FrameTimes During(Action play)
    {
        frames.Clear();
        play();
        var times = frames.Select(frame => frame.Milliseconds).Order().ToList();
        return new FrameTimes(times[times.Count / 2], times[^1], frames.Average(frame => frame.Bytes));
    }

    /// <summary>The yardstick: the median frame that draws one full-window picture and nothing else.</summary>
    public double OnePicture()
    {
        using var picture = renderer.Capture();
        return During(() =>
        {
            for (var frame = 0; frame < 200; frame++)
                Record(() => window.Present((canvas, _, _) => canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default)));
        }).Median;
    }

    public void Dispose() => renderer.Dispose();

    void Record(Action frame)
    {
        var (start, bytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        frame();
        frames.Add((Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes));
    }
}
