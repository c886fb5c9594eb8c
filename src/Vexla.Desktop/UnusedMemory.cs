namespace Vexla.Desktop;

/// <summary>What the desktop does when the game hands back the memory that it no longer uses.</summary>
public static class UnusedMemory
{
    static int asked;

    /// <summary>When memory was last handed back, as a <see cref="System.Diagnostics.Stopwatch"/> timestamp; zero before the first time.</summary>
    public static long LastHandedBack { get; private set; }

    /// <summary>
    /// Asks for memory to be handed back once the frame under way has been shown. The collection stops every thread that runs
    /// managed code, the main one too, for some tens of milliseconds on a heap that loading has filled: started on a worker as
    /// the loop waits for the next frame, it takes that wait's time first, rather than lengthening the frame that asked.
    /// </summary>
    public static void Ask() => Volatile.Write(ref asked, 1);

    /// <summary>Run by the loop after each frame has been shown, before it waits for the next one.</summary>
    internal static void HandBackIfAsked()
    {
        if (Interlocked.Exchange(ref asked, 0) == 1)
            Task.Run(HandBack);
    }

    /// <summary>
    /// Collects the managed garbage; then, on a worker, since none of it needs the thread that draws, lets go of the pixels that
    /// Skia kept to draw with again and returns the native memory that lies free and the file pages that loading read.
    /// </summary>
    public static void HandBack()
    {
        LastHandedBack = System.Diagnostics.Stopwatch.GetTimestamp();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Task.Run(ReleaseNative);
    }

    static void ReleaseNative()
    {
        // What was drawn with lets go of its native memory only in its finaliser, and that memory then lies free in the allocator.
        GC.WaitForPendingFinalizers();
        SkiaSharp.SKGraphics.PurgeResourceCache();
        NativeHeap.Trim();
        ResidentPages.ReleaseFilePages();
    }
}
