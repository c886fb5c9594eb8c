/*
 * Stacks a title over a message in a paper panel; each update method writes only its own label, so
 * a title stays until it is replaced.
 */
namespace Vexla.Game.Match.Prompts;

/// <summary>The title and the message of a tutorial's prompt.</summary>
public sealed class TextPromptPopup : View
{
    readonly Label title = Theme.Title(size: TextSize.Large).Within(Dialog.ContentWidth);
    readonly Label promptMessage = Theme.Body();

    public void UpdateTitle(string text) => title.Text = text;

    public void UpdatePrompt(string text) => promptMessage.Text = text;

    protected override Node Build() =>
        Layout.Column(title, promptMessage).Gap(8).Padded(new Insets(28, 20, 28, 30)).Having(Theme.Panel(Tone.Paper));
}
