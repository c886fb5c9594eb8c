using SkiaSharp;

namespace Vexla.Tests.Engine;

public sealed class RehearsalTests : EngineTest
{
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_throwaway_that_starts_its_art_leaves_the_bitmaps_that_its_screen_then_draws(bool startsArt, int madeAhead)
    {
        Assets.Picture("ahead", () => "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><circle cx='5' cy='5' r='4' fill='#e83'/></svg>");
        Node Screen() => new Node("screen").Sized(640, 1136).With(new Image("ahead").Sized(120));
        using var renderer = new Renderer(Host);
        using var surface = SKSurface.Create(new SKImageInfo(640, 1136));
        var library = Host.State<PictureLibrary>();

        Rehearsal.AddThrowaway(Screen, startsArt);
        renderer.Draw(surface.Canvas, 640, 1136);
        Assert.Equal(madeAhead, library.BitmapCount);
        Assert.Null(Host.Root.FindChild("Rehearsal"));

        Show(Screen());
        using var shown = SKBitmap.FromImage(renderer.Capture());
        Assert.Equal(1, library.BitmapCount);
        Assert.Equal(new SKColor(0xEE, 0x88, 0x33), shown.GetPixel(320, 568));
    }
}
