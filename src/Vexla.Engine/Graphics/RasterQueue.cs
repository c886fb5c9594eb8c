namespace Vexla.Engine.Graphics;

/// <summary>
/// The work of the bitmaps that a host has set rasterising, which the workers take largest first: the largest bitmap that a screen's
/// first frame sets going, a glow or a backdrop, then starts on the next free worker, and its bands of rows on every free worker after
/// that, rather than behind the many small ones that the same frame set going before it.
/// </summary>
sealed class RasterQueue
{
    readonly Lock gate = new();
    readonly Action runFirst;

    // The most pixels first, and among as many those queued first.
    readonly PriorityQueue<Action, (long Pixels, long Order)> waiting = new();
    long queued;

    public RasterQueue() => runFirst = RunFirst;

    /// <summary>Gives a worker's turn to the queue: a turn on the thread pool, unless a test takes the turns itself, one by one.</summary>
    internal Action<Action> Turns { get; set; } = static turn => ThreadPool.QueueUserWorkItem(static run => run(), turn, preferLocal: false);

    /// <summary>Queues a piece of a bitmap's work, ranked by the bitmap's pixels, and has a worker take the first in rank.</summary>
    public void Add(Action work, long pixels)
    {
        lock (gate)
            waiting.Enqueue(work, (-pixels, queued++));
        // One worker's turn for each piece queued, so that every piece is taken, in rank rather than in the order queued.
        Turns(runFirst);
    }

    void RunFirst()
    {
        Action? work;
        lock (gate)
        {
            if (!waiting.TryDequeue(out work, out _))
                return;
        }
        work();
    }
}
