namespace Vexla.Game.Foundation;

/// <summary>Keeps the label on its node showing the text of a locale tag, in whatever the language is.</summary>
public sealed class Locale : Component
{
    (string Placeholder, string Value)[] values = [];
    string localeTag = "";
    Lang lang;

    public bool AllCaps { get; set; }

    public string GetLocaleTag() => localeTag;

    public void SetLocaleText(string tag, params (string Placeholder, string Value)[] placeholders)
    {
        (localeTag, values) = (tag, placeholders);
        if (HasLabel)
            Write();
    }

    bool HasLabel { get; set; }

    protected override void OnAttach()
    {
        HasLabel = true;
        Write();
    }

    protected override void OnEnable()
    {
        this.Listen(EventType.LocaleChange, Write);
        if (lang != LocaleManager.Instance.GetCurrLang())
            Write();
    }

    void Write()
    {
        lang = LocaleManager.Instance.GetCurrLang();
        var text = values.Aggregate(LocaleManager.Instance.GetLocaleString(localeTag), (filled, pair) => filled.Replace(pair.Placeholder, pair.Value));
        Node.Get<Label>()!.Text = AllCaps ? text.ToUpperInvariant() : text;
    }
}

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
