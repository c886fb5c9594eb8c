namespace Vexla.Game.Match.Board;

/// <summary>The line under the board that says what the match is waiting for.</summary>
public sealed class TurnPrompt : View
{
    readonly Label text = Theme.Title(size: TextSize.Small).Within(560);

    /// <summary>Shows the text of a locale tag, with <paramref name="value"/> in place of its "XYZ".</summary>
    public void Show(string tag, string value = "")
    {
        text.Literal().Localized(tag, ("XYZ", value));
        this.KillTweens();
        this.SetActive(true).Scaled(0.7f).TweenScale(1, 0.22f).Eased(Ease.OutBack);
    }

    public void Hide() => Node.Active = false;

    // A long prompt takes a second line, smaller, in the same slot.
    protected override Node Build()
    {
        text.MaxLines = 2;
        return Layout.Row(text).Padded(24, 0).Tall(42).Having(Theme.Slot()).Hidden();
    }
}
