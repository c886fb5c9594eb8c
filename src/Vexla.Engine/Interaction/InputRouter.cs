/*
 * Queues input as it is reported and replays it in order when Dispatch runs, so handlers are
 * called inside the frame. The queued actions share the press and drag state: a press picks a
 * node, a move past the threshold can turn it into a drag, and a release ends either. Hit tests
 * bring the layout up to date first, and hover is settled once the queue is empty.
 */
namespace Vexla.Engine.Interaction;

/// <summary>Takes the window's or a test's input and, in the next frame, hands it to what lies under the pointer.</summary>
public sealed class InputRouter
{
    const float DragThreshold = 10;
    const int FramesBetweenHoverChecks = 6;

    readonly Host host;
    readonly DisplayList list = new();
    readonly Queue<Action> pending = new();
    Node? pressed;
    Vector2 pressedAt;
    IDragHandler? dragged;

    internal InputRouter(Host host) => this.host = host;

    /// <summary>
    /// Starts far off the canvas, so hit tests find nothing until the first move.
    /// </summary>
    public Vector2 PointerPosition { get; private set; } = new(float.MinValue);
    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }
    public bool BackPressed { get; private set; }
    public Node? Hovered { get; private set; }

    /// <summary>Whoever takes the keyboard. A press anywhere else ends that.</summary>
    public IKeyboardHandler? Focus
    {
        get;
        set
        {
            // The new focus is stored before the old one hears of its loss, so OnBlur already
            // reads the new value.
            var previous = field;
            field = value;
            if (previous != value)
                previous?.OnBlur();
        }
    }

    public void Move(Vector2 point) => pending.Enqueue(() => OnMove(point));

    public void Press() => pending.Enqueue(OnPress);

    public void Release() => pending.Enqueue(OnRelease);

    public void Wheel(Vector2 notches) =>
        pending.Enqueue(() => Above<IWheelHandler>(HitTest(PointerPosition)).FirstOrDefault()?.OnWheel(notches));

    public void Type(string text) => pending.Enqueue(() => Focus?.OnText(text));

    public void PressKey(Key key) => pending.Enqueue(() =>
    {
        // Checked before OnKey, which may itself give up the focus.
        BackPressed |= key == Key.Escape && Focus is not { KeepsBackKey: true };
        Focus?.OnKey(key);
    });

    public Node? HitTest(Vector2 point)
    {
        if (!Screen.Bounds.Contains(point))
            return null;
        host.Root.UpdateLayout();
        list.Build(host.Root);
        return list.HitTest(point);
    }

    internal void Dispatch()
    {
        PointerPressed = PointerReleased = BackPressed = false;
        var hadInput = pending.Count > 0;
        while (pending.TryDequeue(out var input))
            host.Guard(input);
        // Things also move under a resting pointer.
        if (hadInput || host.Clock.Frame % FramesBetweenHoverChecks == 0)
            Hover(dragged is null ? HitTest(PointerPosition) : null);
    }

    static bool Answers(Component component) => component.IsActiveAndEnabled && component.Node.InteractableInHierarchy;

    static List<T> On<T>(Node? node) => [.. node?.Components.Where(Answers).OfType<T>() ?? []];

    /// <summary>
    /// Innermost first, collected up to the root before any handler runs, so changes made by
    /// handlers don't disturb the walk.
    /// </summary>
    static IEnumerable<T> Above<T>(Node? node) => node is null ? [] : On<T>(node).Concat(Above<T>(node.Parent));

    void Hover(Node? node)
    {
        if (node == Hovered)
            return;
        // Not filtered by Answers, so a component disabled while hovered still hears the pointer
        // leave.
        foreach (var handler in Hovered?.Components.OfType<IPointerHandler>().ToList() ?? [])
            handler.OnHover(false);
        Hovered = node;
        On<IPointerHandler>(node).ForEach(handler => handler.OnHover(true));
    }

    void OnPress()
    {
        EndPress();
        PointerPressed = PointerHeld = true;
        pressedAt = PointerPosition;
        pressed = HitTest(pressedAt);
        if (Focus?.Node != pressed)
            Focus = null;
        foreach (var handler in Above<IDragHandler>(pressed))
            handler.OnDragPrepare();
        On<IPointerHandler>(pressed).ForEach(handler => handler.OnPress(pressedAt));
    }

    void OnMove(Vector2 point)
    {
        PointerPosition = point;
        var moved = Vector2.Abs(point - pressedAt);
        // From (100, 100) to (106, 109) the distance is about 10.8, so a drag along Y is offered;
        // a tie also gives Y. If no handler accepts, the press stands and the next move asks
        // again.
        if (pressed is not null && moved.Length() >= DragThreshold)
        {
            var direction = moved.X > moved.Y ? Axes.X : Axes.Y;
            dragged = Above<IDragHandler>(pressed).FirstOrDefault(handler => handler.AcceptsDrag(direction));
            // Ending the press keeps this block from running again during the drag and the release
            // from counting as a click.
            if (dragged is not null)
                EndPress();
            dragged?.OnDragBegin(pressedAt);
        }
        if (dragged is Component { IsActiveAndEnabled: true })
            dragged.OnDrag(point);
    }

    void OnRelease()
    {
        (PointerReleased, PointerHeld) = (true, false);
        // Decided before EndPress clears the press and before handlers can move nodes.
        var clicked = pressed is not null && pressed == HitTest(PointerPosition) ? pressed : null;
        var wasDragged = dragged;
        dragged = null;
        EndPress();
        if (wasDragged is Component { IsActiveAndEnabled: true })
            wasDragged.OnDragEnd();
        On<IPointerHandler>(clicked).ForEach(handler => handler.OnClick(PointerPosition));
    }

    void EndPress()
    {
        // Cleared first, so a nested or second call finds nothing left to release.
        var node = pressed;
        pressed = null;
        foreach (var handler in node?.Components.OfType<IPointerHandler>().ToList() ?? [])
            handler.OnRelease();
    }
}
