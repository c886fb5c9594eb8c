namespace Vexla.Game.Widgets.Buttons;

/// <summary>A plain button that shrinks its node, or another, while pressed. It still does so when its click is switched off.</summary>
public sealed class ButtonScale(Action? onClick = null, Node? scalingTransform = null) : Component, IPointerHandler
{
    const float Seconds = 0.2f;

    Vector2? initialScale;
    Tween? scaling;
    bool enable = true;

    public void ToggleEnableButton(bool enabled) => enable = enabled;

    void IPointerHandler.OnPress(Vector2 point) => ScaleTo(0.9f);

    void IPointerHandler.OnRelease() => ScaleTo(1);

    void IPointerHandler.OnClick(Vector2 point)
    {
        if (enable)
            onClick?.Invoke();
    }

    protected override void OnAttach() => Node.Blocking();

    void ScaleTo(float factor)
    {
        var target = scalingTransform ?? Node;
        scaling?.Kill();
        scaling = target.TweenScale((initialScale ??= target.Scale) * factor, Seconds);
    }
}
