/*
 * Explains the heist in a dialog of three rows, each an icon with a text, above a closing button.
 * Build makes the rows through Step and gives the tiers row the maxTier label, which Initialize
 * fills with the configured number of tiers.
 */
using Vexla.Protocol.Config;

namespace Vexla.Game.LiveOps.DiceHeist;

/// <summary>How the heist is played, and how many tiers it has.</summary>
[Modal(ModalNames.DiceHeistInfoModal)]
public sealed class DiceHeistInfoModal : BaseModal
{
    readonly Label maxTier = Theme.Body();

    protected override Node Build() =>
        Theme.Dialog("DICE_HEIST",
                Theme.Art("Heist/vault", 150),
                Step("dice", "DICE_HEIST_INFO_ROLL"),
                Step("key", "DICE_HEIST_INFO_TIERS", maxTier),
                Step("crown", "DICE_HEIST_INFO_ROYAL"),
                Theme.Button(Tone.Green, "OKAY", CloseModal).Sized(240, 80))
            .Closable(CloseModal);

    public override void Initialize(ModalData? data) =>
        maxTier.Text = LocaleManager.Instance.GetCountString("DICE_HEIST_INFO_TIERS", "XYZ", DiceHeistConfig.GetMaxTier());

    /// <summary>
    /// A label passed as text takes the place of the one made from the tag, which then goes unused.
    /// </summary>
    static Stack Step(string icon, string tag, Label? text = null) =>
        Layout.Row(Theme.Icon(icon, 54), (text ?? Theme.Body(tag)).AlignedLeft().Sized(390, 76)).Gap(14);
}
