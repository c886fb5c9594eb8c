/*
 * Checks the game's art: that all of it loads, and that the game's own SVG recording draws the
 * same pixels as the SVG library. Both tests keep a TestApp open while they read the assets.
 */
using SkiaSharp;
using Svg.Skia;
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

    /// <summary>The game records its pictures itself, to dispose what the recording makes; each must come out as the SVG library draws it.</summary>
    [Fact]
    public void EveryPictureIsDrawnAsTheSvgLibraryDrawsIt()
    {
        using var app = TestApp.Empty();
        var differing = new List<string>();
        foreach (var path in Assets.List("Art/").Where(path => path.EndsWith(".svg", StringComparison.Ordinal)))
        {
            var text = Assets.ReadText(path)!;
            using var svg = new SKSvg();
            var expected = svg.FromSvg(text)!;
            using var recorded = SvgRecording.Record(text)!;
            // The bounds are compared first because Pixels takes the bitmap size from them.
            Assert.Equal(expected.CullRect, recorded.CullRect);
            // Differing paths are collected so that one run names every bad picture, not just the
            // first.
            if (!Pixels(recorded).SequenceEqual(Pixels(expected)))
                differing.Add(path);
        }
        Assert.Empty(differing);
    }

    static SKColor[] Pixels(SKPicture picture)
    {
        // A bitmap needs at least one pixel each way, so a picture narrower than 1 still gets one.
        using var bitmap = new SKBitmap(Math.Max(1, (int)picture.CullRect.Width), Math.Max(1, (int)picture.CullRect.Height));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.DrawPicture(picture);
        return bitmap.Pixels;
    }
}
