namespace Vexla.Game.Widgets.Buttons;

/// <summary>
/// Gives the buttons of a row of fixed width shares of it by the lengths of their captions, so that a caption that is one
/// long word in some language keeps a readable size. The shares follow the captions when the language changes.
/// </summary>
sealed class CaptionShares(ThemeButton[] buttons) : Component
{
    const float Margin = 30;

    readonly string[] shown = new string[buttons.Length];

    protected override void Update()
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            var caption = buttons[i].Caption!;
            if (shown[i] == caption.Text)
                continue;
            shown[i] = caption.Text;
            var measure = new Label(caption.Style with { Size = (buttons[i].Node.Height - 7) * 0.44f }, caption.Text) { AllCaps = true, MaxLines = 1 };
            buttons[i].Node.Flex = measure.TextSize.X + Margin;
            Node.InvalidateLayout();
        }
    }
}
