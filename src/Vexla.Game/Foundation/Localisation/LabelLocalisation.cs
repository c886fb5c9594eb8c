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

    /// <summary>Shows the text of a tag that counts something, such as "NMBR Coins", in the form its language gives the count.</summary>
    public static Label Counted(this Label label, string tag, string marker, long count)
    {
        (label.Node.Get<Locale>() ?? label.Node.Attach(new Locale())).SetCountText(tag, marker, count);
        return label;
    }

    /// <summary>Shows the words of a tag's text that stand on one side of a value shown apart, and follows the language.</summary>
    public static Label Joined(this Label label, string tag, JoinSide side)
    {
        (label.Node.Get<Locale>() ?? label.Node.Attach(new Locale())).SetJoinText(tag, side);
        return label;
    }
}
