using System.Runtime;

namespace Vexla.Desktop;

/// <summary>What the desktop does when the game hands back the memory that it no longer uses.</summary>
public static class UnusedMemory
{
    static readonly Collections Steps = new();
    static Task? collecting, releasing, holding;

    /// <summary>When memory was last handed back, as a <see cref="System.Diagnostics.Stopwatch"/> timestamp; zero before the first time.</summary>
    public static long LastHandedBack { get; private set; }

    /// <summary>
    /// Asks for memory to be handed back over the frames that follow. A collection stops every thread that runs managed code, the
    /// main one too: started on a worker as the loop waits for the next frame, it takes that wait's time first.
    /// </summary>
    public static void Ask() => Steps.Ask();

    /// <summary>
    /// Asks that the managed heap not be collected from the frame that follows until memory is next handed back, as long as what every
    /// thread makes meanwhile stays within <see cref="HeldBytes"/>; past that the runtime collects as it would have, and the hold ends.
    /// </summary>
    public static void Hold() => Steps.Hold();

    /// <summary>
    /// What a hold lets the threads make before the runtime collects after all. The lobby's arrival makes some 60–70 MB before its
    /// memory is handed back, locally and logged in, nearly all of it short-lived (most of it the parsing ahead of the screens' art).
    /// Only what is made is taken from the system: the process held some 30 MB more at its peak, and as much as before once handed back.
    /// </summary>
    const long HeldBytes = 128L << 20;

    /// <summary>What of <see cref="HeldBytes"/> may be large objects: the arrival makes almost none.</summary>
    const long HeldLargeBytes = 8L << 20;

    /// <summary>
    /// Whether memory asked for is still being handed back: from the ask until the last collection has run and the native memory has
    /// gone back.
    /// </summary>
    public static bool IsHandingBack => Steps.IsPending || collecting is { IsCompleted: false } || releasing is { IsCompleted: false };

    /// <summary>Run by the loop after each frame has been shown, before it waits for the next one.</summary>
    internal static void HandBackIfAsked()
    {
        var busy = collecting is { IsCompleted: false } || holding is { IsCompleted: false };
        if (Steps.HoldsAfterFrame(busy))
        {
            holding = Task.Run(() => StartHolding());
            return;
        }
        if (Steps.AfterFrame(busy) is not { } generation)
            return;
        collecting = generation < GC.MaxGeneration
            ? Task.Run(() =>
            {
                StopHolding();
                GC.Collect(generation, GCCollectionMode.Forced, blocking: true);
            })
            : Task.Run(HandBack);
    }

    /// <summary>
    /// Makes room for what a hold lets the threads make, without collecting: the runtime takes the memory for it from the system as it
    /// is first used, and stops every thread only for a moment.
    /// </summary>
    internal static void StartHolding(long bytes = HeldBytes, long largeBytes = HeldLargeBytes)
    {
        // One arrival soon after another finds the heap still held.
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
            GC.TryStartNoGCRegion(bytes, largeBytes, disallowFullBlockingGC: true);
    }

    internal static void StopHolding()
    {
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
            return;
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // What the threads made outgrew the hold since it was looked at, and the runtime collected and ended it.
        }
    }

    /// <summary>
    /// Collects the managed garbage; then, on a worker, since none of it needs the thread that draws, lets go of the pixels that
    /// Skia kept to draw with again and returns the native memory that lies free and the file pages that loading read.
    /// </summary>
    static void HandBack()
    {
        LastHandedBack = System.Diagnostics.Stopwatch.GetTimestamp();
        StopHolding();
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
    /// A hand-back collects the youngest generation first and then, some frames later, the whole heap. Loading leaves most of its
    /// garbage young: collected at once with the rest, it held every thread for 45–60 ms, a freeze that anything moving showed. The
    /// middle generation is not collected alone: after a hold, what the youngest passed to it outgrew what the runtime lets the
    /// oldest take in before collecting it too, so that the whole heap was collected twice, 8 frames apart.
    /// </summary>
    internal sealed class Collections
    {
        public const int FramesApart = 8;

        bool asked, holdAsked;
        int next;
        int framesToWait = -1;

        public void Ask()
        {
            lock (this)
                (asked, holdAsked) = (true, false);
        }

        public void Hold()
        {
            lock (this)
                holdAsked = true;
        }

        /// <summary>
        /// Whether to start holding the heap after this frame: once asked, unless memory is being handed back, which ends a hold; a
        /// collection still running puts it off.
        /// </summary>
        public bool HoldsAfterFrame(bool busy)
        {
            lock (this)
            {
                if (!holdAsked || busy)
                    return false;
                holdAsked = false;
                return !asked && framesToWait < 0;
            }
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
                var generation = next;
                (next, framesToWait) = generation < GC.MaxGeneration ? (GC.MaxGeneration, FramesApart - 1) : (0, -1);
                return generation;
            }
        }
    }
}
