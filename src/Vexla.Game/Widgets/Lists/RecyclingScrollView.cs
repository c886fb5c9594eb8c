using Vexla.Game.Widgets.Buttons;

namespace Vexla.Game.Widgets.Lists;

/// <summary>A vertical list with only a screenful of row views, which it moves from one end to the other as it scrolls. Give it a size.</summary>
public abstract class RecyclingScrollView : View
{
    readonly Func<BaseScrollItem> makeRow;
    readonly List<BaseScrollItem> activeScrollItems = [];
    readonly Dictionary<ScrollItemType, float> scrollItemHeights = [];
    float triggerTimer;

    protected RecyclingScrollView(Func<BaseScrollItem> makeRow)
    {
        this.makeRow = makeRow;
        Scroll = Theme.Scroll(new Node("Rows"));
        Content.FillWidth();
    }

    /// <summary>Raised with 1 while the list is scrolled away from its top, else -1, whenever <see cref="CollapsingOrExpanding"/> is clear.</summary>
    public event Action<int>? ThresholdTrigger;

    public event Action? PointerClickHandler;

    public event Action? BeginDragHandler { add => Scroll.DragBegan += value; remove => Scroll.DragBegan -= value; }

    public ScrollFastRect Scroll { get; }

    /// <summary>Stacks the rows upwards from the bottom, as in a chat.</summary>
    public bool BottomToTop { get; init; }

    /// <summary>A row that the screen fills. It scrolls with row <see cref="PivotRank"/>, and sticks to the edge that row leaves by.</summary>
    public BaseScrollItem? PivotItem { get; set; }

    /// <summary>The pinned row's place, counted from 1.</summary>
    public int PivotRank { get; set; }

    /// <summary>The area whose edges hold the pinned row; the list itself if not set.</summary>
    public Node? PivotContainer { get; set; }

    /// <summary>Seconds before <see cref="ThresholdTrigger"/> is first raised.</summary>
    public float TriggerInterval { get; init; }

    /// <summary>Set as the threshold event is raised; its listener clears it when its own animation has ended.</summary>
    public bool CollapsingOrExpanding { get; set; }

    public int FirstDataIndex { get; private set; }
    public int LastDataIndex => FirstDataIndex + activeScrollItems.Count - 1;

    protected IReadOnlyList<BaseScrollData> ScrollData { get; private set; } = [];
    protected Node Content => Scroll.Content;

    /// <summary>Row views beyond those that fit the viewport.</summary>
    protected abstract int SpareRows { get; }

    /// <summary>The views in use, in the order of their rows.</summary>
    public IReadOnlyList<BaseScrollItem> GetScrollItems() => activeScrollItems;

    /// <summary>Shows these rows from their start. The list is not copied: call this again after changing it.</summary>
    public void SetData(IReadOnlyList<BaseScrollData>? rows)
    {
        if (rows is null)
            return;
        ResetItems();
        ScrollData = rows;
        PlaceRows();
        Scroll.StopMovement();
        Content.Y = BottomToTop ? Content.Height - Node.Height : 0;
        FillWindow();
    }

    /// <summary>Adds rows after the last, without moving the ones on screen.</summary>
    public void AddDataToList(IEnumerable<BaseScrollData> rows)
    {
        var heightBefore = Content.Height;
        ScrollData = [.. ScrollData, .. rows];
        PlaceRows();
        if (BottomToTop)
            Content.Y += Content.Height - heightBefore;
        activeScrollItems.ForEach(item => item.Node.Position = ScrollData[item.IndexInScrollData].ScrollPosition);
        FillWindow();
    }

    public void ResetItems()
    {
        activeScrollItems.ForEach(item => SimplePool.Instance.Despawn(makeRow, item));
        activeScrollItems.Clear();
        (ScrollData, FirstDataIndex) = ([], 0);
    }

    public Vector2 GetContentLocalPosition() => Content.Position;

    public Tweener MoveContentToPosition(Vector2 position, float seconds) => Content.TweenPosition(position, seconds);

    public Vector2 GetTopPivotPosition() => HoldingPoint(1);

    public Vector2 GetCenterPivotPosition() => HoldingPoint(0);

    public Vector2 GetBottomPivotPosition() => HoldingPoint(-1);

    public Vector2 GetFirstActiveItemPosition() => activeScrollItems is [var first, ..] ? first.Node.WorldPosition : default;

    protected virtual ScrollItemType KindOf(BaseScrollData row) => default;

    protected float HeightOf(ScrollItemType kind)
    {
        if (scrollItemHeights.TryGetValue(kind, out var known))
            return known;
        var sample = SimplePool.Instance.Spawn(makeRow);
        sample.Initialise(kind);
        var height = scrollItemHeights[kind] = Math.Max(1, sample.GetHeight());
        SimplePool.Instance.Despawn(makeRow, sample);
        return height;
    }

    protected override Node Build() => Scroll.Having(new OnClickHandler(() => PointerClickHandler?.Invoke()));

    protected override void OnDestroy() => SimplePool.Existing?.Release(makeRow);

    protected override void LateUpdate()
    {
        if (ScrollData.Count == 0)
            return;
        FillWindow();
        PlacePivot();
        CheckThreshold();
    }

    void PlaceRows()
    {
        var total = Math.Max(Node.Height, ScrollData.Sum(row => HeightOf(KindOf(row))));
        var passed = 0f;
        foreach (var row in ScrollData)
        {
            var centre = passed + HeightOf(KindOf(row)) / 2;
            row.ScrollPosition = new Vector2(0, BottomToTop ? centre - total : -centre);
            passed += HeightOf(KindOf(row));
        }
        Content.Height = total;
    }

    void FillWindow()
    {
        var (top, bottom) = (RowAt(Content.Y), RowAt(Content.Y + Node.Height));
        var size = Math.Min(ScrollData.Count, Math.Max(activeScrollItems.Count, Math.Abs(bottom - top) + SpareRows));
        while (activeScrollItems.Count < size && LastDataIndex < ScrollData.Count - 1)
            activeScrollItems.Add(Bind(Spawn(), LastDataIndex + 1));
        while (activeScrollItems.Count < size)
            activeScrollItems.Insert(0, Bind(Spawn(), --FirstDataIndex));

        // One spare row waits above the viewport (two in a bottom-to-top list); the rest wait below it.
        var edge = RowUnderTopEdge(Math.Max(0, Content.Y));
        var first = BottomToTop ? edge + 3 - size : edge - 1;
        var shift = Math.Clamp(first, 0, ScrollData.Count - size) - FirstDataIndex;
        var steps = Math.Min(Math.Abs(shift), size);
        // A jump beyond the window refills each view once instead of passing every row on the way.
        FirstDataIndex += shift - steps * Math.Sign(shift);
        for (; steps > 0; steps--)
        {
            var item = activeScrollItems[shift > 0 ? 0 : size - 1];
            activeScrollItems.Remove(item);
            FirstDataIndex += Math.Sign(shift);
            activeScrollItems.Insert(shift > 0 ? size - 1 : 0, Bind(item, shift > 0 ? FirstDataIndex + size - 1 : FirstDataIndex));
        }
    }

    /// <summary>The first row, in data order, whose centre is not before a depth below the content's top.</summary>
    int RowAt(float depth)
    {
        var (low, high) = (0, Math.Max(0, ScrollData.Count - 1));
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (-ScrollData[middle].ScrollPosition.Y < depth != BottomToTop)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }

    /// <summary>The row that the viewport's top edge, at a depth below the content's top, cuts or touches from below.</summary>
    int RowUnderTopEdge(float depth)
    {
        var (low, high) = (0, Math.Max(0, ScrollData.Count - 1));
        while (low < high)
        {
            var middle = (low + high) / 2;
            var row = ScrollData[middle];
            var halfHeight = HeightOf(KindOf(row)) / 2;
            var passed = BottomToTop ? -row.ScrollPosition.Y - halfHeight > depth : -row.ScrollPosition.Y + halfHeight <= depth;
            if (passed)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }

    BaseScrollItem Spawn()
    {
        var item = SimplePool.Instance.Spawn(makeRow);
        item.Node.AnchorMin = item.Node.AnchorMin with { Y = 1 };
        item.Node.AnchorMax = item.Node.AnchorMax with { Y = 1 };
        return Content.Add(item);
    }

    BaseScrollItem Bind(BaseScrollItem item, int index)
    {
        var row = ScrollData[index];
        (item.IndexInScrollData, item.Node.Position) = (index, row.ScrollPosition);
        item.Initialise(KindOf(row));
        item.SetInfo(row);
        return item;
    }

    Vector2 HoldingPoint(int side)
    {
        var container = PivotContainer ?? Node;
        var reach = (container.Height - (PivotItem?.GetHeight() ?? HeightOf(default))) / 2;
        return container.ToWorld(container.Rect.Center + new Vector2(0, side * reach));
    }

    void PlacePivot()
    {
        if (PivotItem is null)
            return;
        var (top, bottom) = (GetTopPivotPosition(), GetBottomPivotPosition());
        var own = PivotRank < 1 ? top : PivotRank > ScrollData.Count ? bottom : Content.ToWorld(ScrollData[PivotRank - 1].ScrollPosition);
        PivotItem.Node.SetParent(Node);
        PivotItem.Node.WorldPosition = own.Y >= top.Y ? top : own.Y <= bottom.Y ? bottom : own;
    }

    void CheckThreshold()
    {
        if (ThresholdTrigger is null || CollapsingOrExpanding || (triggerTimer += Time.Delta) <= TriggerInterval)
            return;
        CollapsingOrExpanding = true;
        ThresholdTrigger(GetFirstActiveItemPosition().Y > GetTopPivotPosition().Y + 0.1f ? 1 : -1);
    }
}
