/*
 * Scrolls a content node inside a clipped viewport and keeps up to two scrollbars in step with it.
 * Drags, the wheel and ScrollTo place the content through SetContentAnchoredPosition, while the
 * bars and the normalised positions shift it directly. LateUpdate then coasts or springs the
 * content unless a drag is on, and refreshes the bars and raises ValueChanged when the bounds have
 * changed. CalculateOffset holds the edge rule for dragging, wheeling, coasting and ScrollTo. Y
 * runs upwards, and axis 0 is X, 1 is Y.
 */
namespace Vexla.Engine.Controls;

public enum MovementType
{
    Unrestricted,
    Elastic,
    Clamped,
}

public enum ScrollbarVisibility
{
    /// <summary>
    /// Shows the bar whenever its axis scrolls, even if the content fits; the other two modes hide
    /// it then.
    /// </summary>
    Permanent,
    AutoHide,
    AutoHideAndExpandViewport,
}

/// <summary>Moves its content inside a clipping viewport by drag, wheel, scrollbar or code, with inertia and elastic edges.</summary>
public sealed class ScrollFastRect : Component, IDragHandler, IWheelHandler
{
    const float EdgeTolerance = 0.001f;
    const float RestSpeed = 1;

    /// <summary>
    /// Indexed by axis; Bar stays null until AddScrollbar fills the entry.
    /// </summary>
    readonly (Slider? Bar, ScrollbarVisibility Visibility, float Spacing)[] scrollbars = new (Slider?, ScrollbarVisibility, float)[2];
    Vector2 dragPointerStart;
    Vector2 dragContentStart;
    /// <summary>
    /// Stored only when the bounds change, so a pointer held still in a drag measures no movement
    /// and Velocity dies down.
    /// </summary>
    Vector2 previousPosition;
    (Rect Content, Rect View) previousBounds;
    /// <summary>
    /// Set by the wheel and cleared at the end of the next LateUpdate, so it softens the spring for
    /// that one frame.
    /// </summary>
    bool wheeled;

    /// <summary>Scrolls <paramref name="content"/>, which is pinned to the top, or for sideways scrolling to the left.</summary>
    public ScrollFastRect(INode content, Axes axes = Axes.Y)
    {
        Axes = axes;
        Content = Viewport.Add(content.Node.Pin(axes switch { Axes.X => Anchor.Left, Axes.Y => Anchor.Top, _ => Anchor.TopLeft }));
    }

    public event Action<Vector2>? ValueChanged;
    public event Action? DragBegan;
    public event Action? DragEnded;

    public Node Viewport { get; } = new Node("Viewport").Fill().Clipped();
    public Node Content { get; }
    public Axes Axes { get; set; }
    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds that the spring back from beyond an edge takes.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of the velocity left after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Pixels for each notch of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 60;

    /// <summary>How far the content moves for each pixel that the pointer is dragged.</summary>
    public float ScrollFactor { get; set; } = 1;

    /// <summary>
    /// In pixels per second. A drag measures it, Coast wears it down, and with Inertia off Coast
    /// sets it to zero.
    /// </summary>
    public Vector2 Velocity { get; set; }
    public bool IsDragging { get; private set; }

    /// <summary>0 shows the content's left or bottom edge, 1 its right or top edge.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set => (HorizontalNormalizedPosition, VerticalNormalizedPosition) = (value.X, value.Y);
    }

    public float HorizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalizedPosition(value, 0); }
    public float VerticalNormalizedPosition { get => GetNormalized(1); set => SetNormalizedPosition(value, 1); }

    /// <summary>The content in the viewport's space; where it is smaller than the viewport, grown to it about its pivot.</summary>
    Rect ContentBounds
    {
        get
        {
            var bounds = Content.Rect.Transformed(Content.MatrixIn(Viewport.Rect));
            // Content 300 high in a view of 500 grows by 200; with a pivot Y of 1 all of it goes
            // below, so the top edge stays put. The edge rules can then rely on content no smaller
            // than the view.
            var growth = Vector2.Max(Vector2.Zero, Viewport.ActualSize - bounds.Size);
            return new Rect(bounds.Min - growth * Content.Pivot, bounds.Size + growth);
        }
    }

    public void StopMovement() => Velocity = default;

    /// <summary>Adds a bar along the right or bottom edge. In the expanding mode the viewport gives up room only while the bar shows.</summary>
    public void AddScrollbar(Axes axis, Slider bar, ScrollbarVisibility visibility = ScrollbarVisibility.AutoHide, float spacing = 0)
    {
        var index = axis == Axes.X ? 0 : 1;
        scrollbars[index] = (Node.Add(index == 0 ? bar.Pin(Anchor.Bottom).FillWidth() : bar.Pin(Anchor.Right).FillHeight()), visibility, spacing);
        // UpdateScrollbars sets the bar without notifying, so only a change made through the bar
        // itself comes back here.
        bar.Changed += value => SetNormalizedPosition(value, index);
    }

    public void SetContentAnchoredPosition(Vector2 position) =>
        Content.Position = new Vector2(Scrolls(0) ? position.X : Content.X, Scrolls(1) ? position.Y : Content.Y);

    public void SetNormalizedPosition(float value, int axis)
    {
        Node.UpdateLayout();
        var (content, view) = (ContentBounds, Viewport.Rect);
        // At value 0 the low edges meet, at 1 the high ones. With content 1000, a view of 400 from
        // 0 and value 1, the content must start at -600; if it starts at -100, the shift is -500.
        var shift = view.Min[axis] - value * (content.Size[axis] - view.Size[axis]) - content.Min[axis];
        if (Math.Abs(shift) <= 0.01f)
            return;
        Content.Position += Vector2.Zero.WithElement(axis, shift);
        // Only this axis stops, so the other may go on coasting.
        Velocity = Velocity.WithElement(axis, 0);
    }

    /// <summary>Brings a node of the content as near to the viewport's centre as the edges allow.</summary>
    public void ScrollTo(INode item)
    {
        Node.UpdateLayout();
        StopMovement();
        // This shift alone would centre the item; CalculateOffset then takes back whatever would
        // uncover an edge, which is nothing when movement is unrestricted.
        var shift = Viewport.Rect.Center - Viewport.ToLocal(item.Node.WorldRect.Center);
        SetContentAnchoredPosition(Content.Position + shift + CalculateOffset(shift));
    }

    bool IDragHandler.AcceptsDrag(Axes direction) => (Axes & direction) != 0;

    void IDragHandler.OnDragPrepare() => StopMovement();

    void IDragHandler.OnDragBegin(Vector2 point)
    {
        (dragPointerStart, dragContentStart, IsDragging) = (Viewport.ToLocal(point), Content.Position, true);
        DragBegan?.Invoke();
    }

    void IDragHandler.OnDrag(Vector2 point)
    {
        // Worked out from the start of the drag, not from the last position, so the rubber band's
        // resistance does not build up from one event to the next.
        var position = dragContentStart + (Viewport.ToLocal(point) - dragPointerStart) * ScrollFactor;
        var offset = CalculateOffset(position - Content.Position);
        position += offset;
        // The offset has just put the content at its edge; this lets it out again by the damped
        // part of the overshoot.
        if (MovementType == MovementType.Elastic)
            position -= new Vector2(RubberDelta(offset.X, Viewport.Width), RubberDelta(offset.Y, Viewport.Height));
        SetContentAnchoredPosition(position);
    }

    void IDragHandler.OnDragEnd()
    {
        IsDragging = false;
        DragEnded?.Invoke();
    }

    void IWheelHandler.OnWheel(Vector2 notches)
    {
        // Y is negated because a positive notch moves the content down. With a single scrolling
        // axis, the stronger direction is turned onto it: one notch of Y at 60 pixels moves a
        // sideways list by +60.
        var delta = new Vector2(notches.X, -notches.Y) * ScrollSensitivity;
        var isSideways = Math.Abs(delta.X) > Math.Abs(delta.Y);
        if (Axes == Axes.Y && isSideways)
            delta = new Vector2(0, delta.X);
        else if (Axes == Axes.X && !isSideways)
            delta = new Vector2(-delta.Y, 0);
        wheeled = true;
        // Only clamped content is held at the edge here; elastic content may overshoot, and Coast
        // springs it back.
        SetContentAnchoredPosition(Content.Position + delta + (MovementType == MovementType.Clamped ? CalculateOffset(delta) : default));
    }

    protected override void OnAttach() => Node.Blocking().Add(Viewport);

    protected override void OnDisable() => (IsDragging, wheeled, Velocity) = (false, false, default);

    protected override void LateUpdate()
    {
        var seconds = Time.RealDelta;
        // A frame of no length is skipped, since the drag's speed is divided by it. That speed is
        // blended in, about a sixth at 60 frames a second, so one jerky event does not decide the
        // throw.
        if (seconds > 0 && !IsDragging)
            Coast(seconds);
        else if (seconds > 0 && Inertia)
            Velocity = Vector2.Lerp(Velocity, (Content.Position - previousPosition) / seconds, Math.Min(1, seconds * 10));
        wheeled = false;

        // Taken before UpdateScrollbars, which may resize the viewport; such a change is then
        // noticed in the next frame.
        var bounds = (ContentBounds, Viewport.Rect);
        if (bounds == previousBounds)
            return;
        (previousBounds, previousPosition) = (bounds, Content.Position);
        UpdateScrollbars();
        ValueChanged?.Invoke(NormalizedPosition);
    }

    /// <summary>
    /// Grows ever more slowly and stays below the view's size: a pull of 100 past the edge of a
    /// view of 400 shows as about 48.
    /// </summary>
    static float RubberDelta(float stretch, float viewSize) =>
        stretch == 0 ? 0 : (1 - 1 / (Math.Abs(stretch) * 0.55f / viewSize + 1)) * viewSize * Math.Sign(stretch);

    bool Scrolls(int axis) => (Axes & (axis == 0 ? Axes.X : Axes.Y)) != 0;

    float GetNormalized(int axis)
    {
        var (content, view) = (ContentBounds, Viewport.Rect);
        // With 600 pixels hidden and 150 passed the result is 0.25. It is not clamped, so beyond
        // an elastic edge it leaves the range 0 to 1; where nothing is hidden there is no
        // fraction, only 0 or 1.
        var (hidden, passed) = (content.Size[axis] - view.Size[axis], view.Min[axis] - content.Min[axis]);
        return hidden > EdgeTolerance ? passed / hidden : passed > 0 ? 1 : 0;
    }

    /// <summary>What would bring the content's edge back to the viewport's after a move by <paramref name="delta"/>.</summary>
    Vector2 CalculateOffset(Vector2 delta)
    {
        var (content, view, offset) = (ContentBounds, Viewport.Rect, Vector2.Zero);
        for (var axis = 0; axis < 2 && MovementType != MovementType.Unrestricted; axis++)
        {
            // A negative low is a gap at the low edge, a positive high one at the high edge. For a
            // view of 0 to 400 and content of -600 to 400 moved by -50, high is 50, which closes
            // the gap.
            var (low, high) = ((view.Min - content.Min - delta)[axis], (view.Max - content.Max - delta)[axis]);
            if (Scrolls(axis))
                offset[axis] = low < -EdgeTolerance ? low : high > EdgeTolerance ? high : 0;
        }
        return offset;
    }

    void Coast(float seconds)
    {
        var (position, velocity, offset) = (Content.Position, Velocity, CalculateOffset(default));
        for (var axis = 0; axis < 2; axis++)
        {
            var speed = velocity[axis];
            if (MovementType == MovementType.Elastic && offset[axis] != 0)
            {
                var smoothTime = wheeled ? Elasticity * 3 : Elasticity;
                // The target is the position at the edge, and the speed is carried over, so a
                // throw runs past the edge before it turns back.
                position[axis] = Curve.SmoothDamp(position[axis], position[axis] + offset[axis], ref speed, smoothTime, seconds);
            }
            else
            {
                // Raising the rate to the elapsed seconds makes the slowing independent of the
                // frame rate.
                speed = Inertia ? speed * MathF.Pow(DecelerationRate, seconds) : 0;
                position[axis] += Math.Abs(speed) < RestSpeed ? 0 : speed * seconds;
            }
            velocity[axis] = Math.Abs(speed) < RestSpeed ? 0 : speed;
        }
        Velocity = velocity;
        SetContentAnchoredPosition(MovementType == MovementType.Clamped ? position + CalculateOffset(position - Content.Position) : position);
    }

    void UpdateScrollbars()
    {
        var (content, view, offset, taken) = (ContentBounds.Size, Viewport.ActualSize, CalculateOffset(default), Vector2.Zero);
        for (var axis = 0; axis < 2; axis++)
        {
            if (scrollbars[axis] is not ({ } bar, var visibility, var spacing))
                continue;
            // An overshoot squeezes the handle: a view of 400 over content of 1000 gives 0.4, but
            // 0.35 when pulled 50 past the edge.
            bar.HandleSize = content[axis] > 0 ? (view[axis] - Math.Abs(offset[axis])) / content[axis] : 1;
            bar.SetWithoutNotify(GetNormalized(axis));
            bar.SetActive(visibility == ScrollbarVisibility.Permanent ? Scrolls(axis) : content[axis] > view[axis] + 0.01f);
            // A bar takes room across its own axis, so the vertical one narrows the viewport and
            // the horizontal one shortens it.
            if (visibility == ScrollbarVisibility.AutoHideAndExpandViewport && bar.Node.Active)
                taken[1 - axis] = bar.Node.ActualSize[1 - axis] + spacing;
        }
        if (Viewport.Size != -taken)
            Viewport.Fill(new Insets(0, 0, taken.X, taken.Y));
    }
}
