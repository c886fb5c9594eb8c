namespace Vexla.Game.Widgets;

/// <summary>A button whose face lifts under the pointer, sinks when pressed and greys when it cannot be used. It clicks audibly.</summary>
public class LivelyButton : Button
{
    public LivelyButton(Action? onClick) : base(onClick) => StateChanged += Show;

    /// <summary>Holds the looks. The button animates this node, which leaves its own node free for other animations.</summary>
    public Node Face { get; } = new Node("Face").Fill();

    /// <summary>Leaves the sound to the listener.</summary>
    public bool IsSilent { get; set; }

    public bool GreysWhenDisabled { get; set; } = true;

    protected override void OnAttach()
    {
        base.OnAttach();
        Node.Add(Face);
    }

    protected override void OnClick(Vector2 point)
    {
        if (!IsSilent)
            AudioManager.Instance.PlayClickEffect();
        base.OnClick(point);
    }

    void Show(ControlState state)
    {
        // The same few pixels of travel look right on a small icon and on a wide bar.
        var travel = Math.Clamp(12 / Math.Max(1, Math.Max(Face.Width, Face.Height)), 0.02f, 0.1f);
        var scale = state switch { ControlState.Hovered => 1 + travel * 0.7f, ControlState.Pressed => 1 - travel, _ => 1 };
        Face.Saturation = state == ControlState.Disabled && GreysWhenDisabled ? 0.1f : 1;
        Face.KillTweens();
        Face.TweenScale(scale, state == ControlState.Pressed ? 0.06f : 0.18f).Eased(Ease.OutBack).InRealTime();
    }
}
