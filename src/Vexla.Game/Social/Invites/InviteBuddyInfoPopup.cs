/*
 * Explains the invitometer in three rows of icon and text, with a button that closes it. Build
 * lays out the dice image with its plain picture, and Initialize asks InviteBuddyPopup.ShowDice to
 * replace it with the face of the configured reward dice once that has loaded.
 */
using Vexla.Game.Config;

namespace Vexla.Game.Social.Invites;

/// <summary>How the invitometer works: friends who join through a link earn rewards, the last a dice.</summary>
[Modal(ModalNames.InviteBuddyInfoPopup)]
public sealed class InviteBuddyInfoPopup : BaseModal
{
    readonly Image diceImage = new Image("Art/Icons/dice") { Fit = ImageFit.Contain }.Sized(110);

    public override void Initialize(ModalData? data) =>
        InviteBuddyPopup.ShowDice(diceImage, ConfigManager.Instance.GetInvitometerConfig().GetDiceId());

    protected override Node Build() => Theme.Dialog(
            "INVITOMETER_INFO",
            Layout.Row(Theme.Icon("share", 70), Theme.Body("INVITOMETER_INFO_1").Within(360)).Gap(14),
            Layout.Row(Theme.Icon("friends", 70), Theme.Body("INVITOMETER_INFO_2").Within(360)).Gap(14),
            Layout.Row(diceImage, Theme.Body("INVITOMETER_INFO_3").Within(360)).Gap(14),
            Theme.Button(Tone.Green, "OKAY", () => CloseModal()))
        .Closable(() => CloseModal(playSound: false));
}
