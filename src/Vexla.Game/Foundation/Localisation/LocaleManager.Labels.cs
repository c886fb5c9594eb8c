namespace Vexla.Game.Foundation;

// A label joins, reorders and finds fonts for every script by itself. What it cannot know is the way a text of the game runs
// when it begins with a player's name or another word of the opposite way: that is the way of the language.
public sealed partial class LocaleManager
{
    static readonly Lang[] RightToLeftLanguages = [Lang.Urdu, Lang.Arabic, Lang.Persian, Lang.Hebrew];

    /// <summary>Writes the text of a tag into a label, once: unlike a <see cref="Locale"/>, it does not follow the language.</summary>
    public void SetLocaleString(Label label, string? tag, string? search1 = null, string? replace1 = null) =>
        WriteText(label, GetLocaleString(tag, search1, replace1));

    /// <summary>Writes a text of the game, running the way of the current language when it is in that language's script.</summary>
    internal void WriteText(Label label, string text)
    {
        label.Direction = DirectionOf(text);
        label.Text = text;
    }

    /// <summary>The way a text of the game runs: that of the language when the text is in its script, whatever begins it.</summary>
    public TextDirection DirectionOf(string text) =>
        RightToLeftLanguages.Contains(currLang) && Bidi.HasRightToLeft(text) ? TextDirection.RightToLeft : TextDirection.Auto;

    /// <summary>Writes a name or any other text made by a player, which is never read as a tag or as markup.</summary>
    public void SetPlainText(Label label, string? text) => (label.IsLiteral, label.Text) = (true, text ?? "");
}
