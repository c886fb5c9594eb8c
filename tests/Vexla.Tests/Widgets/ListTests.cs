/*
 * Tests scrolling lists that reuse a few row views for many rows of data, with equal or varying
 * heights and from either end. Show puts a list on screen and fills it with numbered rows, and
 * each test then scrolls and compares the rows' numbers or positions with the expected ones.
 * NewRow is the factory handed to the lists, so viewsMade tells how many views they needed. Other
 * tests cover the pinned row and the threshold event.
 */
using Vexla.Game.Widgets;
using Vexla.Game.Widgets.Lists;
using Vexla.Testing;

namespace Vexla.Tests.Widgets;

public sealed class ListTests : IDisposable
{
    readonly TestApp app = TestApp.Empty();
    int viewsMade;

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void TenThousandRowsScrollWithAScreenfulOfViewsAndNeverAGap(bool bottomToTop, bool variable)
    {
        var list = Show<RecyclingScrollView>(variable
            ? new VariableDynamicScrollView(NewRow) { BottomToTop = bottomToTop }
            : new DynamicScrollView(NewRow) { BottomToTop = bottomToTop }, 10_000);
        // A list that grows from the bottom scrolls the other way, so the sign makes the wheel and
        // the drag lead to later rows in both.
        var onward = bottomToTop ? -1 : 1;
        // The moves build on each other on one list: after two small scrolls comes a jump to the
        // far end, then 50 rows numbered from 10,000 are added, then a jump to the middle.
        Action[] moves =
        [
            () => app.Wheel(list, -40 * onward),
            () => app.Drag(new Vector2(0, -300 * onward), new Vector2(0, 300 * onward)),
            () => list.Scroll.VerticalNormalizedPosition = bottomToTop ? 1 : 0,
            () => list.AddDataToList(Rows(10_000, 50)),
            () => list.Scroll.VerticalNormalizedPosition = 0.5f,
        ];

        foreach (var move in moves)
        {
            move();
            app.Run(0.1f);
            var views = list.GetScrollItems().Cast<Row>().ToList();
            // The views must hold consecutive rows in order, starting at FirstDataIndex; a view
            // left with old data breaks the sequence.
            Assert.Equal(Enumerable.Range(list.FirstDataIndex, views.Count), views.Select(view => view.Number));
            // Shows that the move really scrolled, as a list still at its start would pass the
            // other checks.
            Assert.True(list.FirstDataIndex > 0);
            // Probes the 800-high viewport every 10 units from -395 to 395, so a taller gap
            // between rows is caught.
            for (var y = -395; y < 400; y += 10)
                Assert.Contains(views, view => view.Node.WorldRect.Contains(new Vector2(0, y)));
        }
        // Rows of 100 need 8 views to fill 800. The upper bound fails if views are made anew
        // instead of reused.
        Assert.InRange(viewsMade, 8, 20);
    }

    /// <summary>
    /// Scrolled by 2000 with rows of 100, rows 20 to 29 fill the 1000-high viewport. Row 19 is the
    /// spare above and 30 to 36 wait below, 18 views in all. The reversed list also holds 18.
    /// </summary>
    [Theory]
    [InlineData(false, 19, 36)]
    [InlineData(true, 64, 81)]
    public void AJumpLeavesOneSpareRowAboveTheViewportAndTheRestBelow(bool bottomToTop, int first, int last)
    {
        var list = Show(new DynamicScrollView(NewRow) { BottomToTop = bottomToTop }, 100, height: 1000);
        list.Scroll.Content.Y = 2000;
        app.Step();

        var views = list.GetScrollItems().Cast<Row>().Select(view => view.Number);
        Assert.Equal(Enumerable.Range(first, last - first + 1), views);
    }

    /// <summary>
    /// Rank 20 is the row numbered 19. The viewport ends at 400 and -400, so a row of 100 sticks
    /// with its centre at 350 or -350. With rank 17 on top, rank 20 lies three rows lower: 350 -
    /// 300 = 50.
    /// </summary>
    [Theory]
    [InlineData(0, -350)]
    [InlineData(17, 50)]
    [InlineData(60, 350)]
    public void ThePinnedRowRidesWithItsOwnAndSticksToTheEdgeItLeavesBy(int topRow, float expectedY)
    {
        var list = Show(new DynamicScrollView(NewRow) { PivotItem = new Row(), PivotRank = 20 }, 100);
        list.PivotItem!.SetInfo(new RowData(19));
        list.ScrollToCard(Math.Max(1, topRow), 0.2f);
        app.Run(0.4f);

        Assert.Equal(expectedY, list.PivotItem.Node.WorldPosition.Y, 0.5f);
        app.Screenshot("recycled-list");
    }

    [Fact]
    public void ARankPastAShortListHoldsAtTheBottomAndTheThresholdWaitsForItsListener()
    {
        // Rank 12 does not exist among 10 rows, so the pinned row has no row to ride with and must
        // stay at the bottom.
        var list = Show(new DynamicScrollView(NewRow) { PivotItem = new Row(), PivotRank = 12, TriggerInterval = 0.5f }, 10);
        List<int> raised = [];
        // The listener joins after Show has filled and stepped the list, yet it must still get -1
        // first and then 1, with no repeats.
        list.ThresholdTrigger += raised.Add;
        app.Run(1);
        app.Wheel(list, -2);
        list.CollapsingOrExpanding = false;
        app.Run(1);

        Assert.Equal([-1, 1], raised);
        Assert.Equal(list.GetBottomPivotPosition(), list.PivotItem!.Node.WorldPosition);
    }

    static List<RowData> Rows(int first, int count) => [.. Enumerable.Range(first, count).Select(number => new RowData(number))];

    /// <summary>
    /// Counts the views the lists ask for; pinned rows are made directly and stay out of the count.
    /// </summary>
    Row NewRow()
    {
        viewsMade++;
        return new Row();
    }

    /// <summary>
    /// The list gets its size before its data, and the step lets it lay out its views before a test
    /// scrolls it.
    /// </summary>
    T Show<T>(T list, int rows, float height = 800) where T : RecyclingScrollView
    {
        app.Show(Layout.Layer(Theme.Backdrop(Tone.Night), list.Sized(500, height)));
        list.SetData(Rows(0, rows));
        app.Step();
        return list;
    }

    sealed class RowData : BaseScrollData
    {
        /// <summary>
        /// Even numbers get type 0 and odd ones type 1, so neighbouring rows differ in type and,
        /// through Initialise, in height.
        /// </summary>
        public RowData(int number) => (Number, ScrollItemType) = (number, (ScrollItemType)(number % 2));

        public int Number { get; }
    }

    sealed class Row : BaseScrollItem<RowData>
    {
        readonly Label label = Theme.Number();

        public int Number { get; private set; }

        public override void Initialise(ScrollItemType type) => Node.Height = type == default ? 100 : 220;

        protected override Node Build() => Layout.Box(470, 100, Theme.Panel(Tone.Blue).Fill(4), label);

        /// <summary>
        /// Number is set while the label is written, so a reused view reports the row it now shows.
        /// </summary>
        protected override void SetInfo(RowData data) => label.Text = $"Row {Number = data.Number}";
    }
}
