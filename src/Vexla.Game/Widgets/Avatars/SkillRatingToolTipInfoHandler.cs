/*
 * Fills the bubble's label each time the view is enabled, so a language changed while it was
 * disabled shows at the next enable.
 */
namespace Vexla.Game.Widgets.Avatars;

/// <summary>The speech bubble that explains the skill rating.</summary>
public sealed class SkillRatingToolTipInfoHandler : View
{
    const string EnglishColorText =
        "Skill Rating indicates how strong a player you are. When you win a match, your rating goes <color=#216f12>UP</color>. "
        + "When you lose a match, your rating goes <color=#FF0215>DOWN";

    readonly Label text = Theme.Body(null, TextSize.Small).Within(380);

    protected override Node Build() => Theme.Bubble(text);

    protected override void OnEnable()
    {
        var locale = LocaleManager.Instance;
        // English takes the coloured constant; only other languages look up the key.
        text.Text = locale.IsCurrentLangEnglish() ? EnglishColorText : locale.GetLocaleString("SKILL_TOOLTIP");
    }
}
