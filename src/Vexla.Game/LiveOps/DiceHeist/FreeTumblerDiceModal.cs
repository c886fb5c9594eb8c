/*
 * Shows the number of free tumbler dice set in the config and, on a tap of the claim button, asks
 * the server for them. The claim method itself neither adds dice nor closes the modal; it leaves a
 * loader open over the sent request.
 */
using Vexla.Game.Account;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.Config;

namespace Vexla.Game.LiveOps.DiceHeist;

/// <summary>The heist's one free handful of tumbler dice. The server's answer closes it.</summary>
[Modal(ModalNames.FreeTumblerDiceModal)]
public sealed class FreeTumblerDiceModal : BaseModal
{
    readonly Label tumblerDiceGrant = Theme.Number("", TextSize.Huge);

    protected override Node Build() =>
        Theme.Dialog("FREE_TUMBLER_DICE",
                Layout.Box(200, 170, Theme.Art("Effects/rays", 240).Faded(0.6f), new TumblerDiceIcon(120), tumblerDiceGrant.Pin(Anchor.BottomRight, 10, -6)),
                Theme.Body("FREE_TUMBLER_DICE_MSG"),
                Theme.Button(Tone.Green, "CLAIM", ClaimFreeTumblerDice).Named("ClaimFree").Sized(260, 84))
            .Closable(CloseModal);

    public override void Initialize(ModalData? data)
    {
        tumblerDiceGrant.Text = $"x{DiceHeistConfig.GetFreeTumblerDice()}";
        AudioManager.Instance.PlayEffect(AudioClipNames.CardFound);
    }

    public void OnTimeUp() => CloseModal();

    void ClaimFreeTumblerDice()
    {
        AudioManager.Instance.PlayClickEffect();
        // The connection check comes before the loader, since without a request no answer would
        // come to end the wait.
        if (ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return;
        ModalManager.Instance.OpenLoaderModal("LOADING");
        PayloadSender.Send(UserPayloadURI.ClaimTumblerDice, new KXMessage());
    }
}
