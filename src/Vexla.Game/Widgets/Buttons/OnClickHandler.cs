namespace Vexla.Game.Widgets.Buttons;

/// <summary>Relays a tap on its node, with no look or sound of its own.</summary>
public sealed class OnClickHandler(Action onClick) : Component, IPointerHandler
{
    void IPointerHandler.OnClick(Vector2 point) => onClick();

    protected override void OnAttach() => Node.Blocking();
}
