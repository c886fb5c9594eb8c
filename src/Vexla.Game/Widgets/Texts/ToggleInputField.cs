/*
 * Swaps a label and a field in the same box: a tap copies the label's text into the field and
 * focuses it.
 */
using Vexla.Game.Widgets.Buttons;

namespace Vexla.Game.Widgets.Texts;

/// <summary>A text that turns into a field when it is tapped.</summary>
public sealed class ToggleInputField(Label textDisplay, TextField inputField) : View
{
    public void OnContainerClick()
    {
        textDisplay.Hidden();
        inputField.SetActive(true).Text = textDisplay.Text;
        inputField.Focus();
    }

    /// <summary>
    /// Typed text is not copied back, so the label shows whatever it last held.
    /// </summary>
    public void UndoContainerClick()
    {
        textDisplay.SetActive(true);
        inputField.Hidden();
    }

    protected override Node Build() =>
        Layout.Box(inputField.Node.Width, inputField.Node.Height, textDisplay, inputField.Hidden()).Having(new OnClickHandler(OnContainerClick));
}
