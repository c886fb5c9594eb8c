namespace Vexla.Game.Foundation;

/// <summary>Keeps the label on its node showing the text of a locale tag, in whatever the language is.</summary>
public sealed class Locale : Component
{
    (string Placeholder, string Value)[] values = [];
    (string Marker, long Value)? count;
    JoinSide? side;
    string localeTag = "";
    Label? label;
    Lang lang;

    /// <summary>Shows the text in capitals, in the scripts that have them.</summary>
    public bool AllCaps
    {
        get;
        set
        {
            field = value;
            Write();
        }
    }

    public string GetLocaleTag() => localeTag;

    public void SetLocaleText(string tag, params (string Placeholder, string Value)[] placeholders)
    {
        (localeTag, values, count, side) = (tag, placeholders, null, null);
        Write();
    }

    /// <summary>Shows the text of a tag that counts something, in the form that its language gives that count.</summary>
    public void SetCountText(string tag, string marker, long value)
    {
        (localeTag, values, count, side) = (tag, [], (marker, value), null);
        Write();
    }

    /// <summary>
    /// Shows the words that stand on one side of a value joined to a tag's text, when the value is shown apart (a timer of
    /// its own). The label stands only where its language puts words on that side.
    /// </summary>
    public void SetJoinText(string tag, JoinSide joinSide)
    {
        (localeTag, values, count, side) = (tag, [], null, joinSide);
        Write();
    }

    protected override void OnAttach()
    {
        label = Node.Get<Label>();
        Write();
    }

    protected override void OnEnable()
    {
        this.Listen(Events.LocaleChange, Write);
        if (lang != LocaleManager.Instance.GetCurrLang())
            Write();
    }

    void Write()
    {
        lang = LocaleManager.Instance.GetCurrLang();
        var text = side is { } joined ? JoinText(joined)
            : count is var (marker, number) ? LocaleManager.Instance.GetCountString(localeTag, marker, number)
            : LocaleManager.Instance.GetLocaleString(localeTag);
        foreach (var (placeholder, value) in values)
            text = text.Replace(placeholder, value);
        if (label is not null)
            LocaleManager.Instance.WriteText(label, AllCaps ? Reading.Current.Upper(text) : text);
        if (side is not null)
            Node.Active = text != "";
    }

    string JoinText(JoinSide joined)
    {
        var (before, after) = LocaleManager.Instance.JoinParts(localeTag);
        return joined == JoinSide.Before ? before : after;
    }
}

/// <summary>The side of a joined value on which a label's words stand.</summary>
public enum JoinSide
{
    Before,
    After,
}
