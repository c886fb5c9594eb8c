using Vexla.Game.Widgets.Paging;

namespace Vexla.Game.Match;

/// <summary>
/// One page of the rules: a heading over a column of pictures and texts, which scrolls up and down where a language's
/// longer texts make it taller than the page; the wheel scrolls it, and the arrows and sideways swipes turn the pages.
/// </summary>
sealed class RulesPage(string headingTag, params INode[] content) : View, ICarouselItemHandler
{
    public const float Width = 492;
    public const float BodySize = 23;

    const float Height = 720;
    const float HeadingHeight = 46;
    const float Gap = 16;

    readonly Stack column = Layout.Column(content).Gap(Gap);
    ScrollFastRect? scroll;

    /// <summary>Whether the page's column stands whole below its heading.</summary>
    public bool Fits => column.Node.Height <= Height - HeadingHeight + 0.5f;

    public ScrollFastRect Scroll => scroll ?? throw new InvalidOperationException("The page has not been built yet.");

    public void InitializeCarouselItem()
    {
        Node.UpdateLayout();
        scroll?.Content.Position = Vector2.Zero;
    }

    protected override Node Build()
    {
        scroll = Theme.Scroll(column.Wide(Width).Padded(0, Gap / 2));
        scroll.MovementType = MovementType.Clamped;
        return Layout.Box(Width, Height,
            Theme.Title(headingTag, TextSize.Large).Colored(Tone.Yellow.Light).DockTop(HeadingHeight, -8),
            scroll.Fill(new Insets(0, HeadingHeight, 0, 0)));
    }
}
