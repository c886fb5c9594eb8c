namespace Vexla.Game.Widgets.Paging;

/// <summary>A card of a carousel.</summary>
public interface ICarouselItemHandler : INode
{
    void InitializeCarouselItem();
}

/// <summary>
/// Pages sideways through cards, with arrows and dots. It takes the height of its tallest card. In a language read from the
/// right the first card is at the right and the next one comes in from the left, with its arrow.
/// </summary>
public class BaseCarousel(float width) : View
{
    readonly SnapScroll scrollSnap = new(width) { FollowsReading = true };
    readonly Stack pagination = Layout.Row().Gap(10).InReadingOrder();
    readonly List<RoundedRect> dots = [];
    ThemeButton prev = null!;
    ThemeButton next = null!;
    bool initialized;

    /// <summary>Makes the cards; fill it before <see cref="Initialize"/>.</summary>
    public List<Func<ICarouselItemHandler>> Items { get; } = [];

    /// <summary>The card that is shown first, and then the one in the centre.</summary>
    public int CurrentIndex { get; set; }

    /// <summary>
    /// Where cards that outlive the carousel rest, hidden, once it is cleared: the panels of a screen that keeps them. Without
    /// one, the cards are made anew at every fill and destroyed when it is cleared.
    /// </summary>
    public Node? Shelf { get; init; }

    /// <summary>Puts the arrows beside the dots, for cards that need their whole width. Leave 72 pixels free below.</summary>
    public bool ArrowsBelow { get; init; }

    public void Initialize()
    {
        if (initialized)
            return;
        initialized = true;
        AddAllItems();
        scrollSnap.GoToPanel(CurrentIndex, instantly: true);
        OnChange(scrollSnap.CenteredIndex);
        scrollSnap.PanelCentered += OnPanelCentered;
    }

    public void ClearAll()
    {
        scrollSnap.PanelCentered -= OnPanelCentered;
        scrollSnap.Clear(Shelf is { } shelf ? card => card.SetParent(shelf) : null);
        pagination.Node.Clear();
        dots.Clear();
        Items.Clear();
        initialized = false;
    }

    public void GotoNextPage() => scrollSnap.GoToPanel(scrollSnap.TargetIndex + 1);

    public void GotoPrevPage() => scrollSnap.GoToPanel(scrollSnap.TargetIndex - 1);

    protected override Node Build()
    {
        prev = Theme.PagingArrow(onward: false, GotoPrevPage, 50).Pin(Anchor.Left).Hidden();
        next = Theme.PagingArrow(onward: true, GotoNextPage, 50).Pin(Anchor.Right).Hidden();
        pagination.Straddle(Anchor.Bottom, 0, -16);
        if (ArrowsBelow)
        {
            const float rowY = -42;
            prev.Sized(110, 60).Straddle(Anchor.BottomLeft, 72, rowY);
            next.Sized(110, 60).Straddle(Anchor.BottomRight, -72, rowY);
            pagination.At(0, rowY);
        }

        return Layout.Box(width, 0, scrollSnap.Fill().Clipped(), prev, next, pagination).MirroredInReading();
    }

    protected virtual void OnChange(int index)
    {
        CurrentIndex = index;
        for (var i = 0; i < dots.Count; i++)
            dots[i].FillColor = i == index ? Tone.Yellow.Light : Palette.Muted;
        prev.SetActive(index > 0);
        next.SetActive(index < dots.Count - 1);
    }

    void AddAllItems()
    {
        Node.Height = 0;
        foreach (var make in Items)
        {
            var card = scrollSnap.Add(make()).SetActive(true);
            card.InitializeCarouselItem();
            card.Node.UpdateLayout();
            Node.Height = Math.Max(Node.Height, card.Node.Height);
            dots.Add(pagination.Node.Add(Theme.Outlined(Palette.Muted, 9).Sized(18)));
        }
        pagination.SetActive(scrollSnap.Enabled = Items.Count > 1);
    }

    void OnPanelCentered(int index)
    {
        AudioManager.Instance.PlayEffect(AudioClipNames.Swoosh, 1);
        OnChange(index);
    }
}
