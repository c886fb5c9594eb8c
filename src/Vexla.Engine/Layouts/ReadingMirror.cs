namespace Vexla.Engine.Layouts;

/// <summary>
/// Puts its node's children at their mirror images across the node's upright centre line while the language is read from
/// the right: their anchors, pivots and offsets, so that what is pinned at the left stands at the right. A child placed from
/// code after that is placed in the reading's terms only by its own code.
/// </summary>
public sealed class ReadingMirror : Component, IArranger
{
    readonly HashSet<Node> mirrored = [];

    public void Arrange()
    {
        var rightToLeft = Reading.Current.RightToLeft;
        var children = Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (mirrored.Contains(children[i]) != rightToLeft)
                Flip(children[i]);
        }
        if (mirrored.Count > children.Count)
            mirrored.RemoveWhere(child => child.Parent != Node);
    }

    void Flip(Node child)
    {
        if (!mirrored.Add(child))
            mirrored.Remove(child);
        var (low, high) = (child.AnchorMin.X, child.AnchorMax.X);
        child.AnchorMin = child.AnchorMin with { X = 1 - high };
        child.AnchorMax = child.AnchorMax with { X = 1 - low };
        child.Pivot = child.Pivot with { X = 1 - child.Pivot.X };
        child.X = -child.X;
    }
}
