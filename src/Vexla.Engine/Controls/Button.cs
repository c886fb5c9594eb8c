namespace Vexla.Engine.Controls;

/// <summary>Calls its listeners, in the order they were added, when its node is clicked.</summary>
public class Button : Control
{
    public Button(Action? onClick = null) => Clicked += onClick;

    public event Action? Clicked;

    /// <summary>Whether a click would do anything: a button that nobody listens to, as on a picture of the board, does nothing.</summary>
    public bool IsHeard => Clicked is not null;

    /// <summary>Calls the listeners as a click would.</summary>
    public void Click() => Clicked?.Invoke();

    public void RemoveAllListeners() => Clicked = null;

    protected override void OnClick(Vector2 point) => Click();
}
