/*
 * Fills the picker with the configured languages, the current one first, and hands the confirmed
 * code to the locale manager. Marking, confirming and closing are left to PickerModal.
 */
using Vexla.Game.Config;

namespace Vexla.Game.Widgets.Pickers;

/// <summary>Picks the language of the game, each listed by its own name for itself.</summary>
[Modal(ModalNames.SelectLanguageModal)]
public sealed class ChooseLangModal() : PickerModal("SELECT_LANGUAGE", Events.LanguageToggle)
{
    public override void Initialize(ModalData? data)
    {
        var code = LocaleManager.Instance.GetCurrLangStr();
        var names = ConfigManager.Instance.GetLanguageMap();
        // The current code is upper-cased for the lookup, so "en" finds "EN", and the filter
        // ignores case so that this language is not listed twice. A missing name becomes an empty
        // string.
        Offer(
            Entry(code, names.GetValueOrDefault(code.ToUpperInvariant(), "")),
            names.Where(pair => !pair.Key.Equals(code, StringComparison.OrdinalIgnoreCase)).Select(pair => Entry(pair.Key, pair.Value)));
    }

    protected override void Apply(string code) => LocaleManager.Instance.UpdateCurrLang(code);

    static PickerScrollData Entry(string code, string nativeName) => new(code, LocaleManager.CapitalsOf(code, nativeName));
}
