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

    /// <summary>
    /// How many frames, from the first, until the one from which every frame is drawn whole (every picture in, nothing left for the
    /// still layer to take in); one more than there were if the last still was not.
    /// </summary>
    public int FramesToWhole { get; init; }

    public int FramesMissingArt { get; init; }

    public int FramesPuttingOff { get; init; }

    /// <summary>
    /// What the frames until then showed without, each with how many of them did so and the last that did, counted from 1: a picture by
    /// its name, a painting by its graphic's node.
    /// </summary>
    public IReadOnlyDictionary<string, (int Frames, int Last)> Lacked { get; init; } = new Dictionary<string, (int, int)>();
}

/// <summary>
/// Shows every frame of a test app in a real window, unpaced, through the game's own loop, and times the step and the drawing
/// together. Each frame of the game is followed by one of the yardstick, a frame that draws one full-window picture and nothing
/// else, timed on its own. Memory that the game asks to hand back is handed back over the frames that follow, as in the game's own
/// loop; once a picture has been taken, those frames are timed beside the yardstick too (<see cref="HandBacks"/>).
/// </summary>
sealed class FrameRecorder : IDisposable
{
    readonly TestApp app;
    readonly GameWindow window;
    readonly GameLoop loop;
    readonly List<(double Milliseconds, long Bytes, GameLoop.FrameSplit Split, FrameWork Work, IReadOnlyList<string> Lacking)> frames = new(10_000);
    readonly List<double> pictures = new(10_000);
    readonly List<(double Milliseconds, double Picture)> handingBack = new(64);
    readonly Action<SKCanvas, int, int> drawPicture;
    SKImage? picture;

    // The yardstick's picture, drawn only beside the frames that are timed, so that the way to and from a screen costs half as much.
    SKImage? taken;

    public FrameRecorder(TestApp app, GameWindow window)
    {
        this.app = app;
        this.window = window;
        loop = new GameLoop(app.Host, window);
        loop.Renderer.NotesLacking = true;
        drawPicture = (canvas, _, _) => canvas.DrawImage(taken, 0, 0, SKSamplingOptions.Default);
        app.RunFrame = (_, seconds) =>
        {
            var handing = UnusedMemory.IsHandingBack && taken is not null;
            var (start, bytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            loop.Frame(seconds);
            var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            frames.Add((milliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes, loop.LastSplit, loop.Renderer.LastWork, loop.Renderer.LastLacking));
            var yardstick = picture is not null || handing ? PictureFrame() : double.NaN;
            if (picture is not null)
                pictures.Add(yardstick);
            if (handing)
                handingBack.Add((milliseconds, yardstick));
            else if (handingBack.Count > 0)
            {
                HandBacks.Add((handingBack.Max(frame => frame.Milliseconds), handingBack.Select(frame => frame.Picture).Order().ElementAt(handingBack.Count / 2)));
                handingBack.Clear();
            }
        };
    }

    /// <summary>
    /// Each hand-back of memory since the picture was taken: the slowest of the frames that began while it ran, and the median of the
    /// yardstick's frames beside them.
    /// </summary>
    public List<(double Slowest, double Picture)> HandBacks { get; } = [];

    /// <summary>Takes the yardstick's picture from what the window shows now; frames from then on are interleaved with it.</summary>
    public void TakePicture()
    {
        taken?.Dispose();
        taken = loop.Renderer.Capture();
    }

    /// <summary>Times the frames that <paramref name="play"/> runs; with <paramref name="from"/>, only those from the one after which it first holds.</summary>
    public FrameTimes During(Action play, Func<bool>? from = null)
    {
        frames.Clear();
        pictures.Clear();
        var runFrame = app.RunFrame;
        if (from is not null)
            app.RunFrame = Since(runFrame, from);
        picture = taken;
        try
        {
            play();
        }
        finally
        {
            (picture, app.RunFrame) = (null, runFrame);
        }
        var times = frames.Select(frame => frame.Milliseconds).Order().ToList();
        var yardstick = pictures.Order().ToList();
        var bytes = frames.Select(frame => frame.Bytes).Order().ToList();
        var slowest = frames.FindIndex(frame => frame.Milliseconds == times[^1]);
        var toWhole = frames.FindLastIndex(frame => !frame.Work.IsWhole) + 2;
        return new FrameTimes(times[times.Count / 2], times[^1], frames.Average(frame => frame.Bytes),
            yardstick.Count > 0 ? yardstick[yardstick.Count / 2] : double.NaN)
        {
            IdleBytes = bytes[bytes.Count / 2],
            SlowestFrame = (frames[slowest].Split, frames[slowest].Work, slowest),
            FramesToWhole = toWhole,
            FramesMissingArt = frames.Count(frame => frame.Work.Missing > 0),
            FramesPuttingOff = frames.Count(frame => frame.Work.PutOff > 0),
            Lacked = frames.Take(toWhole).SelectMany((frame, index) => frame.Lacking.Append(frame.Work.PutOff > 0 ? PutOff : null).OfType<string>()
                    .Select(name => (name, index)))
                .GroupBy(lacked => lacked.name).ToDictionary(named => named.Key, named => (named.Count(), named.Max(lacked => lacked.index) + 1)),
        };
    }

    /// <summary>What a frame lacked that left the still layer work for later frames: whatever it lacked in the layer is named beside.</summary>
    const string PutOff = "the still layer's intake, put off";

    public void Dispose()
    {
        loop.Dispose();
        taken?.Dispose();
    }

    /// <summary>Runs frames as <paramref name="runFrame"/> does, forgetting each until the first after which the condition holds.</summary>
    Action<Host, float> Since(Action<Host, float> runFrame, Func<bool> condition)
    {
        var holds = false;
        return (host, seconds) =>
        {
            var (timed, drawn) = (frames.Count, pictures.Count);
            runFrame(host, seconds);
            holds = holds || condition();
            if (holds)
                return;
            frames.RemoveRange(timed, frames.Count - timed);
            pictures.RemoveRange(drawn, pictures.Count - drawn);
        };
    }

    double PictureFrame()
    {
        var start = Stopwatch.GetTimestamp();
        window.Present(drawPicture);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
