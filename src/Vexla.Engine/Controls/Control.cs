/*
 * Turns pointer events and Interactable into a single ControlState. Change stores a flag, works
 * out the state and raises StateChanged only if it differs. Subclasses act through OnPress and
 * OnClick, which are skipped while the control is not interactable.
 */
namespace Vexla.Engine.Controls;

public enum ControlState
{
    Idle,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>Something that the pointer works. It has no looks of its own: the theme follows <see cref="StateChanged"/>.</summary>
public abstract class Control : Component, IPointerHandler
{
    bool isHovered;
    bool isPressed;

    public event Action<ControlState>? StateChanged;

    public ControlState State { get; private set; }

    /// <summary>A control that is not interactable still catches the pointer, but does nothing.</summary>
    public bool Interactable { get; set => Change(ref field, value); } = true;

    void IPointerHandler.OnHover(bool isOver) => Change(ref isHovered, isOver);

    void IPointerHandler.OnPress(Vector2 point)
    {
        // Recorded even when not interactable, so enabling the control during a press shows it
        // Pressed.
        Change(ref isPressed, true);
        if (Interactable)
            OnPress(point);
    }

    void IPointerHandler.OnRelease() => Change(ref isPressed, false);

    void IPointerHandler.OnClick(Vector2 point)
    {
        if (Interactable)
            OnClick(point);
    }

    protected virtual void OnPress(Vector2 point) { }

    protected virtual void OnClick(Vector2 point) { }

    protected override void OnAttach() => Node.CatchesPointer = true;

    protected override void OnDisable()
    {
        // Cleared directly, so that the Change below sees both flags down and a pressed control
        // goes to Idle without passing through Hovered.
        isPressed = false;
        Change(ref isHovered, false);
    }

    void Change(ref bool flag, bool value)
    {
        flag = value;
        // Disabled outranks Pressed, which outranks Hovered.
        var state = !Interactable ? ControlState.Disabled
            : isPressed ? ControlState.Pressed
            : isHovered ? ControlState.Hovered : ControlState.Idle;
        if (state == State)
            return;
        State = state;
        StateChanged?.Invoke(state);
    }
}
