namespace Vexla.Game.Foundation;

/// <summary>The short way to give a label a <see cref="Locale"/>.</summary>
public static class LabelLocalisation
{
    /// <summary>Shows a tag's text, with placeholders filled in, and follows the language. A null tag leaves the label alone.</summary>
    public static Label Localized(this Label label, string? tag, params (string Placeholder, string Value)[] placeholders)
    {
        if (tag is not null)
            (label.Node.Get<Locale>() ?? label.Node.Attach(new Locale())).SetLocaleText(tag, placeholders);
        return label;
    }
}
