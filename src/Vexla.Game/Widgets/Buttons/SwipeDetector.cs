/*
 * Records a drag's first and latest points and, when it ends, passes the direction of their
 * difference to the callback, however short the drag.
 */
namespace Vexla.Game.Widgets.Buttons;

/// <summary>Tells which way a drag over its node went, once it has ended.</summary>
public sealed class SwipeDetector(Action<SwipeDetector.DraggedDirection> swiped) : Component, IDragHandler
{
    Vector2 start;
    Vector2 end;

    public enum DraggedDirection
    {
        Up,
        Down,
        Right,
        Left,
    }

    /// <summary>
    /// The longer axis wins and a tie counts as vertical: (30, -10) gives Right, (20, 20) gives Up
    /// and (0, 0) gives Down.
    /// </summary>
    public static DraggedDirection GetDragDirection(Vector2 drag) =>
        Math.Abs(drag.X) > Math.Abs(drag.Y)
            ? drag.X > 0 ? DraggedDirection.Right : DraggedDirection.Left
            : drag.Y > 0 ? DraggedDirection.Up : DraggedDirection.Down;

    void IDragHandler.OnDragBegin(Vector2 point) => start = point;

    void IDragHandler.OnDrag(Vector2 point) => end = point;

    void IDragHandler.OnDragEnd() => swiped(GetDragDirection(end - start));

    protected override void OnAttach() => Node.Blocking();
}
