namespace Vexla.Engine.Controls;

/// <summary>
/// A sideways list of panels, <paramref name="pitch"/> pixels apart, that always comes to rest with one in the centre. The
/// first panel is at the left, or at the right when it follows a language that is read from the right.
/// </summary>
public sealed class SnapScroll(float pitch) : Component, IDragHandler, IWheelHandler, IArranger
{
    const float SnapTime = 0.12f;
    const float FlickDistance = 40;

    readonly List<Node> panels = [];
    float speed;
    float wheelNotches;
    (float Pointer, float Position) dragStart;
    bool shownRightToLeft;

    /// <summary>Raised when another panel has become the nearest to the centre, on the way too.</summary>
    public event Action<int>? PanelCentered;

    public IReadOnlyList<Node> Panels => panels;
    public int CenteredIndex { get; private set; }

    /// <summary>The panel that the list rests on or is moving to.</summary>
    public int TargetIndex { get; private set; }

    /// <summary>Where the list is, in panels: 1.5 is half way between the second and the third.</summary>
    public float Position { get; private set; }

    public bool IsDragging { get; private set; }

    /// <summary>Styles a panel by its signed distance from the centre, in panels, positive to the right.</summary>
    public Action<Node, float>? Effect { get; set; }

    /// <summary>Whether the panels run from the right in a language read from the right, as its pages do.</summary>
    public bool FollowsReading { get; init; }

    /// <summary>Which way the next panel lies: 1 at the right, -1 at the left.</summary>
    int Onward => FollowsReading && Reading.Current.RightToLeft ? -1 : 1;

    public T Add<T>(T panel) where T : INode
    {
        panels.Add(Node.Add(panel.Node));
        Show(Position);
        return panel;
    }

    /// <param name="release">Takes each panel away; by default the panels are destroyed.</param>
    public void Clear(Action<Node>? release = null)
    {
        panels.ForEach(release ?? (panel => panel.DestroyNow()));
        panels.Clear();
        (Position, CenteredIndex, TargetIndex, speed) = (0, 0, 0, 0);
    }

    public void GoToPanel(int index, bool instantly = false)
    {
        TargetIndex = Clamped(index);
        if (!instantly)
            return;
        speed = 0;
        Show(TargetIndex);
    }

    bool IDragHandler.AcceptsDrag(Axes direction) => direction == Axes.X;

    void IDragHandler.OnDragBegin(Vector2 point) => (IsDragging, dragStart, speed) = (true, (Node.ToLocal(point).X, Position), 0);

    void IDragHandler.OnDrag(Vector2 point)
    {
        var wanted = dragStart.Position - Onward * (Node.ToLocal(point).X - dragStart.Pointer) / pitch;
        Show(float.Lerp(Math.Clamp(wanted, 0, Clamped(int.MaxValue)), wanted, 0.3f));
    }

    void IDragHandler.OnDragEnd()
    {
        IsDragging = false;
        var moved = (Position - dragStart.Position) * pitch;
        var isFlick = CenteredIndex == TargetIndex && Math.Abs(moved) > FlickDistance;
        GoToPanel(CenteredIndex + (isFlick ? Math.Sign(moved) : 0));
    }

    void IWheelHandler.OnWheel(Vector2 notches)
    {
        wheelNotches -= notches.X + notches.Y;
        GoToPanel(TargetIndex + (int)wheelNotches);
        wheelNotches %= 1;
    }

    protected override void OnAttach() => Node.Blocking();

    /// <summary>A change of language turns the list round where it stands.</summary>
    void IArranger.Arrange()
    {
        if (shownRightToLeft != Onward < 0)
            Show(Position);
    }

    protected override void OnDisable() => IsDragging = false;

    protected override void Update()
    {
        if (IsDragging || Position == TargetIndex)
            return;
        var next = Curve.SmoothDamp(Position, TargetIndex, ref speed, SnapTime, Time.RealDelta);
        Show(Math.Abs(next - TargetIndex) * pitch < 0.3f ? TargetIndex : next);
    }

    int Clamped(int index) => Math.Clamp(index, 0, Math.Max(0, panels.Count - 1));

    void Show(float position)
    {
        (Position, shownRightToLeft) = (position, Onward < 0);
        for (var i = 0; i < panels.Count; i++)
        {
            var distance = Onward * (i - position);
            panels[i].X = distance * pitch;
            Effect?.Invoke(panels[i], distance);
        }
        var nearest = Clamped((int)MathF.Round(position));
        if (nearest != CenteredIndex)
        {
            CenteredIndex = nearest;
            PanelCentered?.Invoke(nearest);
        }
    }
}
