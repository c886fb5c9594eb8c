/*
 * Checks that pictures composed ahead are made once, off the calling thread, and that a key
 * already in the library is not composed again. The throwing factories turn any unwanted
 * composition into a failure.
 */
using System.Collections.Concurrent;

namespace Vexla.Tests.Engine;

public sealed class ComposedPictureTests : EngineTest
{
    const string Svg = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><rect width='10' height='10' fill='#8AC'/></svg>";

    [Fact]
    public void PicturesComposedAheadAreComposedOnAWorkerAndKeptForTheirKeysWhileAKnownKeyStaysAsItWas()
    {
        var known = Assets.Picture("known", () => Svg);
        var composedOn = new ConcurrentBag<int>();
        var composing = Assets.ComposeAhead(
        [
            ("known", () => throw new InvalidOperationException("A known picture was composed again.")),
            ("ahead", () =>
            {
                composedOn.Add(Environment.CurrentManagedThreadId);
                return Svg;
            }),
        ]);
        // A worker may wait for the pool while other tests hold it: what counts is the thread, not the time.
        Assert.True(SpinWait.SpinUntil(() => composing.IsCompleted, TimeSpan.FromMinutes(1)));
        // The finished picture enters the library only in the host's next step, so it must be
        // absent here and present after Step.
        Assert.False(Host.State<PictureLibrary>().Pictures.ContainsKey("ahead"));
        Host.Step(0.02f);

        // Same instance as before, so the batch left the known key untouched.
        Assert.Same(known, Assets.Picture("known", () => Svg));
        Assert.NotNull(Assets.Picture("ahead", () => throw new InvalidOperationException("The picture was composed on the main thread.")));
        Assert.NotEqual(Environment.CurrentManagedThreadId, Assert.Single(composedOn));
    }
}
