/*
 * Shows a fixed thank-you dialog that takes no data: Build lays out the art, two pulsing hearts
 * and a message, and the OKAY button closes it without the closing sound.
 */
namespace Vexla.Game.Shell.Settings;

/// <summary>Thanks the player for a review.</summary>
[Modal(ModalNames.ThanksForRatingModal)]
public sealed class ThankForRatingModal : BaseModal
{
    protected override Node Build() => Theme.Dialog("RATING_THANKS",
        Layout.Box(Dialog.ContentWidth, 210,
            Theme.Art("Results/winner", 220),
            Theme.Icon("heart", 70).At(-150, 40).Rotated(14).Pulsing(0.15f, 0.9f),
            Theme.Icon("heart", 52).At(150, 10).Rotated(-16).Pulsing(0.15f, 1.1f)),
        Theme.Body("RATING_THANKS_MSG"),
        Theme.Button(Tone.Green, "OKAY", () => CloseModal(playSound: false)));
}
