namespace Vexla.Desktop;

/// <summary>What the desktop does when the game hands back the memory that it no longer uses.</summary>
public static class UnusedMemory
{
    static readonly Collections Steps = new();
    static Task? collecting, releasing;

    /// <summary>When memory was last handed back, as a <see cref="System.Diagnostics.Stopwatch"/> timestamp; zero before the first time.</summary>
    public static long LastHandedBack { get; private set; }

    /// <summary>
    /// Asks for memory to be handed back over the frames that follow. A collection stops every thread that runs managed code, the
    /// main one too: started on a worker as the loop waits for the next frame, it takes that wait's time first.
    /// </summary>
    public static void Ask() => Steps.Ask();

    /// <summary>
    /// Whether memory asked for is still being handed back: from the ask until the last collection has run and the native memory has
    /// gone back.
    /// </summary>
    public static bool IsHandingBack => Steps.IsPending || collecting is { IsCompleted: false } || releasing is { IsCompleted: false };

    /// <summary>Run by the loop after each frame has been shown, before it waits for the next one.</summary>
    internal static void HandBackIfAsked()
    {
        if (Steps.AfterFrame(busy: collecting is { IsCompleted: false }) is not { } generation)
            return;
        collecting = generation < GC.MaxGeneration
            ? Task.Run(() => GC.Collect(generation, GCCollectionMode.Forced, blocking: true))
            : Task.Run(HandBack);
    }

    /// <summary>
    /// Collects the managed garbage; then, on a worker, since none of it needs the thread that draws, lets go of the pixels that
    /// Skia kept to draw with again and returns the native memory that lies free and the file pages that loading read.
    /// </summary>
    static void HandBack()
    {
        LastHandedBack = System.Diagnostics.Stopwatch.GetTimestamp();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        releasing = Task.Run(ReleaseNative);
    }

    static void ReleaseNative()
    {
        // What was drawn with lets go of its native memory only in its finaliser, and that memory then lies free in the allocator.
        GC.WaitForPendingFinalizers();
        SkiaSharp.SKGraphics.PurgeResourceCache();
        NativeHeap.Trim();
        ResidentPages.ReleaseFilePages();
    }

    /// <summary>
    /// A hand-back collects one generation at a time, the youngest first, some frames apart, and the whole heap last. Loading leaves
    /// most of its garbage young, where the runtime's budget lets it grow to some 30 MB: collected at once with the rest, it held
    /// every thread for 45–60 ms, a freeze that anything moving showed; a generation at a time, no collection held them for more
    /// than 15–25 ms.
    /// </summary>
    internal sealed class Collections
    {
        public const int FramesApart = 8;

        bool asked;
        int next;
        int framesToWait = -1;

        public void Ask()
        {
            lock (this)
                asked = true;
        }

        /// <summary>Whether a collection is still to come.</summary>
        public bool IsPending
        {
            get
            {
                lock (this)
                    return asked || framesToWait >= 0;
            }
        }

        /// <summary>
        /// The generation to collect after this frame, if any; the oldest stands for the whole hand-back. One that falls due while the
        /// last collection still runs waits for it.
        /// </summary>
        public int? AfterFrame(bool busy)
        {
            lock (this)
            {
                if (asked)
                    (asked, next, framesToWait) = (false, 0, 0);
                if (framesToWait < 0)
                    return null;
                if (framesToWait > 0)
                {
                    framesToWait--;
                    return null;
                }
                if (busy)
                    return null;
                var generation = next++;
                framesToWait = generation < GC.MaxGeneration ? FramesApart - 1 : -1;
                return generation;
            }
        }
    }
}
