/*
 * Lays a shaded dialog over the screen with the error in a scrolling area of fixed height, so that
 * a long text does not stretch the dialog.
 */
namespace Vexla.Game.Shell;

/// <summary>Shows an error's text, with a button that copies it for a bug report.</summary>
public sealed class ErrorScreen(string error) : View
{
    public void CopyToClipBoard()
    {
        Host.Clipboard.Text = error;
        ModalManager.Instance.OpenFloatMessage("Error Copied");
    }

    protected override Node Build()
    {
        var text = Theme.Body(size: TextSize.Small).AlignedLeft().Wide(Dialog.ContentWidth);
        // The error goes in as plain text, unlike the title and button, which are given as tags.
        LocaleManager.Instance.SetPlainText(text, error);
        return Layout.Layer(
            Theme.Shade(),
            Theme.Dialog("ERROR_SCREEN_TITLE",
                Theme.Scroll(text).Sized(Dialog.ContentWidth, 420),
                Theme.Button(Tone.Blue, "COPY", CopyToClipBoard).WithIcon("copy")).Toned(Tone.Red));
    }
}
