using Vexla.Desktop;

namespace Vexla.Tests.Desktop;

public sealed class WarmUpTests
{
    delegate int Measure(string text);

    sealed class Plain
    {
        public static int Length(string text) => text.Length;
    }

    [Fact]
    public void ReadyingCodeSkipsWhatTheRuntimeMakesAndGoesOnToTheTypesAfterIt()
    {
        // A delegate's methods are the runtime's own, which it refuses to prepare: the warm-up must neither stop there nor fault.
        WarmUp.Prepare([typeof(Measure), typeof(Plain), typeof(List<>), typeof(Action<int>)]);

        Measure measure = Plain.Length;
        Assert.Equal(4, measure("dice"));
    }
}
