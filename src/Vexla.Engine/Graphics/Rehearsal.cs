namespace Vexla.Engine.Graphics;

/// <summary>
/// Screens that are drawn once before they are first shown, beneath whatever the window shows then, so that their first frame
/// finds its art rasterised and uploaded and the GPU driver's programs compiled. A rehearsed screen keeps its art for as long as
/// it lives, at the cost of the memory that it holds.
/// </summary>
public static class Rehearsal
{
    /// <summary>Has the next frame draw the node and all it holds, shown or not, where nobody sees it.</summary>
    public static void Add(Node node)
    {
        // Where nothing draws, as in a test without a window, nothing is ever taken from the queue.
        var pending = Host.Current.State<RehearsalQueue>().Pending;
        pending.RemoveAll(waiting => waiting.IsDestroyed);
        pending.Add(node);
    }

    /// <summary>
    /// Has the next frame draw a sample of every kind of paint that graphics use, so that no screen is the first to need one.
    /// Best done behind the splash, while nothing else is being drawn.
    /// </summary>
    public static void AddSamples()
    {
        if (Host.Current.State<RehearsalQueue>().Owned.Count > 0)
            return;
        var samples = PaintSamples.Build();
        Add(samples);
        Host.Current.State<RehearsalQueue>().Owned.Add(samples);
    }
}

sealed class RehearsalQueue
{
    public List<Node> Pending { get; } = [];

    /// <summary>The nodes that were made only to be rehearsed, and go once they have been.</summary>
    public List<Node> Owned { get; } = [];
}
