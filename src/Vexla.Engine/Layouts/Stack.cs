namespace Vexla.Engine.Layouts;

/// <summary>
/// A row, left to right, or a column, top to bottom. A child that fills the cross axis keeps within the padding. One that
/// follows the reading runs, or for a column leans, the other way in a language read from the right.
/// </summary>
public sealed class Stack(Axes direction) : LayoutGroup
{
    readonly int along = direction == Axes.X ? 0 : 1;

    int Across => 1 - along;

    protected override void Arrange(List<Node> children)
    {
        ShareSpareRoom(children);
        var content = Vector2.Zero;
        content[along] = Gaps(children);
        foreach (var child in children)
        {
            content[along] += child.ActualSize[along];
            if (!child.IsStretched(Across))
                content[Across] = Math.Max(content[Across], child.ActualSize[Across]);
        }
        Node.FitContent(content + Padding.Total);

        var inner = Inner;
        var mirrored = along == 0 && IsMirrored;
        var alignment = IsMirrored ? Alignment with { X = 1 - Alignment.X } : Alignment;
        var cursor = inner.Min[along] + (inner.Size[along] - content[along]) * alignment[along];
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[along == 0 && !mirrored ? i : children.Count - 1 - i];
            if (child.IsStretched(Across))
                child.SetExtent(Across, inner.Size[Across]);
            var corner = inner.Min + (inner.Size - child.ActualSize) * alignment;
            Place(child, corner.WithElement(along, cursor));
            cursor += child.ActualSize[along] + Spacing;
        }
    }

    float Gaps(List<Node> children) => Spacing * Math.Max(0, children.Count - 1);

    void ShareSpareRoom(List<Node> children)
    {
        if (Node.SizesItself(along))
            return;
        var (spare, shares) = (Inner.Size[along] - Gaps(children), 0f);
        foreach (var child in children)
        {
            shares += child.Flex;
            spare -= child.Flex > 0 ? 0 : child.ActualSize[along];
        }
        foreach (var child in children)
        {
            if (child.Flex > 0)
                child.SetExtent(along, Math.Max(0, spare) * child.Flex / shares);
        }
    }
}
