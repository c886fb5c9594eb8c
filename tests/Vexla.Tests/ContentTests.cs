using Vexla.Testing;

namespace Vexla.Tests;

public sealed class ContentTests
{
    [Fact]
    public async Task EveryPictureParses()
    {
        using var app = TestApp.Empty();
        await Assets.Warm("Art/");
    }
}
