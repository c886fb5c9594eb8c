using System.Diagnostics;
using SkiaSharp;
using Vexla.Desktop;
using Vexla.Desktop.Windowing;
using Vexla.Testing;

namespace Vexla.Benchmarks;

/// <summary>
/// Milliseconds and managed bytes of a run of frames, with the median of the yardstick's frames taken between them: the ratio
/// of the two does not drift with the load that other work puts on the machine meanwhile.
/// </summary>
sealed record FrameTimes(double Median, double Slowest, double BytesPerFrame, double Picture)
{
    /// <summary>What the median frame allocated: a frame in which nothing changed, unlike the one in which a countdown ticked.</summary>
    public double IdleBytes { get; init; }

    public double MedianRatio => Median / Picture;

    public double SlowestRatio => Slowest / Picture;

    /// <summary>Where the slowest frame's time went, what it drew that was new, and how many frames came before it.</summary>
    public (GameLoop.FrameSplit Split, FrameWork Work, int Index) SlowestFrame { get; init; }
}

/// <summary>
/// Shows every frame of a test app in a real window, unpaced, through the game's own loop, and times the step and the drawing
/// together. Each frame of the game is followed by one of the yardstick, a frame that draws one full-window picture and nothing
/// else, timed on its own.
/// </summary>
sealed class FrameRecorder : IDisposable
{
    readonly GameWindow window;
    readonly GameLoop loop;
    readonly List<(double Milliseconds, long Bytes, GameLoop.FrameSplit Split, FrameWork Work)> frames = new(10_000);
    readonly List<double> pictures = new(10_000);
    readonly Action<SKCanvas, int, int> drawPicture;
    SKImage? picture;

    public FrameRecorder(TestApp app, GameWindow window)
    {
        this.window = window;
        loop = new GameLoop(app.Host, window);
        drawPicture = (canvas, _, _) => canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default);
        app.RunFrame = (_, seconds) =>
        {
            var (start, bytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            loop.Frame(seconds);
            frames.Add((Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes, loop.LastSplit,
                loop.Renderer.LastWork));
            if (picture is not null)
                pictures.Add(PictureFrame());
        };
    }

    /// <summary>Takes the yardstick's picture from what the window shows now; frames from then on are interleaved with it.</summary>
    public void TakePicture()
    {
        picture?.Dispose();
        picture = loop.Renderer.Capture();
    }

    public FrameTimes During(Action play)
    {
        frames.Clear();
        pictures.Clear();
        play();
        var times = frames.Select(frame => frame.Milliseconds).Order().ToList();
        var yardstick = pictures.Order().ToList();
        var bytes = frames.Select(frame => frame.Bytes).Order().ToList();
        var slowest = frames.FindIndex(frame => frame.Milliseconds == times[^1]);
        return new FrameTimes(times[times.Count / 2], times[^1], frames.Average(frame => frame.Bytes),
            yardstick.Count > 0 ? yardstick[yardstick.Count / 2] : double.NaN)
        { IdleBytes = bytes[bytes.Count / 2], SlowestFrame = (frames[slowest].Split, frames[slowest].Work, slowest) };
    }

    public void Dispose()
    {
        loop.Dispose();
        picture?.Dispose();
    }

    double PictureFrame()
    {
        var start = Stopwatch.GetTimestamp();
        window.Present(drawPicture);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
