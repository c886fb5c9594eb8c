namespace Vexla.Game.Widgets.Effects;

/// <summary>Shows the right-to-left one of two layouts in Persian and Arabic, and the other one otherwise.</summary>
public sealed class AlignmentToggler(INode ltrContainer, INode rtlContainer) : Component
{
    protected override void OnEnable()
    {
        var isRightToLeft = LocaleManager.Instance.GetCurrLang() is Lang.Persian or Lang.Arabic;
        ltrContainer.SetActive(!isRightToLeft);
        rtlContainer.SetActive(isRightToLeft);
    }
}
