namespace Vexla.Game.Widgets.Texts;

/// <summary>A tutorial's line on a slip of paper, with an arrow below it.</summary>
public sealed class FtueTextPrompt : View
{
    readonly Label text = Theme.Body().Within(420);

    public Image Arrow { get; } = Theme.Icon("down", 44);

    public void UpdateText(string shown) => text.Text = shown;

    public void LocaliseText(string tag) => UpdateText(LocaleManager.Instance.GetLocaleString(tag));

    /// <summary>Leaves the present text alone in English.</summary>
    public void LocaliseNonEnglishText(string tag)
    {
        if (!LocaleManager.Instance.IsCurrentLangEnglish())
            LocaliseText(tag);
    }

    protected override Node Build() =>
        Layout.Column(text).Padded(new Insets(26, 18, 26, 25)).Having(Theme.Panel(Tone.Paper)).With(Arrow.Straddle(Anchor.Bottom, 0, -26).Bobbing());
}
