namespace Vexla.Game.Widgets.Buttons;

/// <summary>Greys the button on its node, and swaps what it shows, with or without stopping its clicks.</summary>
public sealed class ButtonToggler : Component
{
    public IReadOnlyList<INode> ActiveItems { get; init; } = [];
    public IReadOnlyList<INode> InactiveItems { get; init; } = [];
    public bool ButtonEnabled { get; private set; } = true;

    public void Toggle(bool enable, bool noClickActionOnDisable)
    {
        ButtonEnabled = enable;
        Node.Interactable = enable || !noClickActionOnDisable;
        Node.Saturation = enable ? 1 : 0;
        foreach (var item in ActiveItems)
            item.SetActive(enable);
        foreach (var item in InactiveItems)
            item.SetActive(!enable);
    }
}
