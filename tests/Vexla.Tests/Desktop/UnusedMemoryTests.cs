using System.Runtime;
using Vexla.Desktop;

namespace Vexla.Tests.Desktop;

/// <summary>
/// The heap's hold and collections are the whole process's: these tests run alone, after the others, since a test beside them that
/// collects or makes a lot would end a hold they had just started.
/// </summary>
[CollectionDefinition(nameof(UnusedMemoryTests), DisableParallelization = true)]
[Collection(nameof(UnusedMemoryTests))]
public sealed class UnusedMemoryTests
{
    // Frames after the one that asked, as the loop runs them, and what each collects: the young first, the whole heap last.
    static List<(int Frame, int Generation)> Run(UnusedMemory.Collections steps, int frames, Func<int, bool>? busy = null)
    {
        var collected = new List<(int, int)>();
        for (var frame = 1; frame <= frames; frame++)
        {
            if (steps.AfterFrame(busy?.Invoke(frame) ?? false) is { } generation)
                collected.Add((frame, generation));
        }
        return collected;
    }

    [Fact]
    public void AHandBackCollectsTheYoungestGenerationAndSomeFramesLaterTheWholeHeap()
    {
        var steps = new UnusedMemory.Collections();
        Assert.Empty(Run(steps, 30));

        steps.Ask();
        var apart = UnusedMemory.Collections.FramesApart;
        // Pending from the ask until the whole heap's collection has been started, and no longer.
        Assert.True(steps.IsPending);
        Assert.Equal([(1, 0)], Run(steps, apart));
        Assert.True(steps.IsPending);
        Assert.Equal([(1, GC.MaxGeneration)], Run(steps, 30));
        Assert.False(steps.IsPending);
        Assert.Empty(Run(steps, 30));
    }

    [Fact]
    public void ACollectionStillRunningPutsOffTheNextAndAnAskInTheMeantimeStartsAgainFromTheYoungest()
    {
        var steps = new UnusedMemory.Collections();
        steps.Ask();
        var apart = UnusedMemory.Collections.FramesApart;
        // The first collection is still running after the frame in which the second was due.
        var collected = Run(steps, 1 + apart, busy: frame => frame > 1);
        Assert.Equal([(1, 0)], collected);
        Assert.Equal(GC.MaxGeneration, steps.AfterFrame(busy: false));

        steps.Ask();
        Assert.Equal([(1, 0), (1 + apart, GC.MaxGeneration)], Run(steps, 60));
    }

    [Fact]
    public void AHoldStartsAfterTheNextFrameThatNoCollectionRunsInUnlessMemoryIsHandedBackFirst()
    {
        var steps = new UnusedMemory.Collections();
        Assert.False(steps.HoldsAfterFrame(busy: false));
        steps.Hold();
        Assert.False(steps.HoldsAfterFrame(busy: true));
        Assert.True(steps.HoldsAfterFrame(busy: false));
        Assert.False(steps.HoldsAfterFrame(busy: false));

        // A hand-back ends any hold, so a hold asked before it, or while it runs, is not started.
        steps.Hold();
        steps.Ask();
        Assert.False(steps.HoldsAfterFrame(busy: false));
        Assert.Equal(0, steps.AfterFrame(busy: false));
        steps.Hold();
        Assert.False(steps.HoldsAfterFrame(busy: false));
        Assert.Equal([(UnusedMemory.Collections.FramesApart, GC.MaxGeneration)], Run(steps, UnusedMemory.Collections.FramesApart));
    }

    [Fact]
    public void AHeldHeapIsHeldOnceAtATimeAndLetGoQuietlyEvenOnceWhatWasMadeOutgrewIt()
    {
        UnusedMemory.StartHolding(64 << 20, 1 << 20);
        Assert.Equal(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        // An arrival soon after another finds the heap still held.
        UnusedMemory.StartHolding(64 << 20, 1 << 20);
        UnusedMemory.StopHolding();
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);

        UnusedMemory.StartHolding(16 << 20, 1 << 20);
        var collections = GC.CollectionCount(0);
        for (var made = 0; made < 64 << 20; made += 1024)
            GC.KeepAlive(new byte[1000]);
        Assert.True(GC.CollectionCount(0) > collections);
        UnusedMemory.StopHolding();
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
    }
}
