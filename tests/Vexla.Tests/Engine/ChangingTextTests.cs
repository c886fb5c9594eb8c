using SkiaSharp;

namespace Vexla.Tests.Engine;

/// <summary>A text that changes often, as a clock's does, is laid out and painted again in place, looking as a text drawn afresh does.</summary>
public sealed class ChangingTextTests : EngineTest
{
    static readonly TextStyle Outlined = new(24, Color.White, FontWeight.Black) { Outline = 0.1f, OutlineColor = new Color(0.1f, 0.08f, 0.28f), Drop = 0.08f };
    static readonly TextStyle Plain = new(19, new Color(0.35f, 0.29f, 0.55f));

    [Theory]
    [InlineData("09:29:52", true, TextAlign.Center, false)]
    [InlineData("1d 05h ", true, TextAlign.Left, false)]
    [InlineData("AV To 11 Wa", false, TextAlign.Right, true)]
    [InlineData("  a <b> tag, read as it stands ", false, TextAlign.Center, false)]
    public void APlainLineIsLaidOutAndPaintedAsTheWholeLayoutDoesIt(string text, bool outlined, TextAlign align, bool struck)
    {
        var style = outlined ? Outlined : Plain;
        var box = new TextBox(new Vector2(600, float.MaxValue), 1, 0.5f);
        var layout = new TextLayout(text, literal: true, style, box);
        using var line = new PlainLine();

        Assert.True(PlainLine.Takes(text, literal: true, TextDirection.Auto, allCaps: false));
        Assert.True(line.TryLayOut(text, style, box));
        Assert.Equal((layout.Size, layout.HasMissingGlyphs), (line.Size, line.HasMissingGlyphs));
        var area = layout.Size + new Vector2(17.3f, 9.1f);
        var expected = Painted(canvas => layout.Paint(canvas, area, align, struck));
        // Glyph by glyph, from what was kept of them, a second time as the first.
        foreach (var keepsGlyphs in (bool[])[false, true, true])
            Assert.True(expected.SequenceEqual(Painted(canvas => line.Paint(canvas, area, align, struck, keepsGlyphs))), $"Painted differently, keeping glyphs: {keepsGlyphs}.");

        byte[] Painted(Action<SKCanvas> paint)
        {
            using var surface = SKSurface.Create(new SKImageInfo(400, 60));
            surface.Canvas.Clear(new SKColor(0x40, 0x90, 0xE0));
            surface.Canvas.Scale(1.37f);
            surface.Canvas.Translate(3.3f, 2.6f);
            paint(surface.Canvas);
            using var bitmap = SKBitmap.FromImage(surface.Snapshot());
            return bitmap.Bytes;
        }
    }

    [Theory]
    [InlineData("a line\nof two", false, TextDirection.Auto, false)]
    [InlineData("<color=#FF0000>red</color>", false, TextDirection.Auto, false)]
    [InlineData("shalom שלום", true, TextDirection.Auto, false)]
    [InlineData("12:00", true, TextDirection.RightToLeft, false)]
    [InlineData("istanbul", true, TextDirection.Auto, true)]
    [InlineData("", true, TextDirection.Auto, false)]
    public void TextThatALineCannotTakeIsLeftToTheWholeLayout(string text, bool literal, TextDirection direction, bool allCaps) =>
        Assert.False(PlainLine.Takes(text, literal, direction, allCaps));

    [Fact]
    public void ALineThatWouldWrapOrShrinkIsLeftToTheWholeLayout()
    {
        using var line = new PlainLine();
        Assert.False(line.TryLayOut("several words that wrap", Plain, new TextBox(new Vector2(80, float.MaxValue), 3, 0.5f)));
        Assert.False(line.TryLayOut("shrinks", Plain, new TextBox(new Vector2(30, 40), 1, 0.5f)));

        var label = Show(new Label(Plain, "several words that wrap") { MaxWidth = 80 });
        label.Node.UpdateLayout();
        Assert.True(label.Lines.Count() > 1);
    }

    [Fact]
    public void ATickingClockLooksAsOneDrawnAfreshAndAllocatesNothing()
    {
        var (ticking, renderer, surface) = Clock(Host, "00:12:40");
        using var fresh = new Host(new HostOptions());
        var (reference, referenceRenderer, _) = Clock(fresh, "00:12:40");
        using (renderer)
        using (surface)
        using (referenceRenderer)
        {
            Span<char> time = stackalloc char[16];
            // The first change paints the clock in place for the first time, and makes every digit where its digits stand; the first
            // few find the rest of their way made, and from then on a tick makes nothing. The ticks after those are counted in two
            // runs of five: the runtime's heap now and then counts as allocated, once, the unused rest of a block that it gives the
            // thread anew (some 7.5 KB, wherever the thread happens to be), where what a tick makes it makes in both runs.
            Span<long> allocated = stackalloc long[2];
            for (var second = 39; second >= 25; second--)
            {
                Host.MakeCurrent();
                // Only the clock's own work is counted. Writing the time is the caller's, and a generic formatting method of the runtime
                // may box its number for a while, in the code that it runs while it compiles that method again once it is hot.
                time.TryWrite($"00:12:{second:00}", out var length);
                var before = GC.GetAllocatedBytesForCurrentThread();
                ticking.SetText(time[..length]);
                for (var frame = 0; frame < 3; frame++)
                {
                    Host.Step(0.02f);
                    renderer.Draw(surface.Canvas, 320, 568);
                }
                if (second < 35)
                    allocated[second / 30] += GC.GetAllocatedBytesForCurrentThread() - before;

                // Made anew, its first painting is made on a worker, as every text's is.
                fresh.MakeCurrent();
                reference.Node.DestroyNow();
                reference = fresh.Persistent.Add(new Label(Outlined, new string(time[..length])).At(40, 100));
                fresh.Step(0.02f);
                using var drawn = SKBitmap.FromImage(surface.Snapshot());
                using var whole = SKBitmap.FromImage(referenceRenderer.Capture(320, 568));
                Assert.True(drawn.Bytes.AsSpan().SequenceEqual(whole.Bytes), $"At {second} s the clock looks otherwise.");
            }
            Assert.True(allocated[0] == 0 || allocated[1] == 0, $"Ticks allocated {allocated[0]} and {allocated[1]} bytes.");
        }

        static (Label, Renderer, SKSurface) Clock(Host host, string text)
        {
            host.MakeCurrent();
            host.Persistent.Add(new RoundedRect(new Color(0.2f, 0.5f, 0.9f)).Sized(640, 1136));
            host.Persistent.Add(new RoundedRect(new Color(0.1f, 0.1f, 0.2f, 0.6f), 18).Sized(180, 50).At(40, 100));
            // Enough that the still layer keeps them, and paints the clock again where it changed.
            for (var i = 0; i < 6; i++)
                host.Persistent.Add(new RoundedRect(new Color(0.1f * i, 0.8f, 0.3f), 8).Sized(40).At(-250 + 60 * i, -300));
            var label = host.Persistent.Add(new Label(Outlined, text).At(40, 100));
            var renderer = new Renderer(host);
            var surface = SKSurface.Create(new SKImageInfo(320, 568));
            // Settled and painted once, as a clock is before it starts to tick.
            for (var frame = 0; frame < 20; frame++)
            {
                host.Step(0.02f);
                renderer.Draw(surface.Canvas, 320, 568);
            }
            renderer.Capture(320, 568).Dispose();
            return (label, renderer, surface);
        }
    }
}
