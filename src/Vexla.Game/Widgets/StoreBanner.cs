namespace Vexla.Game.Widgets;

/// <summary>The look of a panel on the store's carousel: a toned card with rays behind its picture and a column of text beside it.</summary>
public static class StoreBanner
{
    public const float Height = 290;
    public const float TextWidth = 300;

    public static Node Build(Tone tone, INode picture, params INode[] column) => Layout.Box(Dialog.Width, Height,
            Theme.Panel(tone, 30).Fill(),
            new Node("Rays", Theme.Art("Effects/rays", 420).At(-170, 0).Faded(0.4f)).Fill(new Insets(4, 4, 4, 11)).Clipped(26),
            picture.Node.At(-150, 6),
            Layout.Column(column).Gap(8).At(110, 0));
}
