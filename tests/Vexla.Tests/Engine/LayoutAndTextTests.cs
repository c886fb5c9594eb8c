using SkiaSharp;

namespace Vexla.Tests.Engine;

public sealed class LayoutAndTextTests : EngineTest
{
    static readonly TextStyle Style = new(20, Color.Black);

    [Fact]
    public void ARowSharesItsSpareWidthAndGrowsWithTheLabelThatWrapsInIt()
    {
        var (icon, label) = (Layout.Box(50, 10), new Label(Style, "one two three four five six seven").Flexible());
        var row = Show(Layout.Row(icon, Layout.Box(99, 99).Hidden(), label).Gap(10).Padded(20).Wide(250));
        row.Node.UpdateLayout();

        Assert.Equal((-80, 150), (icon.X, label.Node.Width));
        Assert.True(label.Lines.Count() > 1);
        Assert.Equal(label.Node.Height + 40, row.Node.Height);
    }

    [Fact]
    public void EachTintAndSaturationOfAPictureIsDrawnWithItsOwnFilter()
    {
        // Pairs that share a colour or a saturation, drawn side by side, and each then alone by a renderer that has drawn nothing yet.
        (Color Tint, float Saturation)[] looks = [(new(1, 0.3f, 0.3f), 0.5f), (new(0.3f, 1, 0.3f), 0.5f), (new(1, 0.3f, 0.3f), 1), (new(1, 0.3f, 0.3f), 0.25f)];
        Assets.Picture("swatch", () => "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100'><rect width='100' height='100' fill='#8AC'/><circle cx='50' cy='50' r='30' fill='#F80'/></svg>");
        var swatches = looks.Select((look, i) => Show(new Image("swatch") { Tint = look.Tint }.Sized(100).At(-240 + 160 * i, 0))).ToArray();
        for (var i = 0; i < looks.Length; i++)
            swatches[i].Node.Saturation = looks[i].Saturation;
        using var surface = SKSurface.Create(new SKImageInfo(320, 568));
        using (var renderer = new Renderer(Host))
            DrawUntilMade(renderer, surface);
        using var together = SKBitmap.FromImage(surface.Snapshot());

        for (var i = 0; i < looks.Length; i++)
        {
            foreach (var (swatch, at) in swatches.Select((swatch, at) => (swatch, at)))
                swatch.Node.Active = at == i;
            using var renderer = new Renderer(Host);
            DrawUntilMade(renderer, surface);
            using var alone = SKBitmap.FromImage(surface.Snapshot());
            var (left, right) = (20 + 80 * i, 60 + 80 * i);
            Assert.True(Enumerable.Range(left, right - left).All(x => together.GetPixel(x, 284) == alone.GetPixel(x, 284)), $"Swatch {i} is drawn otherwise beside the rest.");
        }
    }

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void RowsAndGridsInReadingOrderRunFromTheRightOnlyWhenTheLanguageIsReadSo(bool readFromTheRight, bool follows, bool mirrored)
    {
        Reading.Current.RightToLeft = readFromTheRight;
        var (first, second) = (Layout.Box(40, 10), Layout.Box(40, 10));
        var (third, fourth) = (Layout.Box(40, 10), Layout.Box(40, 10));
        var row = Layout.Row(first, second).Gap(10);
        var grid = Layout.Grid(2, third, fourth).Gap(10);
        Show(Layout.Column(follows ? row.InReadingOrder() : row, follows ? grid.InReadingOrder() : grid)).Node.UpdateLayout();

        Assert.Equal((mirrored, mirrored), (first.X > second.X, third.X > fourth.X));
    }

    [Fact]
    public void WhatFollowsTheReadingTurnsRoundWhenTheLanguageChangesAndBackAgain()
    {
        Reading.Current.RightToLeft = true;
        var (narrow, pinned, arrow) = (Layout.Box(20, 10), Layout.Box(20, 10).Pin(Anchor.Left, 5), Layout.Box(20, 10).FlippedInReading());
        var column = Layout.Column(Layout.Box(100, 10), narrow).Aligned(Anchor.Left).InReadingOrder();
        var panels = new SnapScroll(100) { FollowsReading = true };
        var holder = Layout.Box(100, 20, pinned).MirroredInReading();
        Show(Layout.Box(300, 100, column, holder, arrow, panels.Fill()));
        var (first, second) = (panels.Add(Layout.Box(50, 50)), panels.Add(Layout.Box(50, 50)));

        // Leaning, pinned, drawn and paged from the right; then, in a language read from the left, from the left again.
        foreach (var fromTheRight in (bool[])[true, false])
        {
            Reading.Current.RightToLeft = fromTheRight;
            Run(0.04f);
            Assert.Equal((fromTheRight, fromTheRight, fromTheRight), (narrow.X > 0, arrow.Scale.X < 0, second.X < first.X));
            Assert.Equal(fromTheRight ? 35 : -35, pinned.WorldRect.Center.X - holder.WorldRect.Center.X, 0.01f);
        }
    }

    [Theory]
    [InlineData("a <color=#FF0000>red</color> <3<br>b", false, "a red <3|b")]
    [InlineData("<s>name</s>", true, "<s>name</s>")]
    [InlineData("שלום 12.5 big cat עולם", false, "עולם big cat 12.5 שלום")]
    [InlineData("go אבג דהו now", false, "go דהו אבג now")]
    [InlineData("عملات 48\u066B5K و 1\u066C250", false, "1\u066C250 و 48\u066B5K عملات")]
    public void TagsAreReadUnlessLiteralAndWordsAreDrawnInBidiOrder(string text, bool literal, string drawn) =>
        Assert.Equal(drawn, string.Join('|', new Label(Style, text) { IsLiteral = literal }.Lines));

    [Theory]
    [InlineData("שלום", TextDirection.RightToLeft, 200)]
    [InlineData("שלום", TextDirection.Auto, 0)]
    [InlineData("hello", TextDirection.Auto, 0)]
    public void OnlyALabelSetToRunRightToLeftStartsItsLeftAlignedLinesAtTheRight(string text, TextDirection direction, float edge)
    {
        var layout = new TextLayout(text, false, Style, new TextBox(new Vector2(200, 100), 1, 0.5f), direction);
        var boxes = layout.Place(new Vector2(200, 100), TextAlign.Left).Select(item => item.Box).ToList();

        Assert.Equal(edge, edge == 0 ? boxes.Min(box => box.Left) : boxes.Max(box => box.Right), 0.01f);
    }

    [Theory]
    [InlineData("Supercalifragilistic", false)]
    [InlineData("Far too many words to ever fit on so short a line as this", true)]
    [InlineData("Wwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwww", true)]
    public void TextShrinksToFitAndOnlyThenIsCut(string text, bool cut)
    {
        var label = new Label(Style, text) { MaxLines = 1 }.Sized(120, 30);

        Assert.InRange(label.TextSize.X, 100, 120.1f);
        Assert.Equal((cut, !cut), (label.IsTruncated, label.Fits));
    }

    [Theory]
    [InlineData("الصورة الرمزية الملكية", 150)]
    [InlineData("תמונת פרופיל מלכותית", 150)]
    [InlineData("Royal avatar picture", 150)]
    public void ACutTextReadsAsItsStartAndAnEllipsisInItsOwnDirectionWithItsWordsShapedWhole(string text, float width)
    {
        var box = new TextBox(new Vector2(width, 30), 1, 1);
        var (cut, whole) = (new TextLayout(text, false, Style, box), new TextLayout(text, false, Style, box with { Size = new Vector2(1000, 30) }));
        var rightToLeft = Bidi.IsRightToLeft(text);
        var runs = cut.Place(new Vector2(width, 30), TextAlign.Center).OrderBy(item => rightToLeft ? -item.Box.Left : item.Box.Left).Select(item => item.Run).ToList();
        var read = string.Concat(runs.Select(run => run.Text));

        Assert.True(cut.IsTruncated);
        Assert.EndsWith("…", read);
        Assert.StartsWith(read[..^1], text);
        Assert.Contains(' ', read);
        // The first word, kept whole, has the glyphs of the whole text's first word: a joined script keeps its letters joined.
        var word = text[..text.IndexOf(' ')];
        Assert.Equal(whole.Place(new Vector2(1000, 30), TextAlign.Center).Single(item => item.Run.Text == word).Run.Shape.Glyphs,
            Assert.Single(runs, run => run.Text == word).Shape.Glyphs);
    }

    /// <summary>A rectangle's outline keeps its corners square, and a rounded one's its round corners: neither is drawn through a mask.</summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(40f, 255)]
    public void AnOutlinedRectangleKeepsTheCornersOfItsShape(float radius, int cornerRed)
    {
        Show(new RoundedRect(Color.White).Sized(640, 1136));
        Show(new RoundedRect(new Color(1, 0, 0), radius) { BorderColor = Color.Black, BorderThickness = 8 }.Sized(200));
        using var renderer = new Renderer(Host);
        using var pixels = SKBitmap.FromImage(renderer.Capture(640, 1136));

        Assert.Equal((cornerRed, 0), (pixels.GetPixel(220, 468).Red, pixels.GetPixel(320, 469).Red));
    }

    [Fact]
    public void TheCanvasStaysWholeAndCentredInAnyWindow()
    {
        Show(new RoundedRect(Color.White).Sized(5000));
        using var renderer = new Renderer(Host);
        using var pixels = SkiaSharp.SKBitmap.FromImage(renderer.Capture(1000, 568));

        Assert.Equal([0, 255, 255, 0], ((int[])[338, 341, 658, 661]).Select(x => (int)pixels.GetPixel(x, 284).Red));
    }

    [Theory]
    [InlineData(1f, 0f, 5000f, false)]
    [InlineData(0.9f, 0f, 5000f, true)]
    [InlineData(1f, 12f, 5000f, true)]
    [InlineData(1f, 0f, 600f, true)]
    public void OnlyWhatAnOpaqueCoverOfTheWholeCanvasHidesIsLeftUndrawn(float alpha, float radius, float size, bool beneathIsDrawn)
    {
        var beneath = new Counted();
        Show(new Node("beneath").Attach(beneath).Sized(100));
        Show(new RoundedRect(Color.White.WithAlpha(alpha), radius).Sized(size));
        using var renderer = new Renderer(Host);
        renderer.Capture().Dispose();

        Assert.Equal(beneathIsDrawn, beneath.Draws > 0);
    }

    [Theory]
    [InlineData("#234", 640, ImageFit.Stretch, false)]
    [InlineData("#234", 300, ImageFit.Cover, false)]
    [InlineData("#234", 300, ImageFit.Contain, true)]
    [InlineData("#2347", 640, ImageFit.Stretch, true)]
    public void APictureHidesWhatLiesBeneathOnlyWhenItFillsTheCanvasWithoutTransparency(string fill, int width, ImageFit fit, bool beneathIsDrawn)
    {
        var beneath = new Counted();
        Show(new Node("beneath").Attach(beneath).Sized(100));
        var path = $"backdrop-{fill.TrimStart('#')}-{width}";
        Assets.Picture(path, () => $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 {width} 1136'><rect width='{width}' height='1136' fill='{fill}'/></svg>");
        Show(new Image(path) { Fit = fit }.Sized(Screen.Width, Screen.Height));
        using var renderer = new Renderer(Host);
        // The picture hides nothing before its pixels are known.
        renderer.Capture().Dispose();
        Assert.True(beneath.Draws > 0);

        var before = beneath.Draws;
        renderer.Capture().Dispose();
        Assert.Equal(beneathIsDrawn, beneath.Draws > before);
    }

    [Fact]
    public void FramesThatKeepTheirStillPartsAsideLookLikeFramesDrawnWhole()
    {
        Show(new RoundedRect(Color.White).Sized(640, 1136));
        var mover = Show(new RoundedRect(new Color(1, 0, 0), 8).Sized(100));
        Show(new RoundedRect(new Color(0, 0, 1, 0.5f)).Sized(300).At(60, 0));
        Show(new Label(Style, "still").At(0, 300));
        var squares = Enumerable.Range(0, 12).Select(i => Show(new RoundedRect(new Color(0, 0.1f * i, 0)).Sized(30).At(-300 + 50 * i, -400))).ToList();
        var shade = Show(new RoundedRect(Color.Black.WithAlpha(0.3f)).Sized(640, 1136).Hidden());
        using var renderer = new Renderer(Host);
        using var surface = SKSurface.Create(new SKImageInfo(320, 568));
        // Text is rasterised for the size it is drawn at; a frame that cannot wait for it leaves it out for a frame.
        renderer.Capture(320, 568).Dispose();

        for (var frame = 0; frame < 40; frame++)
        {
            mover.Node.X = frame < 20 ? 4 * frame : 80;
            shade.Node.Active = frame >= 30;
            if (frame == 25)
                squares[3].FillColor = Color.White;
            Host.Step(0.02f);
            renderer.Draw(surface.Canvas, 320, 568);
            AssertLooksWhole(renderer, surface, frame);
        }
    }

    [Fact]
    public void AScreenThatSettlesAtOnceIsTakenIntoTheLayerInOneFrameThatLooksWhole()
    {
        Show(new RoundedRect(Color.White).Sized(640, 1136));
        for (var i = 0; i < 150; i++)
            Show(new RoundedRect(new Color(i / 150f, 0.3f, 1 - i / 150f, 0.6f), 6).Sized(40).At(-300 + 4 * i, -500 + 7 * i));
        var top = new Counted { IsSteady = true };
        Show(new Node("top").Attach(top).Sized(50));
        using var renderer = new Renderer(Host);
        using var surface = SKSurface.Create(new SKImageInfo(320, 568));
        renderer.Capture(320, 568).Dispose();

        var (takenIn, whole) = (new List<int>(), new List<bool>());
        // What is new settles in its first few frames; the layer takes it all in from the frame that draws it, and every frame is whole.
        for (var frame = 0; frame < 24; frame++)
        {
            Host.Step(0.02f);
            renderer.Draw(surface.Canvas, 320, 568);
            takenIn.Add(renderer.LastWork.Still);
            whole.Add(renderer.LastWork.IsWhole);
            AssertLooksWhole(renderer, surface, frame);
        }
        Assert.Equal(1, takenIn.Count(entries => entries > 0));
        Assert.InRange(takenIn.Sum(), 152, 160);
        Assert.All(whole, Assert.True);

        // Once it is in, a frame draws none of it, and the frames that the layer then draws on its own still look whole.
        var drawsBefore = top.Draws;
        Host.Step(0.02f);
        renderer.Draw(surface.Canvas, 320, 568);
        Assert.Equal((0, drawsBefore), (renderer.LastWork.Still, top.Draws));
        AssertLooksWhole(renderer, surface, 24);
    }

    [Theory]
    [InlineData("nine squares change at once")]
    [InlineData("a panel changes")]
    [InlineData("a badge shows")]
    [InlineData("a badge goes")]
    public void AChangeInOneCornerIsTakenInAgainThereAloneAndEveryFrameLooksWhole(string change)
    {
        Show(new RoundedRect(Color.White).Sized(640, 1136));
        var far = new List<Counted>();
        ShowFar(0);
        // In the top right corner: nine squares, too many to paint again one by one, a panel over them, too large to, and a badge.
        var squares = Enumerable.Range(0, 9).Select(i => Show(new RoundedRect(new Color(0, 0.1f * i, 0.5f)).Sized(30).At(200 + 35 * (i % 3), 400 + 35 * (i / 3)))).ToList();
        var panel = Show(new RoundedRect(new Color(0.2f, 0.4f, 0.9f, 0.5f), 12).Sized(200).At(220, 440));
        var badge = Show(new RoundedRect(new Color(1, 0, 0), 10).Sized(24).At(280, 520));
        badge.Node.Active = change != "a badge shows";
        // More of the crowd after the corner, so that a badge that comes or goes moves every entry above it in the list.
        ShowFar(60);
        using var renderer = new Renderer(Host);
        using var surface = SKSurface.Create(new SKImageInfo(320, 568));
        renderer.Capture(320, 568).Dispose();

        var (takenIn, farDraws) = (0, 0);
        for (var frame = 0; frame < 60; frame++)
        {
            if (frame == 30)
            {
                _ = change switch
                {
                    "nine squares change at once" => squares.All(square => (square.FillColor = new Color(1, 0.8f, 0)) is var _),
                    "a panel changes" => (panel.FillColor = new Color(0.9f, 0.2f, 0.4f, 0.5f)) is var _,
                    _ => badge.Node.Active = !badge.Node.Active,
                };
            }
            Host.Step(0.02f);
            var before = far.Sum(graphic => graphic.Draws);
            renderer.Draw(surface.Canvas, 320, 568);
            if (frame >= 30)
                (takenIn, farDraws) = (takenIn + renderer.LastWork.Still, farDraws + far.Sum(graphic => graphic.Draws) - before);
            AssertLooksWhole(renderer, surface, frame);
        }
        // The corner is taken in again, with what lies there; the crowd far from it, which a fresh start would draw whole, is not.
        Assert.Equal(0, farDraws);
        Assert.InRange(takenIn, 1, 40);

        void ShowFar(int from)
        {
            for (var i = from; i < from + 60; i++)
            {
                var graphic = new Counted { IsSteady = true };
                far.Add(graphic);
                Show(new Node("far").Attach(graphic).Sized(40).At(-280 + 4.5f * i, -500 + 6 * i));
            }
        }
    }

    [Fact]
    public void AFewThingsThatChangeAtOnceAreTakenInAgainFromTheWindowRatherThanPaintedInTheLayer()
    {
        Show(new RoundedRect(Color.White).Sized(640, 1136));
        // Three squares, few and small enough to be painted again one by one, and a label over them, as when the server's data lands.
        var squares = Enumerable.Range(0, 3).Select(i => Show(new RoundedRect(new Color(0, 0.3f * i, 0.5f)).Sized(30).At(200 + 35 * i, 400))).ToList();
        var over = new Counted { IsSteady = true };
        Show(new Node("over").Attach(over).Sized(110, 20).At(235, 400));
        ShowCrowd(new Vector2(-170, -300), 60);
        using var renderer = new Renderer(Host);
        using var surface = SKSurface.Create(new SKImageInfo(320, 568));
        renderer.Capture(320, 568).Dispose();

        var elsewhere = 0;
        for (var frame = 0; frame < 40; frame++)
        {
            if (frame == 20)
                squares.ForEach(square => square.FillColor = new Color(1, 0.8f, 0));
            Host.Step(0.02f);
            var before = over.Draws;
            renderer.Draw(surface.Canvas, 320, 568);
            if (frame >= 20 && over.Draws > before && over.DrawnOn != surface.Canvas)
                elsewhere++;
            AssertLooksWhole(renderer, surface, frame);
        }
        // The window's driver has drawn every kind of drawing on the window's own framebuffer, not on the layer's texture.
        Assert.Equal(0, elsewhere);
    }

    [Fact]
    public void UnderAShadeAChangeAboveItIsTakenInThereAloneWithWhatHasChangedBeneathDrawnAsItIsNow()
    {
        Show(new RoundedRect(Color.White).Sized(640, 1136));
        var far = Enumerable.Range(0, 60).Select(i => new Counted { IsSteady = true }).ToList();
        foreach (var (graphic, i) in far.Select((graphic, i) => (graphic, i)))
            Show(new Node("far").Attach(graphic).Sized(40).At(-280 + 4.5f * i, -500 + 6 * i));
        var beneath = Show(new RoundedRect(new Color(0, 0.6f, 0.2f)).Sized(120).At(200, 420));
        var shade = Show(new RoundedRect(Color.Black).Sized(640, 1136));
        (shade.Node.Alpha, shade.Node.Active) = (0.6f, false);
        var countdown = Show(new RoundedRect(new Color(1, 0.8f, 0), 6).Sized(60, 30).At(250, 470));
        using var renderer = new Renderer(Host);
        using var surface = SKSurface.Create(new SKImageInfo(320, 568));
        renderer.Capture(320, 568).Dispose();

        var (takenIn, farDraws) = (0, 0);
        for (var frame = 0; frame < 60; frame++)
        {
            // Once all has been drawn a while, what lies beneath the shade is held as it was drawn, until the countdown over it is
            // taken in again.
            shade.Node.Active = frame >= 12;
            if (frame == 30)
                beneath.FillColor = new Color(0.8f, 0, 0.4f);
            if (frame == 40)
                countdown.FillColor = new Color(1, 0.5f, 0);
            Host.Step(0.02f);
            var before = far.Sum(graphic => graphic.Draws);
            renderer.Draw(surface.Canvas, 320, 568);
            if (frame < 40)
                continue;
            (takenIn, farDraws) = (takenIn + renderer.LastWork.Still, farDraws + far.Sum(graphic => graphic.Draws) - before);
            AssertLooksWhole(renderer, surface, frame);
        }
        Assert.Equal(0, farDraws);
        Assert.InRange(takenIn, 1, 12);
    }

    [Fact]
    public void WhatABreathingThingReachesOverAtTheTopOfItsBreathIsLiftedWithItOnceRatherThanStartingTheLayerAfreshEachBreath()
    {
        Show(new RoundedRect(Color.White).Sized(640, 1136));
        // Too large to paint again where it changes or to draw apart, so it is lifted out; the bar stands clear of it at rest.
        var breather = Show(new RoundedRect(new Color(0, 0.5f, 1), 12).Sized(400, 300));
        Show(new RoundedRect(new Color(1, 0.5f, 0)).Sized(200, 20).At(0, 166));
        for (var i = 0; i < 6; i++)
            Show(new RoundedRect(new Color(0.1f * i, 0.4f, 0.2f)).Sized(40).At(-250 + 100 * i, -400));
        using var renderer = new Renderer(Host);
        using var surface = SKSurface.Create(new SKImageInfo(320, 568));
        renderer.Capture(320, 568).Dispose();

        var freshStarts = new List<int>();
        for (var frame = 0; frame < 200; frame++)
        {
            breather.Node.Scale = new Vector2(1 + 0.05f * MathF.Sin(frame * MathF.Tau / 40));
            Host.Step(0.02f);
            renderer.Draw(surface.Canvas, 320, 568);
            if (renderer.LastWork.Still > 2)
                freshStarts.Add(frame);
            AssertLooksWhole(renderer, surface, frame);
        }
        // Within the first breath, and never again.
        Assert.NotEmpty(freshStarts);
        Assert.True(freshStarts[^1] < 40, $"The layer started afresh at frames {string.Join(", ", freshStarts)}.");
    }

    [Fact]
    public void AFrameThatShowsAPictureStillBeingMadeIsNotDrawnWholeUntilThePictureIsIn()
    {
        Show(new RoundedRect(Color.White).Sized(640, 1136));
        // Dozens of wide blurs take far longer to rasterise than a frame waits for them.
        Assets.Picture("slow", () => "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 640 1136'><defs><filter id='b'><feGaussianBlur stdDeviation='120'/></filter></defs>"
            + string.Concat(Enumerable.Range(0, 40).Select(i => $"<circle cx='{16 * i}' cy='{28 * i}' r='300' fill='#{i % 10}8C' filter='url(#b)'/>")) + "</svg>");
        var slow = Show(new Image("slow").Sized(640, 1136));
        slow.Node.Active = false;
        using var renderer = new Renderer(Host);
        using var surface = SKSurface.Create(new SKImageInfo(1280, 2272));
        Host.Step(0.02f);
        renderer.Draw(surface.Canvas, 1280, 2272);

        slow.Node.Active = true;
        Host.Step(0.02f);
        renderer.Draw(surface.Canvas, 1280, 2272);
        Assert.Equal((1, false), (renderer.LastWork.Missing, renderer.LastWork.IsWhole));
        for (var frame = 0; frame < 500 && renderer.LastWork.Missing > 0; frame++)
        {
            Thread.Sleep(10);
            Host.Step(0.02f);
            renderer.Draw(surface.Canvas, 1280, 2272);
        }
        Assert.Equal(0, renderer.LastWork.Missing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APaintingStillBeingMadeIsDrawnFromItsRecordingInAFrameThatCannotWaitForIt(bool isQuickToDraw)
    {
        Show(new RoundedRect(Color.White).Sized(640, 1136));
        // Slow enough to be still in the making after the frame's short wait, however idle the workers are.
        var slow = Show(new Node("blurred").Attach(new Blurred(isQuickToDraw, circles: 400)).Sized(600)).Node;
        slow.Active = false;
        using var renderer = new Renderer(Host);
        using var surface = SKSurface.Create(new SKImageInfo(320, 568));
        Host.Step(0.02f);
        renderer.Draw(surface.Canvas, 320, 568);

        // Faded, as a modal springing in is: the recording is drawn through the fade too. One that a GPU would be slow to draw at once
        // waits for its bitmap.
        (slow.Active, slow.Alpha) = (true, 0.5f);
        Host.Step(0.02f);
        renderer.Draw(surface.Canvas, 320, 568);
        var drawnAtOnce = isQuickToDraw ? 1 : 0;
        Assert.Equal((1 - drawnAtOnce, drawnAtOnce), (renderer.LastWork.Missing, renderer.LastWork.DrawnWhileMade));
        using (var drawn = SKBitmap.FromImage(surface.Snapshot()))
            Assert.Equal(isQuickToDraw, drawn.GetPixel(160, 284) != SKColors.White);

        // Once made, the bitmap is drawn, and looks as the recording did.
        for (var frame = 0; frame < 500 && renderer.LastWork.DrawnWhileMade + renderer.LastWork.Missing > 0; frame++)
        {
            Thread.Sleep(10);
            Host.Step(0.02f);
            renderer.Draw(surface.Canvas, 320, 568);
        }
        Assert.Equal((0, 0), (renderer.LastWork.Missing, renderer.LastWork.DrawnWhileMade));
    }

    [Fact]
    public void AScenesFirstFrameWaitsForItsPaintingsAndDrawsEverythingOnce()
    {
        var counted = new Counted();
        Host.Scenes.Register("first", () => Layout.Layer(
            new RoundedRect(Color.White).Sized(640, 1136), new Node("counted").Attach(counted).Sized(80), new Label(Style, "painted on a worker").At(0, 200)));
        Host.Scenes.Load("first");
        using var renderer = new Renderer(Host);
        using var surface = SKSurface.Create(new SKImageInfo(320, 568));
        Host.Step(0.02f);
        renderer.Draw(surface.Canvas, 320, 568);

        // Drawn before its paintings were ready, the frame would have drawn everything again once they were.
        Assert.Equal((1, 0, 1), (renderer.LastWork.Painted, renderer.LastWork.Missing, counted.Draws));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACoverThatReadiesWhatItHidesHasThePictureBeneathMadeBeforeItGoes(bool readies)
    {
        Show(new RoundedRect(Color.White).Sized(640, 1136));
        VerySlowPicture("beneath");
        Show(new Image("beneath").Sized(640, 1136));
        var cover = Show(new RoundedRect(Color.Black).Sized(640, 1136));
        cover.Node.ReadiesWhatItHides = readies;
        using var renderer = new Renderer(Host);
        using var surface = SKSurface.Create(new SKImageInfo(320, 568));
        var library = Host.State<PictureLibrary>();
        // A busy machine may take longer than two seconds to rasterise what the cover readies.
        for (var frame = 0; frame < 100 || readies && frame < 1500 && library.Usage().Bitmaps < library.BitmapCount; frame++)
        {
            Thread.Sleep(20);
            Host.Step(0.02f);
            renderer.Draw(surface.Canvas, 320, 568);
        }

        cover.Node.Active = false;
        Host.Step(0.02f);
        renderer.Draw(surface.Canvas, 320, 568);
        Assert.Equal(readies ? 0 : 1, renderer.LastWork.Missing);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    public void WhatAPopOrAFadeBringsInIsMadeWhileItShowsNothingAndShowsWholeInItsFirstFrame(float scale, float alpha)
    {
        Show(new RoundedRect(Color.White).Sized(640, 1136));
        SlowPicture("coming");
        var coming = Show(new Image("coming").Sized(400));
        (coming.Node.Scale, coming.Node.Alpha) = (new Vector2(scale), alpha);
        using var renderer = new Renderer(Host);
        using var surface = SKSurface.Create(new SKImageInfo(320, 568));
        DrawUntilMade(renderer, surface);

        // Its first frame in sight: the pop at a tenth of its size, the fade at a tenth of its opacity.
        (coming.Node.Scale, coming.Node.Alpha) = (new Vector2(Math.Max(scale, 0.1f)), Math.Max(alpha, 0.1f));
        Host.Step(0.02f);
        renderer.Draw(surface.Canvas, 320, 568);
        Assert.Equal(0, renderer.LastWork.Missing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ArtWhoseScaleComesToRestIsMadeAtItsNewSizeBeforeItTurnsToIt(bool painted)
    {
        Show(new RoundedRect(Color.White).Sized(640, 1136));
        SlowPicture("settling");
        var settling = painted ? Show(new Node("blurred").Attach(new Blurred()).Sized(600)).Node : Show(new Image("settling").Sized(600)).Node;
        using var renderer = new Renderer(Host);
        using var surface = SKSurface.Create(new SKImageInfo(320, 568));
        DrawUntilMade(renderer, surface);

        // Shrunk, as by the end of a spring, it shows the size it had until the new one has held for some frames, and been made.
        settling.Scale = new Vector2(0.7f);
        var graphic = settling.Components.OfType<Graphic>().Single();
        var missing = new List<int>();
        // Four frames to make it in, and more for the workers of a machine that runs other tests beside.
        bool HasTurned() => Math.Abs(graphic.RasterScale - 0.35f) < 0.001f;
        for (var frame = 0; frame < 16 || !HasTurned() && frame < 600; frame++)
        {
            Thread.Sleep(frame < 16 ? 150 : 20);
            Host.Step(0.02f);
            renderer.Draw(surface.Canvas, 320, 568);
            missing.Add(renderer.LastWork.Missing);
        }
        Assert.True(HasTurned());
        Assert.All(missing, count => Assert.Equal(0, count));
    }

    [Fact]
    public void ArtBeneathACoverIsMadeAtTheSizeItIsDrawnAtAndNotMadeAgainOnceTheCoverGoes()
    {
        Show(new RoundedRect(Color.White).Sized(640, 1136));
        Assets.Picture("smaller", () => "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100'><circle cx='50' cy='50' r='40' fill='#2483F0'/></svg>");
        var smaller = Show(new Image("smaller").Sized(400));
        smaller.Node.Scale = new Vector2(0.85f);
        var cover = Show(new RoundedRect(Color.Black).Sized(640, 1136).ReadyingWhatItHides());
        using var renderer = new Renderer(Host);
        using var surface = SKSurface.Create(new SKImageInfo(320, 568));
        DrawUntilMade(renderer, surface);
        Assert.True(cover.Node.IsWhatItHidesReady);

        // Made at the screen's scale first, it would be made again at its own once it had held still for some frames in sight.
        cover.Node.Active = false;
        var made = new List<int>();
        for (var frame = 0; frame < 20; frame++)
        {
            Host.Step(0.02f);
            renderer.Draw(surface.Canvas, 320, 568);
            made.Add(renderer.LastWork.NewBitmaps + renderer.LastWork.Missing);
        }
        Assert.All(made, count => Assert.Equal(0, count));
        Assert.Equal(0.85f * 0.5f, smaller.RasterScale, 0.001f);
    }

    [Fact]
    public void ArtDrawnWhereNobodySeesItIsRasterisedAtTheScaleItStandsAtOnce()
    {
        // In turn, how it is drawn and at what scale, and the scale that it is rasterised at then.
        (Standing How, float Scale, float Rasterised)[][] cases =
        [
            // Seen, it may be growing into view: no less than the screen's scale.
            [(Standing.Seen, 0.85f, 1)],
            [(Standing.Beneath, 0.85f, 0.85f)],
            [(Standing.Ahead, 0.85f, 0.85f), (Standing.Seen, 0.85f, 0.85f)],
            // A scene built ahead is laid out anew as it wakes beneath its cover, which turns to that once, and then as any other.
            [(Standing.Ahead, 1, 1), (Standing.Beneath, 0.965f, 0.965f), (Standing.Beneath, 0.95f, 0.965f)],
            [(Standing.Ahead, 1, 1), (Standing.Seen, 0.965f, 1)],
            // What breathes beneath a cover is not made again at each of its tries.
            [(Standing.Beneath, 1.05f, 1.05f), (Standing.Beneath, 1.02f, 1.05f), (Standing.Beneath, 1.08f, 1.05f)],
        ];
        foreach (var steps in cases)
        {
            var image = new Image();
            var rasterised = steps.Select(step => image.Track(Matrix3x2.CreateScale(step.Scale), 1, step.How).RasterScale);
            Assert.Equal(steps.Select(step => step.Rasterised), rasterised);
        }
    }

    [Theory]
    [InlineData(0, 0, 9)]
    [InlineData(3, 0, 4)]
    [InlineData(3, 2, 5)]
    [InlineData(20, 0, 9)]
    [InlineData(1, 10, 3)]
    public void ACoverThatReadiesWhatItHidesTellsOnceAllBeneathAndItselfFadedHaveBeenDrawnALittleAFrame(int millisecondsAnEntry, int stepMilliseconds, int frames)
    {
        Show(new RoundedRect(Color.White).Sized(640, 1136));
        var beneath = Enumerable.Range(0, 6).Select(i => new Counted()).ToList();
        beneath.ForEach(counted => Show(new Node("beneath").Attach(counted).Sized(80)));
        var onCover = new AlphaSeen();
        var cover = Show(Layout.Layer(new RoundedRect(Color.Black).Sized(640, 1136), new Node("on the cover").Attach(onCover).Sized(80)).ReadyingWhatItHides());
        // Without a clock, an entry a frame; with one, as many as fit in a frame's time for it, less what its step took, and a little
        // more where the step took it all; and until the still layer, which takes in what the pass drew in the frames before, has it all.
        var clock = millisecondsAnEntry == 0 ? null : new SteppingClock(millisecondsAnEntry);
        using var renderer = new Renderer(Host) { Timer = clock };
        using var surface = SKSurface.Create(new SKImageInfo(320, 568));
        var taken = 0;
        for (; taken == 0 || !cover.IsWhatItHidesReady && taken < 20; taken++)
        {
            // With no step, what a frame may draw counts from where it begins.
            renderer.FrameStarted = stepMilliseconds == 0 ? null : clock?.GetTimestamp() - stepMilliseconds;
            Host.Step(0.02f);
            renderer.Draw(surface.Canvas, 320, 568);
            Assert.Equal(taken < frames - 1, !cover.IsWhatItHidesReady);
        }
        // The backdrop and the six, each drawn once: only bitmaps are drawn another way as they move, so what draws none is not again;
        // and once more as the still layer takes in what the pass has drawn. Then the cover's sky and what lies on it, each once as it
        // will fade; the frames draw it whole.
        Assert.Equal(frames, taken);
        Assert.All(beneath, counted => Assert.Equal(2, counted.Draws));
        Assert.Equal(frames + 1, onCover.Alphas.Count);
        Assert.Equal([128], onCover.Alphas.Where(alpha => alpha < 255));

        cover.Active = false;
        Host.Step(0.02f);
        renderer.Draw(surface.Canvas, 320, 568);
        Assert.True(cover.IsWhatItHidesReady);
    }

    [Fact]
    public void ACoverGoesOnBeneathPastAPictureWhoseArtIsBeingMadeAndHoldsUntilItHasDrawnItWithIt()
    {
        VerySlowPicture("slow beneath");
        Show(new Image("slow beneath").Sized(640, 1136));
        var after = Enumerable.Range(0, 3).Select(_ => new Counted()).ToList();
        after.ForEach(counted => Show(new Node("after").Attach(counted).Sized(80)));
        var cover = Show(new RoundedRect(Color.Black).Sized(640, 1136).ReadyingWhatItHides());
        using var renderer = new Renderer(Host);
        using var surface = SKSurface.Create(new SKImageInfo(320, 568));
        // An entry a frame, after the scene's first: the picture in the second, left for its art, and the three after it in the next.
        for (var frame = 0; frame < 5; frame++)
        {
            Host.Step(0.02f);
            renderer.Draw(surface.Canvas, 320, 568);
        }
        Assert.All(after, counted => Assert.Equal(1, counted.Draws));
        Assert.False(cover.Node.IsWhatItHidesReady);

        // The frame after its art is made draws it, and the cover may go.
        DrawUntilMade(renderer, surface);
        Host.Step(0.02f);
        renderer.Draw(surface.Canvas, 320, 568);
        Assert.True(cover.Node.IsWhatItHidesReady);
        cover.Node.Active = false;
        Host.Step(0.02f);
        renderer.Draw(surface.Canvas, 320, 568);
        Assert.Equal(0, renderer.LastWork.Missing);
    }

    [Fact]
    public void APassBeneathACoverPassesByOnlyTheBitmapsThatTheWindowHasDrawnTheSameWay()
    {
        Assets.Picture("drawn before", () => "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100'><circle cx='50' cy='50' r='40' fill='#2483F0'/></svg>");
        // Each change but the first has a driver compile for a way of its own. What has just moved is drawn at rest as it moves, and so
        // passed by as it moves, in the same pass.
        (string Change, Action<Image> Make, int PassedBy)[] cases =
        [
            ("nothing", _ => { }, 2),
            ("its size", image => image.Node.Size = new Vector2(300), 1),
            ("its opacity", image => image.Node.Alpha = 0.5f, 0),
            ("its tint", image => image.Tint = new Color(1, 0.5f, 0.5f), 0),
            ("its greying", image => image.Node.Saturation = 0, 0),
            ("a turn", image => image.Node.Rotation = 10, 1),
        ];
        foreach (var (change, make, passedBy) in cases)
        {
            var image = Show(new Image("drawn before").Sized(400));
            var (first, second) = (Show(new RoundedRect(Color.Black).Sized(640, 1136).ReadyingWhatItHides()), Show(new RoundedRect(Color.Black).Sized(640, 1136).ReadyingWhatItHides()));
            second.Node.Active = false;
            using var renderer = new Renderer(Host);
            using var surface = SKSurface.Create(new SKImageInfo(320, 568));
            DrawUntilMade(renderer, surface);
            Assert.True(first.Node.IsWhatItHidesReady);

            // The first cover readies the art of the change before the second draws it.
            make(image);
            DrawUntilMade(renderer, surface);
            (first.Node.Active, second.Node.Active) = (false, true);
            var before = renderer.BitmapsPassedBy;
            DrawUntilMade(renderer, surface);
            Assert.True(second.Node.IsWhatItHidesReady, change);
            Assert.True(renderer.BitmapsPassedBy - before == passedBy, $"{change}: {renderer.BitmapsPassedBy - before} passed by");
            foreach (var node in (Node[])[image.Node, first.Node, second.Node])
                node.Destroy();
            Host.Step(0.02f);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AScreenAboutToShowIsDrawnOnTheWindowOnlyOnceACoverThatHoldsHasDrawnAllItHides(bool covered)
    {
        Show(new RoundedRect(Color.White).Sized(640, 1136));
        for (var i = 0; i < 6; i++)
            Show(new Node("beneath").Attach(new Counted()).Sized(80));
        var cover = Show(new RoundedRect(Color.Black).Sized(640, 1136).ReadyingWhatItHides());
        cover.Node.Active = covered;
        var screen = new Counted();
        Rehearsal.AddThrowaway(() => new Node("screen").Sized(640, 1136).With(new Node("part").Attach(screen).Sized(80)), startsArt: true);
        // Each entry takes a frame's time, so that whatever draws ahead on the window draws one entry a frame.
        var clock = new SteppingClock(20);
        using var renderer = new Renderer(Host) { Timer = clock, Stage = new PassingStage() };
        using var surface = SKSurface.Create(new SKImageInfo(320, 568));
        var (held, drawnOnTheWindow) = (0, -1);
        for (var frame = 0; frame < 30 && drawnOnTheWindow < 0; frame++)
        {
            renderer.FrameStarted = clock.GetTimestamp();
            Host.Step(0.02f);
            renderer.Draw(surface.Canvas, 320, 568);
            held += covered && !cover.Node.IsWhatItHidesReady ? 1 : 0;
            if (screen.DrawnOn == surface.Canvas)
                drawnOnTheWindow = frame;
        }
        // Its turn comes in its fourth frame (asked, made, recorded for the stage); beneath the cover, once the cover's pass has drawn
        // the backdrop, the six and the cover as it will fade, one a frame after the scene's first, as with nothing about to show.
        Assert.Equal((covered ? 8 : 3, covered ? 7 : 0), (drawnOnTheWindow, held));
    }

    [Fact]
    public void ASceneBuiltAheadGoesBeforeAScreenThatTheWindowIsStillDrawingWhichThenGoesOnWhereItStopped()
    {
        Show(new RoundedRect(Color.White).Sized(640, 1136));
        var screen = Enumerable.Range(0, 8).Select(_ => new Counted()).ToArray();
        Rehearsal.AddThrowaway(() => new Node("screen").Sized(640, 1136).With([.. screen.Select(part => new Node("part").Attach(part).Sized(80))]), startsArt: true);
        // Each entry takes a frame's time, so that the window draws the screen one entry a frame.
        var clock = new SteppingClock(20);
        var stage = new CountingStage();
        using var renderer = new Renderer(Host) { Timer = clock, Stage = stage };
        using var surface = SKSurface.Create(new SKImageInfo(320, 568));
        int OnTheWindow() => screen.Count(part => part.DrawnOn == surface.Canvas);
        void Frame()
        {
            renderer.FrameStarted = clock.GetTimestamp();
            Host.Step(0.02f);
            renderer.Draw(surface.Canvas, 320, 568);
        }
        for (var frame = 0; frame < 30 && OnTheWindow() < 3; frame++)
            Frame();
        var handed = stage.Played;

        var scene = new Counted();
        Rehearsal.AddThrowaway(() => new Node("scene").Sized(640, 1136).With(new Node("part").Attach(scene).Sized(80)), startsArt: true, asItStands: true);
        for (var frame = 0; frame < 4; frame++)
            Frame();
        Assert.True(stage.Played > handed, "the scene built ahead waited for the screen that the window was drawing");
        Assert.InRange(OnTheWindow(), 3, 4);

        var queue = Host.State<RehearsalQueue>();
        for (var frame = 0; frame < 60 && queue.Pending.Count > 0; frame++)
            Frame();
        Assert.Empty(queue.Pending);
        Assert.Equal(handed + 1, stage.Played);
        Assert.Equal(8, OnTheWindow());
        // Drawn once recorded for the stage and once on the window, each part, and the screen not handed to the stage again.
        Assert.All(screen, part => Assert.Equal(2, part.Draws));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFrameDrawnUnseenHasWhatItsCoverHidesMadeAndShowsNothingOfWhatItDrewAhead(bool covered)
    {
        SlowPicture("hidden");
        Show(new Image("hidden").Sized(400).Rotated(20));
        var cover = Show(new RoundedRect(Color.Black).Sized(640, 1136).ReadyingWhatItHides());
        cover.Node.Active = covered;
        using var renderer = new Renderer(Host) { IsUnseen = true, Backdrop = new Color(0.2f, 0.4f, 0.6f) };
        using var surface = SKSurface.Create(new SKImageInfo(320, 568));
        Host.Step(0.02f);
        renderer.Draw(surface.Canvas, 320, 568);
        // What it drew ahead, turned, shrunk and faded around the picture, is gone from what it shows.
        AssertLooksWhole(renderer, surface, 0);

        // Shown, and the cover gone at once: the picture that it hid is there in the first frame without it.
        (renderer.IsUnseen, cover.Node.Active) = (false, false);
        Host.Step(0.02f);
        renderer.Draw(surface.Canvas, 320, 568);
        Assert.Equal(0, renderer.LastWork.Missing);
        AssertLooksWhole(renderer, surface, 1);
    }

    [Fact]
    public void AFadingCoverShowsTheSceneBeneathFromItsFirstFadedFrame()
    {
        Show(new RoundedRect(Color.White).Sized(640, 1136));
        for (var i = 0; i < 12; i++)
            Show(new RoundedRect(new Color(i / 12f, 0.3f, 1 - i / 12f), 6).Sized(60).At(-250 + 40 * i, -400 + 70 * i));
        // A sky that shimmers and a logo that turns: the layer keeps what the cover hides, as nothing, and stops beneath the cover.
        var (sky, logo) = (new RoundedRect(Color.Black), new RoundedRect(new Color(1, 1, 0)).Sized(80));
        var cover = Show(Layout.Layer(sky.Sized(640, 1136), logo).ReadyingWhatItHides());
        using var renderer = new Renderer(Host);
        using var surface = SKSurface.Create(new SKImageInfo(320, 568));
        for (var frame = 0; frame < 40; frame++)
        {
            (logo.Node.Rotation, sky.FillColor) = (frame, new Color(0, 0, frame % 2 / 10f));
            Host.Step(0.02f);
            renderer.Draw(surface.Canvas, 320, 568);
        }
        Assert.True(cover.IsWhatItHidesReady);

        // Fading, it shows the scene beneath from its first frame on, held under it while it hides more than half, and then not.
        for (var frame = 0; frame < 10; frame++)
        {
            (cover.Alpha, logo.Node.Rotation) = (1 - (frame + 1) / 10f, 40 + frame);
            Host.Step(0.02f);
            renderer.Draw(surface.Canvas, 320, 568);
            AssertLooksWhole(renderer, surface, frame);
        }
    }

    [Fact]
    public void BeneathACoverTheStillLayerTakesInWhatThePassHasDrawnAPartAFrameSoThatTheFirstFadedFrameTakesInNothing()
    {
        Show(new RoundedRect(Color.White).Sized(640, 1136));
        for (var i = 0; i < 120; i++)
            Show(new RoundedRect(new Color(i / 120f, 0.3f, 1 - i / 120f), 4).Sized(30).At(-290 + 50 * (i % 12), -500 + 100 * (i / 12)));
        var logo = new RoundedRect(new Color(1, 1, 0)).Sized(80);
        var cover = Show(Layout.Layer(new RoundedRect(Color.Black).Sized(640, 1136), logo).ReadyingWhatItHides());
        using var renderer = new Renderer(Host) { Timer = new SteppingClock(1) };
        using var surface = SKSurface.Create(new SKImageInfo(320, 568));
        var takenIn = new List<int>();
        for (var frame = 0; frame < 2 || !cover.IsWhatItHidesReady && frame < 200; frame++)
        {
            logo.Node.Rotation = frame;
            Host.Step(0.02f);
            renderer.Draw(surface.Canvas, 320, 568);
            takenIn.Add(renderer.LastWork.Still);
        }
        Assert.True(cover.IsWhatItHidesReady);
        Assert.InRange(takenIn.Max(), 1, 40);
        Assert.True(takenIn.Count(count => count > 0) > 1, "The layer took all in at once.");

        // Faded, the cover shows the layer as it was taken in beneath it, and the frames look whole.
        for (var frame = 0; frame < 8; frame++)
        {
            (cover.Alpha, logo.Node.Rotation) = (1 - (frame + 1) / 8f, 300 + frame);
            Host.Step(0.02f);
            renderer.Draw(surface.Canvas, 320, 568);
            if (frame == 0)
                Assert.Equal(0, renderer.LastWork.Still);
            AssertLooksWhole(renderer, surface, frame);
        }
    }

    [Fact]
    public void WhatTheStillLayerTookInBeneathACoverStaysThereAsTheCoverFadesOutButWhatChangedBeneathIsTakenInAgain()
    {
        Show(new RoundedRect(Color.White).Sized(640, 1136));
        var steady = Enumerable.Range(0, 40).Select(_ => new Counted { IsSteady = true }).ToList();
        foreach (var (graphic, i) in steady.Select((graphic, i) => (graphic, i)))
            Show(new Node("steady").Attach(graphic).Sized(30).At(-270 + 60 * (i % 10), -400 + 160 * (i / 10)));
        var moved = Show(new RoundedRect(new Color(1, 0, 0), 6).Sized(60).At(0, 450));
        var logo = new RoundedRect(new Color(1, 1, 0)).Sized(80);
        var cover = Show(Layout.Layer(new RoundedRect(Color.Black).Sized(640, 1136), logo).ReadyingWhatItHides());
        using var renderer = new Renderer(Host) { Timer = new SteppingClock(1) };
        using var surface = SKSurface.Create(new SKImageInfo(320, 568));
        var (frame, draws) = (0, 0);
        while (frame < 2 || !cover.IsWhatItHidesReady && frame < 200)
            Draw();
        Assert.True(cover.IsWhatItHidesReady);
        moved.Node.Position = new Vector2(40, 430);
        Draw();

        // Below half its opacity the cover no longer holds what lies beneath as it was taken in: what the layer took in stays there, and
        // only what moved beneath it is taken in again, rather than everything over the backdrop lifted out until each has been drawn
        // a few times.
        draws = 0;
        var copied = new List<long>();
        for (var step = 1; step <= 12; step++)
        {
            (cover.Alpha, cover.Active) = (Math.Max(0, 1 - step / 8f), step < 8);
            Draw();
            copied.Add(renderer.LastWork.StillPixels);
            if (cover.Alpha < 0.5f)
                AssertLooksWhole(renderer, surface, frame);
        }
        Assert.Equal(0, draws);
        // What is taken in again is copied from the window there alone, about where the square was and is (50 by 40 pixels, with a
        // pixel or two of rounding about it), not the whole window of 181,760 pixels.
        Assert.Contains(copied, pixels => pixels > 0);
        Assert.All(copied, pixels => Assert.InRange(pixels, 0, 54 * 44));

        void Draw()
        {
            logo.Node.Rotation = frame++;
            Host.Step(0.02f);
            var before = steady.Sum(graphic => graphic.Draws);
            renderer.Draw(surface.Canvas, 320, 568);
            draws += steady.Sum(graphic => graphic.Draws) - before;
        }
    }

    [Fact]
    public void WhatWasDrawnBeneathACoverCountsAsSettledAtOnceOnlyUntilItMoves()
    {
        var rest = Matrix3x2.CreateTranslation(100, 200);
        // How it was drawn first, where it is drawn next, and whether it then tells how it looks rather than counting as moving.
        (Standing First, Matrix3x2 Next, bool IsSettled)[] cases =
        [
            (Standing.Beneath, rest, true),
            (Standing.Seen, rest, false),
            // The loading screen's hopping pawn or a sliding logo, once their cover has gone, move as they always did.
            (Standing.Beneath, Matrix3x2.CreateTranslation(104, 200), false),
            (Standing.Beneath, Matrix3x2.CreateScale(1.1f) * rest, false),
        ];
        foreach (var (first, next, isSettled) in cases)
        {
            var graphic = new Counted { IsSteady = true };
            graphic.Track(rest, 1, first);
            graphic.Track(next, 1);
            var hash = new HashCode();
            Assert.Equal(isSettled, graphic.AddLooks(ref hash));
        }
    }

    [Fact]
    public void BeneathACoverWhatTheLayerTakesInFarApartIsCopiedFromTheWindowWhereEachLiesAndFadesInWhole()
    {
        Show(new RoundedRect(Color.White).Sized(640, 1136));
        for (var i = 0; i < 3; i++)
            Show(new RoundedRect(new Color(0.9f, 0.3f * i, 0.2f), 6).Sized(40).At(-60 + 60 * i, 0));
        // A bar along the top and one along the bottom, as a top bar and a bottom menu, which the layer takes in together.
        foreach (var y in (ReadOnlySpan<float>)[500, -500])
            Show(new RoundedRect(new Color(0.2f, 0.4f, 0.9f), 8).Sized(600, 60).At(0, y));
        var cover = Show(Layout.Layer(new RoundedRect(Color.Black).Sized(640, 1136), new RoundedRect(new Color(1, 1, 0)).Sized(80)).ReadyingWhatItHides());
        // Each reading of the clock moves it on by a millisecond, and each frame's step takes all of the frame's time for the pass
        // beneath: the pass draws what its least time allows, four entries a frame.
        var clock = new SteppingClock(1);
        using var renderer = new Renderer(Host) { Timer = clock };
        using var surface = SKSurface.Create(new SKImageInfo(320, 568));
        var copied = new List<(int Entries, long Pixels)>();
        for (var frame = 0; frame < 2 || !cover.IsWhatItHidesReady && frame < 20; frame++)
        {
            renderer.FrameStarted = clock.GetTimestamp() - 10;
            Host.Step(0.02f);
            renderer.Draw(surface.Canvas, 320, 568);
            copied.Add((renderer.LastWork.Still, renderer.LastWork.StillPixels));
        }
        Assert.True(cover.IsWhatItHidesReady);
        // Once the pass has drawn them, the layer starts with the backdrop and the squares, copying the whole window; then each bar,
        // 300 by 30 pixels with a pixel's rounding about it, is copied where it lies: the two with all between them would be some
        // 160,000 pixels.
        Assert.Equal((0, 0), copied[0]);
        Assert.Equal((4, 320 * 568), copied[1]);
        Assert.Equal(2, copied[2].Entries);
        Assert.InRange(copied[2].Pixels, 2 * 300 * 30, 2 * 302 * 32);
        FadesOutWholeTakingInNothingMore(cover, renderer, surface);
    }

    [Fact]
    public void BeneathACoverTheLayerTakesInWhatThePassDrewBeforeItAPartAFrameByItsPixelsAndTheCoverHoldsUntilItHasItAll()
    {
        Show(new RoundedRect(Color.White).Sized(640, 1136));
        // Six panels of some 160,000 pixels of the window each, more than half of what the layer takes in a frame beneath a cover.
        for (var i = 0; i < 6; i++)
            Show(new RoundedRect(new Color(0.2f + 0.1f * i, 0.4f, 0.9f - 0.1f * i), 8).Sized(640, 1000).At(0, 10 * i - 30));
        var cover = Show(Layout.Layer(new RoundedRect(Color.Black).Sized(640, 1136), new RoundedRect(new Color(1, 1, 0)).Sized(80)).ReadyingWhatItHides());
        // The pass beneath draws four entries a frame, as in the frames after a scene wakes.
        var clock = new SteppingClock(1);
        using var renderer = new Renderer(Host) { Timer = clock };
        using var surface = SKSurface.Create(new SKImageInfo(320, 568));
        var taken = new List<int>();
        for (var frame = 0; frame == 0 || !cover.IsWhatItHidesReady && frame < 20; frame++)
        {
            renderer.FrameStarted = clock.GetTimestamp() - 10;
            Host.Step(0.02f);
            renderer.Draw(surface.Canvas, 320, 568);
            taken.Add(renderer.LastWork.Still);
        }
        // Nothing before the pass has drawn; then the backdrop and three panels, as few as a layer keeps, though the pass has drawn all
        // by then; then a panel a frame, and the cover holds until the last is in, so that its first faded frame takes in nothing.
        Assert.Equal([0, 4, 1, 1, 1], taken);
        FadesOutWholeTakingInNothingMore(cover, renderer, surface);
    }

    [Theory]
    [InlineData(3, 8)]
    [InlineData(30, 60)]
    public void BeneathACoverTheLayerKeepsWhatAChangeLeavesAndThePassDrawsWhatCameBelowWhereItHadCome(int gone, int come)
    {
        Show(new RoundedRect(Color.White).Sized(640, 1136));
        // A grid of squares, and beside each a smaller one that does not show yet, as the labels and badges that a login's reply shows.
        var (squares, coming) = (new List<RoundedRect>(), new List<RoundedRect>());
        for (var i = 0; i < 120; i++)
        {
            var (x, y) = (-290 + 50 * (i % 12), -500 + 100 * (i / 12));
            squares.Add(Show(new RoundedRect(new Color(i / 120f, 0.3f, 1 - i / 120f), 4).Sized(30).At(x, y)));
            coming.Add(Show(new RoundedRect(new Color(0.1f, i / 120f, 0.5f), 4).Sized(20).At(x + 10, y + 20)));
            coming[i].Node.Active = false;
        }
        var logo = new RoundedRect(new Color(1, 1, 0)).Sized(80);
        var cover = Show(Layout.Layer(new RoundedRect(Color.Black).Sized(640, 1136), logo).ReadyingWhatItHides());
        // The pass beneath draws four entries a frame, and the layer takes in what it drew the frame before.
        var clock = new SteppingClock(1);
        using var renderer = new Renderer(Host) { Timer = clock };
        using var surface = SKSurface.Create(new SKImageInfo(320, 568));
        var (frame, takenIn) = (0, new List<int>());
        for (; frame < 16; frame++)
            Draw();

        // Halfway, some squares go and more of the smaller ones come, below where the pass had come and within what the layer holds.
        for (var i = 0; i < gone; i++)
            squares[i * 60 / gone].Node.Active = false;
        for (var i = 0; i < come; i++)
            coming[i * 60 / come].Node.Active = true;
        takenIn.Clear();
        for (; !cover.IsWhatItHidesReady && frame < 200; frame++)
            Draw();
        Assert.True(cover.IsWhatItHidesReady);
        // The layer takes in again what changed, and then the rest: had it started afresh, it would have taken in what it held twice.
        Assert.InRange(takenIn.Sum(), 1, 120 + come - gone + 2 * come);

        // The pass has drawn what came, as it drew the rest, and the layer holds it all: fading, the cover takes nothing more in.
        for (var faded = 0; faded < 8; faded++)
        {
            cover.Alpha = 1 - (faded + 1) / 8f;
            Host.Step(0.02f);
            renderer.Draw(surface.Canvas, 320, 568);
            Assert.Equal(0, renderer.LastWork.Still);
            AssertLooksWhole(renderer, surface, faded);
        }

        void Draw()
        {
            logo.Node.Rotation = frame;
            renderer.FrameStarted = clock.GetTimestamp() - 10;
            Host.Step(0.02f);
            renderer.Draw(surface.Canvas, 320, 568);
            takenIn.Add(renderer.LastWork.Still);
        }
    }

    /// <summary>Fades a cover out over eight frames: the first takes nothing more into the still layer, and each equals the frame drawn whole.</summary>
    void FadesOutWholeTakingInNothingMore(Node cover, Renderer renderer, SKSurface surface)
    {
        for (var frame = 0; frame < 8; frame++)
        {
            cover.Alpha = 1 - (frame + 1) / 8f;
            Host.Step(0.02f);
            renderer.Draw(surface.Canvas, 320, 568);
            if (frame == 0)
                Assert.Equal(0, renderer.LastWork.Still);
            AssertLooksWhole(renderer, surface, frame);
        }
    }

    [Theory]
    [InlineData(1, new[] { 4, 0 })]
    [InlineData(3, new[] { 3, 1, 0 })]
    [InlineData(20, new[] { 1, 1, 1, 1, 0 })]
    public void AFirstRecordingForTheStageIsHandedOverAPartAtATimeAsManyAFrameAsTheFrameHasTimeFor(int millisecondsAReading, int[] playedEachFrame)
    {
        var parts = Enumerable.Range(0, 8).Select(_ => new Counted()).ToArray();
        Rehearsal.AddThrowaway(() => new Node("scene").Sized(640, 1136).With([.. parts.Select(part => new Node("part").Attach(part).Sized(80))]));
        var clock = new SteppingClock(millisecondsAReading);
        var stage = new CountingStage { Players = 4 };
        using var renderer = new Renderer(Host) { Timer = clock, Stage = stage };
        using var surface = SKSurface.Create(new SKImageInfo(320, 568));
        var played = new List<int>();
        // Asked in the first frame and made in the second, it is recorded from the third on.
        for (var frame = 0; frame < 2 + playedEachFrame.Length; frame++)
        {
            var before = stage.Played;
            renderer.FrameStarted = clock.GetTimestamp();
            Host.Step(0.02f);
            renderer.Draw(surface.Canvas, 320, 568);
            played.Add(stage.Played - before);
        }
        Assert.Equal([0, 0, .. playedEachFrame], played);
        // Each part once, and the rehearsal done with it: nothing is recorded twice.
        Assert.All(parts, part => Assert.Equal(1, part.Draws));
        Assert.Empty(Host.State<RehearsalQueue>().Pending);
    }

    /// <summary>
    /// A scene built ahead whose load is asked for before its first recording has all been handed to the stage has the rest of it
    /// handed over in the frame before that load, whatever the frame's time, and once the load has taken the scene in, what was drawn
    /// beside it is drawn no more, neither on the stage nor in the window.
    /// </summary>
    [Fact]
    public void ASceneBuiltAheadReachesTheStageWholeBeforeItsLoadTakesItAndWhatWasBesideItGoesThen()
    {
        var inScene = Enumerable.Range(0, 7).Select(_ => new Counted()).ToArray();
        Host.Scenes.Register("ahead", () => new Node("ahead").With([.. inScene.Select(part => new Node("part").Attach(part).Sized(80))]));
        var beside = new Counted();
        Rehearsal.AddThrowaway(
            () => new Node("shown").Sized(640, 1136).With(new Node("beside").Attach(beside).Sized(80), Host.Scenes.BuildAhead("ahead")!),
            startsArt: true, asItStands: true);
        // A frame's time is gone at each reading: one part a frame, as on a loading screen whose frames are all long.
        var clock = new SteppingClock(20);
        var stage = new CountingStage { Players = 4 };
        using var renderer = new Renderer(Host) { Timer = clock, Stage = stage };
        using var surface = SKSurface.Create(new SKImageInfo(320, 568));
        var played = new List<int>();
        for (var frame = 0; frame < 7; frame++)
        {
            var before = stage.Played;
            renderer.FrameStarted = clock.GetTimestamp();
            Host.Step(0.02f);
            // Asked in the first frame, made in the second, its first part recorded in the third: the load is asked in the fourth.
            if (frame == 3)
                Host.Scenes.Load("ahead");
            renderer.Draw(surface.Canvas, 320, 568);
            played.Add(stage.Played - before);
        }
        Assert.Equal([0, 0, 1, 3, 0, 0, 0], played);
        Assert.All(inScene, part => Assert.True(part.Draws >= 1));
        Assert.Equal(1, beside.Draws);
        Assert.Empty(Host.State<RehearsalQueue>().Pending);
    }

    [Fact]
    public void EachFrameHandsTheStageTheRestAskedOfIt()
    {
        var stage = new CountingStage();
        using var renderer = new Renderer(Host) { Stage = stage };
        using var surface = SKSurface.Create(new SKImageInfo(320, 568));
        var resting = new List<bool>();
        foreach (var rests in (bool[])[false, true, true, false])
        {
            Rehearsal.RestsStage = rests;
            renderer.Draw(surface.Canvas, 320, 568);
            resting.Add(stage.IsResting);
        }
        Assert.Equal([false, true, true, false], resting);
    }

    /// <summary>A stage that lets go of each drawing at once, as if it had played it.</summary>
    sealed class PassingStage : IRehearsalStage
    {
        public bool IsOpen => true;

        public int Players => 1;

        public bool IsResting { get; set; }

        public void Play(SKPicture drawing, bool isUrgent) => drawing.Dispose();
    }

    /// <summary>A stage that counts the drawings handed to it and lets go of each at once.</summary>
    sealed class CountingStage : IRehearsalStage
    {
        public bool IsOpen => true;

        public int Players { get; init; } = 1;

        public bool IsResting { get; set; }

        public int Played { get; private set; }

        public void Play(SKPicture drawing, bool isUrgent)
        {
            drawing.Dispose();
            Played++;
        }
    }

    /// <summary>A clock that moves on by so much each time it is read.</summary>
    sealed class SteppingClock(int milliseconds) : TimeProvider
    {
        long now;

        public override long TimestampFrequency => 1000;

        public override long GetTimestamp() => now += milliseconds;
    }

    [Fact]
    public void ASmallThingMovingBeneathStillOnesRepaintsOnlyWhatItTouches()
    {
        Show(new RoundedRect(Color.White).Sized(640, 1136));
        var mover = Show(new RoundedRect(new Color(1, 0, 0), 8).Sized(100).At(-200, 0));
        var (panel, badge) = (new Counted { IsSteady = true }, new Counted { IsSteady = true });
        Show(new Node("panel").Attach(panel).Sized(400, 200));
        Show(new Node("badge").Attach(badge).Sized(40).At(180, 80));
        ShowCrowd(new Vector2(-170, 0), 160);
        using var renderer = new Renderer(Host);
        using var surface = SKSurface.Create(new SKImageInfo(320, 568));
        var (panelDraws, badgeDraws) = (0, 0);
        var takenIn = new List<int>();
        // What is new settles in its first few frames; the mover then stops for a few.
        for (var frame = 0; frame < 36; frame++)
        {
            mover.Node.X = -200 + 2 * Math.Min(frame, 29);
            Host.Step(0.02f);
            var (panelBefore, badgeBefore) = (panel.Draws, badge.Draws);
            renderer.Draw(surface.Canvas, 320, 568);
            takenIn.Add(renderer.LastWork.Still);
            if (frame is >= 20 and < 30)
                (panelDraws, badgeDraws) = (panelDraws + panel.Draws - panelBefore, badgeDraws + badge.Draws - badgeBefore);
            AssertLooksWhole(renderer, surface, frame);
        }

        // The panel over the mover is painted where the mover went; the badge on the panel, far from it, stays as it was kept. While
        // the mover moves, that is painted on the window over the layer as it was kept, which costs the GPU no pass of the layer's own;
        // once it has stopped, the layer takes it in where it came to rest, once.
        Assert.Equal((10, 0), (panelDraws, badgeDraws));
        Assert.All(takenIn[20..30], still => Assert.Equal(0, still));
        Assert.True(takenIn[30] > 0, string.Join(", ", takenIn));
        Assert.All(takenIn[31..], still => Assert.Equal(0, still));
    }

    [Fact]
    public void ASprayOfSparksOverAWideAreaRepaintsOnlyAroundEachSpark()
    {
        Show(new RoundedRect(Color.White).Sized(640, 1136));
        Show(new RoundedRect(new Color(0, 0, 1, 0.5f), 20).Sized(300).At(0, 150));
        // Stripes beneath, so that what is copied from beneath each spark must come from just where it lies.
        Assets.Picture("stripes", () => "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 60 60'>" + string.Concat(Enumerable.Range(0, 20).Select(i => $"<rect x='{3 * i}' width='1' height='60' fill='#F0F'/><rect y='{3 * i}' width='60' height='1' fill='#0FF'/>")) + "</svg>");
        Show(new Image("stripes").Sized(600));
        var beneath = Show(new RoundedRect(new Color(1, 1, 0)).Sized(60));
        Assets.Picture("spark", () => "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 8 8'><circle cx='4' cy='4' r='4' fill='#0F0'/></svg>");
        var spray = new Particles("spark") { Life = (100, 100), Speed = (10, 20), Size = (10, 16), Spin = 90 };
        var sprayNode = Show(new Node("spray").Attach(spray).Sized(600));
        spray.Burst(4);
        Host.Step(0.02f);
        // A steady badge over the spray, inside the rectangle that its sparks span but clear of every one of them.
        var sparks = spray.Pieces(sprayNode.Node.Rect).ToArray().Select(piece => piece.Center).ToList();
        var (low, high) = (sparks.Aggregate(Vector2.Min), sparks.Aggregate(Vector2.Max));
        var clear = (from x in Enumerable.Range(0, 21)
                     from y in Enumerable.Range(0, 21)
                     select Vector2.Lerp(low, high, new Vector2(x, y) / 20)).First(point => sparks.All(spark => Vector2.Distance(point, spark) > 70));
        var badge = new Counted { IsSteady = true };
        Show(new Node("badge").Attach(badge).Sized(20).At(clear.X, clear.Y));
        (beneath.Node.X, beneath.Node.Y) = (sparks[0].X, sparks[0].Y);
        Show(new Label(Style, "over").At(0, 150));
        ShowCrowd(clear, 20);
        using var renderer = new Renderer(Host);
        using var surface = SKSurface.Create(new SKImageInfo(320, 568));
        renderer.Capture(320, 568).Dispose();

        // What is new settles in its first few frames. Something beneath the spray changes while the spray is painted again around
        // its sparks.
        Assert.Equal(0, DrawsOnceSettled(renderer, surface, frames: 40, settledFrom: 20, frame =>
        {
            if (frame == 30)
                beneath.FillColor = new Color(1, 0, 1);
        }, badge));
    }

    [Fact]
    public void ASprayOfManyColoursIsDrawnInOneGo()
    {
        Show(new RoundedRect(Color.White).Sized(640, 1136));
        Assets.Picture("spark", () => "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 8 8'><circle cx='4' cy='4' r='4' fill='#FFF'/></svg>");
        var spray = new Particles("spark") { Life = (100, 100), Size = (10, 16), Colors = [new Color(1, 0, 0), new Color(0, 1, 0), new Color(0, 0, 1)] };
        Show(new Node("spray").Attach(spray).Sized(600));
        spray.Burst(60);
        Host.Step(0.02f);
        using var renderer = new Renderer(Host);
        renderer.Capture(320, 568).Dispose();

        // Drawn one by one, each spark in its colour would cost the GPU a change of program.
        using var recorder = new SKPictureRecorder();
        renderer.Draw(recorder.BeginRecording(new SKRect(0, 0, 320, 568)), 320, 568);
        using var frame = recorder.EndRecording();
        Assert.InRange(frame.ApproximateOperationCount, 1, 20);
    }

    [Fact]
    public void AThingThatKeepsTurningInPlaceRepaintsOnlyItsOwnAreaAndWhatIsClippedAwayCostsNothing()
    {
        Show(new RoundedRect(Color.White).Sized(640, 1136));
        // A burst that fades out before the edge of its square, turning under a wide panel; a second one apart from it.
        Assets.Picture("burst", () => "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 64 64'><defs><radialGradient id='f' cx='32' cy='32' r='32' gradientUnits='userSpaceOnUse'><stop offset='0' stop-color='#F80'/><stop offset='1' stop-color='#F80' stop-opacity='0'/></radialGradient></defs><path d='M32 32L28 0 36 0ZM32 32L64 28 64 36ZM32 32L36 64 28 64ZM32 32L0 36 0 28Z' fill='url(#f)'/></svg>");
        var bursts = new[] { Show(new Image("burst").Sized(180).At(-150, 0)), Show(new Image("burst").Sized(180).At(150, -300)) };
        Show(new RoundedRect(new Color(0, 0, 1, 0.5f)).Sized(500, 200).At(50, 0));
        Show(new Label(Style, "over").At(-150, 0));
        // Steady badges: on the panel far from the first burst; where its square would reach when turned, but not its circle; over a
        // large mover that a clip hides.
        var (far, corner, hidden) = (new Counted { IsSteady = true }, new Counted { IsSteady = true }, new Counted { IsSteady = true });
        Show(new Node("far").Attach(far).Sized(20).At(250, 0));
        Show(new Node("corner").Attach(corner).Sized(10).At(-150 + 105, 105));
        var mover = new RoundedRect(new Color(0, 1, 0)).Sized(300).At(0, 200);
        Show(new Node("window").Sized(200, 40).At(0, -500).Clipped().With(mover));
        Show(new Node("hidden").Attach(hidden).Sized(40).At(0, -300));
        using var renderer = new Renderer(Host);
        using var surface = SKSurface.Create(new SKImageInfo(320, 568));
        renderer.Capture(320, 568).Dispose();

        // What is new settles over the first few frames, and where a thing has kept to is known over some more.
        Assert.Equal(0, DrawsOnceSettled(renderer, surface, frames: 120, settledFrom: 80, frame =>
        {
            foreach (var burst in bursts)
                burst.Node.Rotation = 7 * frame;
            mover.Node.X = 3 * frame % 50;
        }, far, corner, hidden));
    }

    [Fact]
    public void WhatChangesFrameAfterFrameUnderLittleIsDrawnOverTheLayerRatherThanPaintedIntoIt()
    {
        Show(new RoundedRect(Color.White).Sized(640, 1136));
        var beneath = new Counted { IsSteady = true };
        Show(new Node("panel").Attach(beneath).Sized(300));
        for (var i = 0; i < 4; i++)
            Show(new RoundedRect(new Color(0.2f * i, 0, 0)).Sized(30).At(-200 + 50 * i, -400));
        var ring = Show(new Ring(new Color(0, 0.6f, 0), 8).Sized(114));
        Show(new RoundedRect(new Color(0, 0, 1), 40).Sized(80));
        var over = new Counted { IsSteady = true };
        Show(new Node("picture").Attach(over).Sized(80));
        using var renderer = new Renderer(Host);
        using var surface = SKSurface.Create(new SKImageInfo(320, 568));
        var (beneathBefore, overBefore) = (0, 0);

        for (var frame = 0; frame < 40; frame++)
        {
            ring.FillAmount = 1 - frame / 40f;
            // What is new settles in its first few frames.
            if (frame == 20)
                (beneathBefore, overBefore) = (beneath.Draws, over.Draws);
            Host.Step(0.02f);
            renderer.Draw(surface.Canvas, 320, 568);
            AssertLooksWhole(renderer, surface, frame);
        }

        // Each capture draws both once; the frames drew what lies over the ring, and left what lies beneath it in the layer.
        Assert.Equal((20, 40), (beneath.Draws - beneathBefore, over.Draws - overBefore));
    }

    [Fact]
    public void APanelThatHasSprungInGoesBackIntoTheLayerUnlessItLiesOverWhatStillMoves()
    {
        Show(new RoundedRect(Color.White).Sized(640, 1136));
        for (var i = 0; i < 4; i++)
            Show(new RoundedRect(new Color(0.2f * i, 0, 0)).Sized(30).At(-200 + 50 * i, -500));
        // The sweeper keeps moving and the panels spring in, all too large to paint again where they change or to draw apart; the second
        // panel lies over the sweeper for good.
        var sweeper = Show(new RoundedRect(new Color(0, 1, 0, 0.5f)).Sized(340).At(0, 300));
        var panels = new[] { Show(new RoundedRect(new Color(0, 0, 1), 20).Sized(400).At(0, -250)), Show(new RoundedRect(new Color(1, 0, 1), 20).Sized(300).At(100, 200)) };
        var badge = new Counted { IsSteady = true };
        Show(new Node("badge").Attach(badge).Sized(40).At(0, -250));
        // Still from the first frame, so that the layer reaches over the panels from the start.
        Show(new RoundedRect(new Color(0, 0.5f, 0.5f)).Sized(30).At(250, -500));
        using var renderer = new Renderer(Host);
        using var surface = SKSurface.Create(new SKImageInfo(320, 568));

        Assert.Equal(0, DrawsOnceSettled(renderer, surface, frames: 60, settledFrom: 40, frame =>
        {
            foreach (var panel in panels)
                panel.Node.Scale = Vector2.One * MathF.Min(1, 0.5f + frame / 40f);
            sweeper.Node.X = 4 * frame % 60;
        }, badge));
    }

    [Fact]
    public void UnderADarkShadeOfTheWholeCanvasWhatMovesBeneathIsHeldAsItWasOnceDrawn()
    {
        Show(new RoundedRect(Color.White).Sized(640, 1136));
        var mover = Show(new RoundedRect(new Color(1, 0, 0), 8).Sized(100));
        for (var i = 0; i < 6; i++)
            Show(new RoundedRect(new Color(0, 0.1f * i, 0)).Sized(30).At(-300 + 50 * i, -400));
        var shade = Show(new RoundedRect(Color.Black).Sized(640, 1136).Hidden());
        var panel = Show(new RoundedRect(new Color(0, 0, 1), 12).Sized(200).At(0, 300));
        Assets.Picture("spark", () => "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 8 8'><circle cx='4' cy='4' r='4' fill='#0F0'/></svg>");
        var spray = Show(new Node("spray").Attach(new Particles("spark") { Rate = 40 }).Sized(100).At(200, 300));
        using var renderer = new Renderer(Host);
        using var surface = SKSurface.Create(new SKImageInfo(320, 568));
        var heldAt = new List<float>();
        Run(0.1f);
        renderer.Capture(320, 568).Dispose();

        for (var frame = 0; frame < 40; frame++)
        {
            var isDark = frame is >= 20 and < 32;
            (mover.Node.X, panel.Node.Y) = (4 * frame, 300 + frame);
            (shade.Node.Active, shade.Node.Alpha) = (frame is >= 10 and < 32, isDark ? 0.6f : 0.45f);
            Host.Step(0.02f);
            renderer.Draw(surface.Canvas, 320, 568);
            using var drawn = SKBitmap.FromImage(surface.Snapshot());
            if (!isDark)
            {
                Assert.True(LooksWhole(), $"Frame {frame} differs.");
                continue;
            }

            // Beneath the shade, the frame shows the mover where it stood in one of the frames since the shade grew dark.
            var now = mover.Node.X;
            heldAt.Add(Enumerable.Range(20, frame - 19).Select(past => 4f * past).Reverse().First(x => LooksWhole(x)));
            mover.Node.X = now;

            bool LooksWhole(float? moverX = null)
            {
                mover.Node.X = moverX ?? mover.Node.X;
                using var whole = SKBitmap.FromImage(renderer.Capture(320, 568));
                return drawn.Bytes.AsSpan().SequenceEqual(whole.Bytes);
            }
        }
        Assert.Single(heldAt[^8..].Distinct());
        Assert.True(spray.Count > 0);
    }

    /// <summary>
    /// Steady things, too many to lift out with what moves beneath them, as the lobby's buttons over its sky are; they draw nothing.
    /// </summary>
    void ShowCrowd(Vector2 at, float size)
    {
        for (var i = 0; i < 16; i++)
            Show(new Node("crowd").Attach(new Counted { IsSteady = true }).Sized(size).At(at.X, at.Y));
    }

    [Theory]
    [InlineData(90, 80)]
    [InlineData(1100, 1013)]
    public void APictureRasterisedOnSeveralWorkersLooksAsOnePaintedWholeAtOnce(int width, int height)
    {
        // Soft and sharp parts that cross every band of rows: a glow, a blurred disc, thin slanted lines and a dithered gradient.
        var picture = Assets.Picture("banded", () => "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 400 368'><defs>"
            + "<radialGradient id='g'><stop offset='0' stop-color='#fff'/><stop offset='0.6' stop-color='#fc6' stop-opacity='0.4'/><stop offset='1' stop-color='#fc6' stop-opacity='0'/></radialGradient>"
            + "<linearGradient id='l' x2='0' y2='1'><stop offset='0' stop-color='#2F7FE0'/><stop offset='1' stop-color='#2E9A57'/></linearGradient>"
            + "<filter id='b'><feGaussianBlur stdDeviation='12'/></filter></defs>"
            + "<rect width='400' height='368' fill='url(#l)' opacity='0.8'/><circle cx='200' cy='184' r='180' fill='url(#g)'/>"
            + "<circle cx='120' cy='190' r='70' fill='#E8374A' filter='url(#b)'/>"
            + string.Concat(Enumerable.Range(0, 20).Select(i => $"<path d='M{i * 20} 0L{400 - i * 20} 368' stroke='#1B1547' stroke-width='1.5'/>"))
            + "</svg>")!;
        var pixels = new SKSizeI(width, height);
        var area = SKRect.Create(picture.Size.X, picture.Size.Y);
        using var whole = SKSurface.Create(new SKImageInfo(width, height));
        whole.Canvas.Scale(width / area.Width, height / area.Height);
        picture.Paint(whole.Canvas, area);

        using var expected = whole.PeekPixels();
        using var made = picture.Rasterised(pixels).Image.PeekPixels();
        // The edges of slanted lines may be smoothed a little differently where a band cuts them; a band misplaced or left out is not.
        var (painted, banded) = (expected.GetPixelSpan().ToArray(), made.GetPixelSpan().ToArray());
        Assert.InRange(painted.Zip(banded, (one, other) => Math.Abs(one - other)).Max(), 0, 40);
    }

    [Fact]
    public void TheLargestBitmapSetGoingIsMadeFirstItsBandsOneAfterAnotherBeforeTheSmallerOnesSetGoingAheadOfIt()
    {
        // The workers' turns are taken here, one by one, as busy workers would come free.
        var turns = new Queue<Action>();
        Host.State<RasterQueue>().Turns = turns.Enqueue;
        var dot = Assets.Picture("dot", () => "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><circle cx='5' cy='5' r='5' fill='#E8374A'/></svg>");
        var sky = Assets.Picture("sky", () => "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><rect width='10' height='10' fill='#2483F0'/></svg>");
        var small = Enumerable.Range(0, 6).Select(i => dot.Rasterised(new SKSizeI(100 + i, 100))).ToList();
        var large = sky.Rasterised(new SKSizeI(800, 800));

        // Its first turn readies it and paints its first band, and queues the other bands, which take the next turns before any other.
        var taken = 0;
        for (; !large.Ready.IsCompleted && taken < 20; taken++)
            turns.Dequeue()();
        Assert.Equal((Math.Min(4, Environment.ProcessorCount), 0), (taken, small.Count(bitmap => bitmap.Ready.IsCompleted)));
        using var pixels = SKBitmap.FromImage(large.Image);
        Assert.Equal(new SKColor(0x24, 0x83, 0xF0), pixels.GetPixel(400, 799));
        while (turns.TryDequeue(out var turn))
            turn();
        Assert.All(small, bitmap => Assert.True(bitmap.Ready.IsCompletedSuccessfully));
    }

    [Theory]
    [InlineData(1000, 250)]
    [InlineData(160, 64)]
    [InlineData(40, 40)]
    public void ASoftPictureIsRasterisedWithAFractionOfItsPixelsAndLooksAsOneRasterisedWhole(int side, int rasterised)
    {
        const string glow = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 256 256' MARK><defs><radialGradient id='g' cx='128' cy='128' r='128' "
            + "gradientUnits='userSpaceOnUse'><stop offset='0' stop-color='#fff'/><stop offset='0.3' stop-color='#fff' stop-opacity='0.7'/>"
            + "<stop offset='1' stop-color='#fff' stop-opacity='0'/></radialGradient></defs><circle cx='128' cy='128' r='128' fill='url(#g)'/></svg>";
        var soft = Assets.Picture("soft", () => glow.Replace("MARK", "data-raster-scale='0.25'"));
        Assets.Picture("whole", () => glow.Replace("MARK", ""));
        Show(new RoundedRect(new Color(0.23f, 0.16f, 0.55f)).Sized(1136, 1136));
        var image = Show(new Image("soft") { Tint = Color.White.WithAlpha(0.6f) }.Sized(side));

        Assert.Equal(new SKSizeI(rasterised, rasterised), soft.Rasterised(new SKSizeI(side, side)).Image.Info.Size);
        using var renderer = new Renderer(Host);
        using var drawnUp = SKBitmap.FromImage(renderer.Capture(1136, 1136));
        image.Show("whole");
        using var drawnWhole = SKBitmap.FromImage(renderer.Capture(1136, 1136));
        var (up, whole) = (drawnUp.Pixels, drawnWhole.Pixels);
        Assert.InRange(up.Zip(whole, (one, other) => Math.Max(Math.Abs(one.Red - other.Red), Math.Abs(one.Blue - other.Blue))).Max(), 0, 3);
        Assert.InRange(drawnUp.GetPixel(568, 568).Red, 150, 200);
    }

    [Fact]
    public void PngAndJpegDecodeButBytesThatAreNoPictureDecodeToNone()
    {
        using var renderer = new Renderer(Host);
        var png = renderer.CapturePng(64, 32);
        using var captured = renderer.Capture(64, 32);
        using var jpeg = captured.Encode(SKEncodedImageFormat.Jpeg, 90);

        Assert.Equal(new Vector2(64, 32), Picture.Decode(png)!.Size);
        Assert.Equal(new Vector2(64, 32), Picture.Decode(jpeg.ToArray())!.Size);
        Assert.Null(Picture.Decode(png[..^40]));
        Assert.Null(Picture.Decode([]));
    }

    [Fact]
    public async Task VoicesOverlapWithoutClippingAndAMutedGroupIsSilent()
    {
        var loud = new Sound("loud", () => [.. Enumerable.Repeat(0.9f, 100)]);
        var output = new float[200];
        await loud.Prepare();
        Host.Mixer.HasDevice = true;
        Host.Mixer.SetMuted(AudioGroup.Music, true);
        var music = Host.Mixer.Play(loud, AudioGroup.Music, loop: true);
        var effect = Host.Mixer.Play(loud);
        Host.Mixer.Play(loud);
        Host.Mixer.Render(output);

        Assert.InRange(output[50], 0.95f, 1);
        Assert.Equal((0, false, true), (output[150], effect.IsPlaying, music.IsPlaying));
    }

    /// <summary>
    /// Plays frames, each changed, stepped and drawn with the still layer, and each compared with the frame drawn whole; counts what
    /// the counted graphics draw from <paramref name="settledFrom"/> on.
    /// </summary>
    int DrawsOnceSettled(Renderer renderer, SKSurface surface, int frames, int settledFrom, Action<int> change, params Counted[] counted)
    {
        var draws = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            change(frame);
            Host.Step(0.02f);
            var before = counted.Sum(graphic => graphic.Draws);
            renderer.Draw(surface.Canvas, 320, 568);
            if (frame >= settledFrom)
                draws += counted.Sum(graphic => graphic.Draws) - before;
            AssertLooksWhole(renderer, surface, frame);
        }
        return draws;
    }

    /// <summary>The frame drawn, with its still layer, is byte for byte the frame drawn whole.</summary>
    static void AssertLooksWhole(Renderer renderer, SKSurface surface, int frame)
    {
        using var drawn = SKBitmap.FromImage(surface.Snapshot());
        using var whole = SKBitmap.FromImage(renderer.Capture(320, 568));
        Assert.True(drawn.Bytes.AsSpan().SequenceEqual(whole.Bytes), $"Frame {frame} differs.");
    }
}

/// <summary>
/// A painting that takes a worker a while to rasterise, the longer the more circles it has; it may claim to be quick to draw as
/// recorded, as rounded rectangles are.
/// </summary>
sealed class Blurred(bool isQuickToDraw = false, int circles = 40) : CachedGraphic
{
    protected override bool IsQuickToDraw => isQuickToDraw;

    protected override void Paint(SKCanvas canvas, Vector2 size)
    {
        using var blur = SKImageFilter.CreateBlur(40, 40);
        using var paint = new SKPaint { ImageFilter = blur };
        for (var i = 0; i < circles; i++)
        {
            paint.Color = new SKColor((byte)(240 * i / circles), 0x8C, 0x40);
            canvas.DrawCircle(size.X * i / circles, size.Y * (circles - i) / circles, size.X / 3, paint);
        }
    }
}

/// <summary>Notes the alpha of the paint that it is drawn with, each time.</summary>
sealed class AlphaSeen : Graphic
{
    public List<byte> Alphas { get; } = [];

    protected override void Draw(Painter painter) => Alphas.Add(painter.Fill(Color.White).Color.Alpha);
}

sealed class Counted : Graphic
{
    public int Draws { get; private set; }

    /// <summary>Whether it tells that it looks the same from frame to frame, as a picture does, so that it can be kept.</summary>
    public bool IsSteady { get; init; }

    private protected override bool AddOwnLooks(ref HashCode hash) => IsSteady;

    /// <summary>The canvas that it was last drawn on.</summary>
    public SKCanvas? DrawnOn { get; private set; }

    protected override void Draw(Painter painter) => (Draws, DrawnOn) = (Draws + 1, painter.Canvas);
}
