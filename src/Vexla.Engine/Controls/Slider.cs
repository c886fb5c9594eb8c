namespace Vexla.Engine.Controls;

/// <summary>A value from 0 to 1 set by pressing or dragging along the node. It moves its handle; with a handle size it is a scrollbar.</summary>
public sealed class Slider(Axes direction, Node handle) : Control, IDragHandler
{
    readonly int axis = direction == Axes.X ? 0 : 1;
    float value;

    public event Action<float>? Changed;

    public float Value
    {
        get => value;
        set
        {
            var previous = this.value;
            SetWithoutNotify(value);
            if (this.value != previous)
                Changed?.Invoke(this.value);
        }
    }

    /// <summary>The fraction of the track that the handle covers; 0 leaves the handle at its own size.</summary>
    public float HandleSize
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            PlaceHandle();
        }
    }

    public void SetWithoutNotify(float newValue)
    {
        value = Math.Clamp(newValue, 0, 1);
        PlaceHandle();
    }

    bool IDragHandler.AcceptsDrag(Axes dragDirection) => Interactable;

    void IDragHandler.OnDrag(Vector2 point) => OnPress(point);

    protected override void OnAttach()
    {
        base.OnAttach();
        Node.Add(handle);
        PlaceHandle();
    }

    protected override void OnPress(Vector2 point)
    {
        var fraction = ((Node.ToLocal(point) - Node.Rect.Min) / Node.ActualSize)[axis];
        if (HandleSize < 1)
            Value = (fraction - HandleSize / 2) / (1 - HandleSize);
    }

    void PlaceHandle()
    {
        var start = value * (1 - HandleSize);
        handle.AnchorMin = handle.AnchorMin.WithElement(axis, start);
        handle.AnchorMax = handle.AnchorMax.WithElement(axis, start + HandleSize);
    }
}
