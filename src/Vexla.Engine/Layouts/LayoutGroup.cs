namespace Vexla.Engine.Layouts;

/// <summary>Places its node's active, non-floating children, whatever their anchors and scale.</summary>
public abstract class LayoutGroup : Component, IArranger
{
    readonly List<Node> members = [];

    public float Spacing { get; set => Change(ref field, value); } = Layout.DefaultGap;
    public Insets Padding { get; set => Change(ref field, value); }

    /// <summary>Where the children gather when there is room to spare, as an <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>Whether the children run from the right when the language is read from the right, as words do.</summary>
    public bool FollowsReading { get; set => Change(ref field, value); }

    protected bool IsMirrored => FollowsReading && Reading.Current.RightToLeft;

    /// <summary>The node's rectangle less the padding.</summary>
    protected Rect Inner => new(Node.Rect.Min + new Vector2(Padding.Left, Padding.Bottom), Node.ActualSize - Padding.Total);

    public void Arrange()
    {
        members.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is { Active: true, IsFloating: false } child)
                members.Add(child);
        }
        Arrange(members);
    }

    protected abstract void Arrange(List<Node> children);

    protected override Node CreateNode() => new() { AutoSize = Axes.Both };

    protected static void Place(Node child, Vector2 bottomLeft) => child.LocalPosition = bottomLeft - child.Rect.Min;

    void Change<T>(ref T target, T value)
    {
        target = value;
        if (HasNode)
            Node.InvalidateLayout();
    }
}

public static class LayoutGroupPlacement
{
    extension<T>(T group) where T : LayoutGroup
    {
        public T Gap(float spacing)
        {
            group.Spacing = spacing;
            return group;
        }

        public T Padded(Insets padding)
        {
            group.Padding = padding;
            return group;
        }

        public T Padded(float horizontal, float vertical) => group.Padded(new Insets(horizontal, vertical));

        /// <summary>Lets the children run from the right when the language is read from the right.</summary>
        public T InReadingOrder()
        {
            group.FollowsReading = true;
            return group;
        }

        public T Aligned(Vector2 anchor)
        {
            group.Alignment = anchor;
            return group;
        }
    }
}
