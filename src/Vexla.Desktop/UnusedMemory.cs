namespace Vexla.Desktop;

/// <summary>What the desktop does when the game hands back the memory that it no longer uses.</summary>
public static class UnusedMemory
{
    /// <summary>When memory was last handed back, as a <see cref="System.Diagnostics.Stopwatch"/> timestamp; zero before the first time.</summary>
    public static long LastHandedBack { get; private set; }

    /// <summary>
    /// Collects the managed garbage, lets go of the pixels that Skia kept to draw with again, then returns the native memory that lies
    /// free and the file pages that loading read.
    /// </summary>
    public static void HandBack()
    {
        LastHandedBack = System.Diagnostics.Stopwatch.GetTimestamp();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        // What was drawn with lets go of its native memory only in its finaliser, and that memory then lies free in the allocator.
        GC.WaitForPendingFinalizers();
        SkiaSharp.SKGraphics.PurgeResourceCache();
        NativeHeap.Trim();
        Task.Run(ResidentPages.ReleaseFilePages);
    }
}
