using SkiaSharp;

namespace Vexla.Tests.Engine;

/// <summary>A host with nothing of the game in it.</summary>
public abstract class EngineTest : IDisposable
{
    protected Host Host { get; } = new(new HostOptions());
    protected List<string> Log { get; } = [];

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected T Show<T>(T item) where T : INode => Host.Persistent.Add(item);

    protected void Run(float seconds)
    {
        for (var frames = Math.Round(seconds / 0.02); frames > 0; frames--)
            Host.Step(0.02f);
    }

    protected Action Note(string text) => () => Log.Add(text);

    /// <summary>Registers a picture of blurred circles, which a worker takes longer to rasterise than a frame waits for it.</summary>
    protected static void SlowPicture(string name) => Assets.Picture(name, () => SlowSvg);

    /// <summary>A picture of the whole canvas slow enough to be still in the making some frames later, however idle the workers are.</summary>
    protected static void VerySlowPicture(string name) => Assets.Picture(name, () =>
        "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 640 1136'><defs><filter id='b'><feGaussianBlur stdDeviation='60'/></filter></defs>"
        + string.Concat(Enumerable.Range(0, 240).Select(i => $"<circle cx='{640 * i / 240}' cy='{1136 * i / 240}' r='200' fill='#{i % 10}8C' filter='url(#b)'/>")) + "</svg>");

    protected static readonly string SlowSvg =
        "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 400 400'><defs><filter id='b'><feGaussianBlur stdDeviation='40'/></filter></defs>"
        + string.Concat(Enumerable.Range(0, 12).Select(i => $"<circle cx='{30 * i}' cy='{30 * i}' r='120' fill='#{i % 10}8C' filter='url(#b)'/>")) + "</svg>";

    /// <summary>Draws frames as a window's come, some at least, and on until what they asked for is made: a busy machine may take long.</summary>
    protected void DrawUntilMade(Renderer renderer, SKSurface surface, int width = 320, int height = 568)
    {
        var library = Host.State<PictureLibrary>();
        for (var frame = 0; frame < 20 || frame < 1500 && (renderer.LastWork.Missing > 0 || library.Usage().Bitmaps < library.BitmapCount); frame++)
        {
            Thread.Sleep(10);
            Host.Step(0.02f);
            renderer.Draw(surface.Canvas, width, height);
        }
    }

    /// <summary>Checks what has been logged since the last check.</summary>
    protected void Expect(params string[] expected)
    {
        Assert.Equal(expected, Log);
        Log.Clear();
    }
}
