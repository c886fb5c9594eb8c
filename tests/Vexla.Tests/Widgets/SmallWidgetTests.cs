/*
 * Tests tabs, carousel, progress bar, gift tooltips, links, swipes, the centred grid and timed
 * animations in an empty app without a lobby. Widgets are shown first, then filled and
 * initialized, and after that driven by taps, drags and the clock. `Card` supplies the carousel's
 * pages. Positions are measured from the middle of the screen with y upwards, which the expected
 * coordinates rely on.
 */
using Vexla.Game.Widgets;
using Vexla.Game.Widgets.Buttons;
using Vexla.Game.Widgets.Effects;
using Vexla.Game.Widgets.GiftTips;
using Vexla.Game.Widgets.Meters;
using Vexla.Game.Widgets.Paging;
using Vexla.Game.Widgets.Texts;
using Vexla.Protocol.Config;
using Vexla.Testing;
using static Vexla.Game.Widgets.Buttons.SwipeDetector;

namespace Vexla.Tests.Widgets;

public sealed class SmallWidgetTests : IDisposable
{
    readonly TestApp app = TestApp.Empty();

    public void Dispose() => app.Dispose();

    [Fact]
    public void TabsCarouselBarsAndGiftTipsWorkByTaps()
    {
        var carousel = new BaseCarousel(600);
        var second = Theme.Light("Second page");
        var tabs = new BaseTabsHandler(("Offers", carousel), ("Other", second));
        // The boxes stand at x = -200, -50, 100 and 250. They serve both as the bar's checkpoints
        // and as the places where the tooltips open.
        Node[] boxes = [.. ((string[])["red", "blue", "green", "gold"]).Select((colour, i) => Theme.Art($"GiftBoxes/{colour}", 80).At(i * 150 - 200, 0).Node)];
        var bar = new VariableProgressBar(Tone.Green, boxes).Sized(560, 30).With(boxes);
        var tips = new ToolTipHandler(boxes);
        var (price, prompt, count) = (new PriceObject(), new FtueTextPrompt(), new CountHandler());
        var dotted = new UIDottedScript(Color.White, Color.Clear).Sized(200, 6);
        app.Show(Layout.Layer(
            Theme.Backdrop(Tone.Night),
            Layout.Column(tabs, second, carousel, Layout.Space(130), bar, Layout.Row(price, dotted, Theme.IconButton(Tone.Blue, "mail").With(count)), prompt).Gap(44),
            tips));
        // Boxes are numbered from 1 for the tooltips, while the array starts at 0.
        foreach (var (index, box) in boxes.Index())
            box.Attach(new ToolTipBehaviour(tips, index + 1));
        tips.CacheToolTipData([.. Enumerable.Repeat(new DailyLoginReward { Gold = 500, Gems = 20, AvatarId = "100" }, 4)]);
        // The pages are handed over as functions that make a card, not as finished cards.
        carousel.Items.AddRange([() => new Card(1), () => new Card(2), () => new Card(3)]);
        carousel.Initialize();
        bar.Initialize();
        bar.AnimateToCheckPoint(1, 3, 0.5f);
        price.UpdatePrice("gem", 2.5f);
        prompt.UpdateText("Tap here to go on");
        count.UpdateCount(12);

        app.Tap("Offers");
        // The chosen tab hides the other page, and on the first card there is nothing to go back
        // to.
        Assert.False(second.Node.Active || app.CanTap("back"));
        // Dragging 80 to the left moves on by one card, from index 0 to 1.
        app.Drag(carousel.Node.WorldPosition, carousel.Node.WorldPosition - new Vector2(80, 0));
        app.Run(1);
        Assert.Equal(1, carousel.CurrentIndex);
        app.Tap(boxes[0]);
        app.Tap(boxes[3]);
        app.Run(0.3f);
        app.Screenshot("small-widgets");
        // The box tapped last has the active tooltip. It belongs to the rightmost box, so its
        // right edge must be kept within half the screen width from the middle.
        Assert.True(app.Sees("Avatar") && tips.GetActiveToolTip()!.Node.WorldRect.Max.X < Screen.Width / 2);

        // A second tap on the same box closes its tooltip.
        app.Tap(boxes[3]);
        app.Tap("next");
        app.Run(1);
        Assert.Null(tips.GetActiveToolTip());
        // "next" led to the third and last card, so it can no longer be tapped.
        Assert.False(app.CanTap("next"));
        bar.SetCheckPoint(5);
        // After asking for checkpoint 5, past the four boxes, the value is 380. That is the
        // distance of the third box, at x = 100, from the left end of the 560 wide bar at -280.
        Assert.Equal(380, bar.Value, 0.1f);
    }

    /// <summary>
    /// Link text can name any target, so the scheme decides: https and mailto reach the platform,
    /// while a file address or a bare path opens nothing.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/terms", true)]
    [InlineData("mailto:help@example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    public void OnlyWebAndMailLinksOpen(string link, bool opens)
    {
        app.Tap(app.Show(Theme.Body($"<link=\"{link}\">Terms</link>").Having(new HyperLinkHelper())));

        Assert.Equal(opens ? [link] : [], app.Platform.Apps.OpenedUrls);
    }

    /// <summary>
    /// The larger part wins even by one: (50, -49) is Right and (49, -50) is Down. At a tie, as in
    /// (30, 30), the vertical part decides.
    /// </summary>
    [Theory]
    [InlineData(50, -49, DraggedDirection.Right)]
    [InlineData(49, -50, DraggedDirection.Down)]
    [InlineData(30, 30, DraggedDirection.Up)]
    public void ASwipeIsNamedByItsLargerPart(float x, float y, DraggedDirection expected)
    {
        List<DraggedDirection> swipes = [];
        app.Show(new SwipeDetector(swipes.Add).Fill());
        app.Drag(default, new Vector2(x, y));

        Assert.Equal([expected], swipes);
    }

    /// <summary>
    /// Five items in rows of three with cells of 180 by 170: the full row stands at -180, 0 and
    /// 180, the remaining two at -90 and 90. The two rows lie half a cell height, 85, above and
    /// below the middle.
    /// </summary>
    [Fact]
    public void AGridCentresEachRow() => Assert.Equal(
        [new(-180, 85), new(0, 85), new(180, 85), new(-90, -85), new Vector2(90, -85)],
        Enumerable.Range(0, 5).Select(i => CustomGridLayout.GetLocalPoistionForItemAtIndex(5, i, 3, 180, 170)));

    [Fact]
    public void ClosingATooltipCancelsItsAutoCloseAndAFlightEndsOnItsMovingTarget()
    {
        var (tooltip, flyer, target) = (app.Show(Layout.Box(10, 10).Hidden()), app.Show(new Spinner()), app.Show(new Node()));
        var (animations, calls) = (AnimationManager.Instance, 0);
        animations.ToggleTooltip(tooltip, 1, () => calls++);
        flyer.StartRoutine(animations.FollowTransform(flyer, target, new Vector2(0, 200), 1, finalScale: 0.5f));
        app.Run(0.5f);
        // The second toggle closes the tooltip at 0.5, before its automatic closing at 1. One call
        // in the end means that the pending closing was cancelled and did not report again.
        animations.ToggleTooltip(tooltip, 1, () => calls++);
        // Moved halfway through the flight, so the flyer must follow the target's present position
        // and not the one it had at the start.
        target.At(70, 80);
        app.Run(3);

        Assert.Equal((1, false), (calls, tooltip.Active));
        Assert.Equal((new Vector2(70, 80), 0.5f), (flyer.Node.WorldPosition, flyer.Node.Scale.X));
    }

    sealed class Card(int number) : View, ICarouselItemHandler
    {
        /// <summary>
        /// Kept in a field because `Build` places the label and `InitializeCarouselItem` writes its
        /// text separately.
        /// </summary>
        readonly Label title = Theme.Number();

        public void InitializeCarouselItem() => title.Text = $"Card {number}";

        protected override Node Build() => Theme.Panel(Tone.Pink).Sized(460, 180).With(title);
    }
}
