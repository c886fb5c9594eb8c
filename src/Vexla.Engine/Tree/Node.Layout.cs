namespace Vexla.Engine.Tree;

public sealed partial class Node
{
    // Sizes flow both ways (a row hugs its labels, a label wraps to its row), so a pass may need repeating.
    const int MaxLayoutPasses = 8;

    bool layoutIsStale = true;

    /// <summary>The axes on which the node takes the size of its content. Labels, rows, columns and grids start with both.</summary>
    public Axes AutoSize { get; set; }

    /// <summary>The node's share of the room left over in a row or column of fixed length; 0 keeps its own size.</summary>
    public float Flex { get; set; }

    /// <summary>A floating child is left to its anchors by the row, column or grid that holds it.</summary>
    public bool IsFloating { get; set; }

    /// <summary>Lays out this subtree now instead of at the end of the frame, so that sizes and positions can be read.</summary>
    public void UpdateLayout()
    {
        for (var pass = 0; layoutIsStale && pass < MaxLayoutPasses; pass++)
            ArrangeSubtree();
    }

    public void InvalidateLayout()
    {
        for (var node = this; node is not null; node = node.Parent)
            node.layoutIsStale = true;
    }

    internal void InvalidateSubtreeLayout()
    {
        layoutIsStale = true;
        foreach (var child in children)
            child.InvalidateSubtreeLayout();
    }

    /// <summary>Takes the content's size on the axes of <see cref="AutoSize"/>.</summary>
    public void FitContent(Vector2 content) =>
        SetShape(ref size, new Vector2(SizesItself(0) ? content.X : size.X, SizesItself(1) ? content.Y : size.Y));

    internal bool SizesItself(int axis) => (AutoSize & (axis == 0 ? Axes.X : Axes.Y)) != 0 && !IsStretched(axis);

    void ArrangeSubtree()
    {
        layoutIsStale = false;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is { layoutIsStale: true, active: true } child)
                child.ArrangeSubtree();
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IArranger arranger and Component { Enabled: true })
                arranger.Arrange();
        }
    }

    void InvalidateSize()
    {
        InvalidateLayout();
        foreach (var child in children)
        {
            if (child.AnchorMin != child.AnchorMax)
                child.InvalidateSize();
        }
    }
}
