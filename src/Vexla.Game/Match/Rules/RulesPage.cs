using Vexla.Game.Widgets.Paging;

namespace Vexla.Game.Match;

/// <summary>One page of the rules: a heading over a column of pictures and texts.</summary>
sealed class RulesPage(string headingTag, params INode[] content) : View, ICarouselItemHandler
{
    public const float Width = 492;
    public const float BodySize = 23;

    const float Height = 720;
    const float HeadingHeight = 46;

    public void InitializeCarouselItem() => Node.UpdateLayout();

    protected override Node Build() => Layout.Box(Width, Height,
        Theme.Title(headingTag, TextSize.Large).Colored(Tone.Yellow.Light).DockTop(HeadingHeight, -8),
        Layout.Column(content).Gap(16).Fill(new Insets(0, HeadingHeight, 0, 0)));
}
