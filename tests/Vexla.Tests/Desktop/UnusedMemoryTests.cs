using Vexla.Desktop;

namespace Vexla.Tests.Desktop;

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
    public void AHandBackCollectsAGenerationAtATimeSomeFramesApartAndTheWholeHeapLast()
    {
        var steps = new UnusedMemory.Collections();
        Assert.Empty(Run(steps, 30));

        steps.Ask();
        var apart = UnusedMemory.Collections.FramesApart;
        // Pending from the ask until the whole heap's collection has been started, and no longer.
        Assert.True(steps.IsPending);
        Assert.Equal([(1, 0), (1 + apart, 1)], Run(steps, 2 * apart));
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
        Assert.Equal(1, steps.AfterFrame(busy: false));

        steps.Ask();
        Assert.Equal([(1, 0), (1 + apart, 1), (1 + 2 * apart, GC.MaxGeneration)], Run(steps, 60));
    }
}
