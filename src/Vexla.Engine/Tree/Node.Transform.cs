namespace Vexla.Engine.Tree;

public sealed partial class Node
{
    Vector2 size;

    /// <summary>The bottom-left anchor, as a fraction of the parent. Anchors that lie apart stretch the node.</summary>
    public Vector2 AnchorMin { get; set => SetShape(ref field, value); } = Anchor.Center;

    public Vector2 AnchorMax { get; set => SetShape(ref field, value); } = Anchor.Center;

    /// <summary>The point that is placed, scaled and turned about, as a fraction of the node.</summary>
    public Vector2 Pivot { get; set => SetShape(ref field, value); } = Anchor.Center;

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 Position { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>The size, or on a stretched axis what is added to the anchors' span. Setting it ends <see cref="AutoSize"/>.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            AutoSize = Axes.None;
            SetShape(ref size, value);
        }
    }

    public float X { get => Position.X; set => Position = Position with { X = value }; }
    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }
    public float Width { get => ActualSize.X; set => SetExtent(0, value); }
    public float Height { get => ActualSize.Y; set => SetExtent(1, value); }

    /// <summary>The size with stretching applied.</summary>
    public Vector2 ActualSize => Parent is null || AnchorMin == AnchorMax ? size : size + Parent.ActualSize * (AnchorMax - AnchorMin);

    /// <summary>The node's rectangle in its own space, whose origin is the pivot.</summary>
    public Rect Rect => RectOf(ActualSize);

    public Rect WorldRect => Rect.Transformed(WorldMatrix);

    /// <summary>The pivot in the parent's space, whatever the anchors.</summary>
    public Vector2 LocalPosition
    {
        get => Position + AnchorPointIn(Parent?.Rect ?? default);
        set => Position = value - AnchorPointIn(Parent?.Rect ?? default);
    }

    /// <summary>The pivot on the design canvas.</summary>
    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Matrix3x2 WorldMatrix => Parent is null ? MatrixIn(default) : MatrixIn(Parent.Rect) * Parent.WorldMatrix;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 ToLocal(Vector2 world) => Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : default;

    internal Rect RectIn(in Rect parent) => RectOf(size + parent.Size * (AnchorMax - AnchorMin));

    internal Matrix3x2 MatrixIn(in Rect parent)
    {
        var matrix = Matrix3x2.CreateScale(Scale);
        if (Rotation != 0)
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        matrix.Translation = Position + AnchorPointIn(parent);
        return matrix;
    }

    internal bool IsStretched(int axis) => AnchorMin[axis] != AnchorMax[axis];

    internal void SetExtent(int axis, float extent)
    {
        AutoSize &= axis == 0 ? Axes.Y : Axes.X;
        var resized = size;
        resized[axis] = extent - (Parent?.ActualSize[axis] ?? 0) * (AnchorMax[axis] - AnchorMin[axis]);
        SetShape(ref size, resized);
    }

    Rect RectOf(Vector2 extent) => new(-Pivot * extent, extent);

    Vector2 AnchorPointIn(in Rect parent) => parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    void SetShape(ref Vector2 target, Vector2 value)
    {
        if (target == value)
            return;
        target = value;
        InvalidateSize();
    }
}
