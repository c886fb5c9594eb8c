namespace Vexla.Game.Foundation;

// A label joins, reorders and finds fonts for every script by itself, so right-to-left text needs no care here.
public sealed partial class LocaleManager
{
    /// <summary>Writes the text of a tag into a label, once: unlike a <see cref="Locale"/>, it does not follow the language.</summary>
    public void SetLocaleString(Label label, string? tag, string? search1 = null, string? replace1 = null) =>
        label.Text = GetLocaleString(tag, search1, replace1);

    /// <summary>Writes a name or any other text made by a player, which is never read as a tag or as markup.</summary>
    public void SetPlainText(Label label, string? text) => (label.IsLiteral, label.Text) = (true, text ?? "");
}
