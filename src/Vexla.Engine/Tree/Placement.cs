namespace Vexla.Engine.Tree;

/// <summary>The words a screen is written in. Each hands its subject back, so that they chain.</summary>
public static class Placement
{
    extension<T>(T item) where T : INode
    {
        /// <summary>Adds children, back to front; nulls are skipped.</summary>
        public T With(params ReadOnlySpan<INode?> children)
        {
            foreach (var child in children)
                child?.Node.SetParent(item.Node);
            return item;
        }

        public T With(IEnumerable<INode?> children) => item.With(children.ToArray().AsSpan());

        /// <summary>Puts a further component on the same node.</summary>
        public T Having(Component component) => item.Change(node => node.Attach(component));

        public T Named(string name) => item.Change(node => node.Name = name);

        /// <summary>Offsets the item from its anchor, which is the parent's centre unless pinned elsewhere.</summary>
        public T At(float x, float y) => item.At(new Vector2(x, y));

        public T At(Vector2 position) => item.Change(node => node.Position = position);

        public T Sized(float width, float height) => item.Change(node => node.Size = new Vector2(width, height));

        public T Sized(float side) => item.Sized(side, side);

        public T Wide(float width) => item.Change(node => node.Width = width);

        public T Tall(float height) => item.Change(node => node.Height = height);

        public T Scaled(float scale) => item.Change(node => node.Scale = new Vector2(scale));

        public T Rotated(float degrees) => item.Change(node => node.Rotation = degrees);

        public T Faded(float alpha) => item.Change(node => node.Alpha = alpha);

        public T Pivoted(Vector2 pivot) => item.Change(node => node.Pivot = pivot);

        /// <summary>Puts the item's own <paramref name="anchor"/> point on the parent's, moved by x and y (y up).</summary>
        public T Pin(Vector2 anchor, float x = 0, float y = 0) =>
            item.Change(node => node.AnchorMin = node.AnchorMax = node.Pivot = anchor).At(x, y);

        /// <summary>Puts the item's centre on a point of the parent, as a badge sits on a corner. Layouts leave it there.</summary>
        public T Straddle(Vector2 anchor, float x = 0, float y = 0) => item.Pin(anchor, x, y).Pivoted(Anchor.Center).Floating();

        /// <summary>Stretches over the parent, less the insets.</summary>
        public T Fill(Insets insets = default) => item.FillWidth(insets.Left, insets.Right).FillHeight(insets.Top, insets.Bottom);

        public T FillWidth(float left = 0, float right = 0) => item.Change(node => Stretch(node, 0, left, right));

        public T FillHeight(float top = 0, float bottom = 0) => item.Change(node => Stretch(node, 1, bottom, top));

        public T DockTop(float height, float margin = 0) => item.Pin(Anchor.Top, 0, -margin).Tall(height).FillWidth();

        public T DockBottom(float height, float margin = 0) => item.Pin(Anchor.Bottom, 0, margin).Tall(height).FillWidth();

        /// <summary>Takes a share of the room left over in a row or column of fixed length.</summary>
        public T Flexible(float share = 1) => item.Change(node => node.Flex = share);

        /// <summary>Keeps the item out of the row, column or grid that holds it.</summary>
        public T Floating() => item.Change(node => node.IsFloating = true);

        public T Clipped(float radius = 0) => item.Change(node => node.ClipRadius = radius);

        public T Sorted(Sorting sorting) => item.Change(node => node.Sorting = sorting);

        public T Sorted(SortingLayer layer, int order = 0) => item.Change(node => node.Sorting = new Sorting(layer, order));

        /// <summary>Stops the pointer from reaching what lies behind.</summary>
        public T Blocking() => item.Change(node => node.CatchesPointer = true);

        /// <summary>Readies the art of what the item hides while it covers the whole canvas, as a transition's cover does.</summary>
        public T ReadyingWhatItHides() => item.Change(node => node.ReadiesWhatItHides = true);

        public T Hidden() => item.SetActive(false);

        public T SetActive(bool active)
        {
            item.Node.Active = active;
            return item;
        }

        T Change(Action<Node> change)
        {
            change(item.Node);
            return item;
        }
    }

    static void Stretch(Node node, int axis, float low, float high)
    {
        var autoSize = node.AutoSize & (axis == 0 ? Axes.Y : Axes.X);
        node.AnchorMin = node.AnchorMin.WithElement(axis, 0);
        node.AnchorMax = node.AnchorMax.WithElement(axis, 1);
        node.Size = node.Size.WithElement(axis, -low - high);
        node.Position = node.Position.WithElement(axis, low - (low + high) * node.Pivot[axis]);
        node.AutoSize = autoSize;
    }
}
