/*
 * Offers one free redraw for watching an ad and reports the watched ad to the server. Initialize
 * stores the bet and the caller's callback, and the watch button is tied to the free-reroll ad
 * type. Both ways out, declining or finishing the ad, close the dialog before running the
 * callback, so the caller can go on with the screen free.
 */
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.Commerce;

namespace Vexla.Game.Store.Ads;

/// <summary>Before a match: the first redraw free for an ad, for a player without the gems for it.</summary>
[Modal(ModalNames.RerollAdModal)]
public sealed class RerollAdModal : BaseModal<RerollAdData>
{
    readonly Label gemsAmount = Theme.Number("", TextSize.Huge);
    Action? onCloseCallback;

    public WatchAdButton WatchAdBtn { get; } = new("FREE_REDRAW", 330);

    public long BetAmount { get; private set; }

    public void OnClickClose()
    {
        CloseModal();
        onCloseCallback?.Invoke();
    }

    /// <summary>
    /// The bet amount is kept because the claim sent after the ad must name it; the gems are only
    /// displayed, in shortened form.
    /// </summary>
    protected override void Initialize(RerollAdData data)
    {
        BetAmount = data.BetAmount;
        gemsAmount.Text = NumberFormatter.ToSimpleK(data.GemsAmount);
        WatchAdBtn.Initialize(AdRewardType.FreeFirstReroll);
        if (data.Callback is not null)
            onCloseCallback = data.Callback;
    }

    protected override Node Build() =>
        Theme.Dialog("FREE_REDRAW_TITLE",
                Theme.Body("FREE_REDRAW_MSG"),
                Layout.Box(Dialog.ContentWidth, 220,
                    Theme.Art("Effects/rays", 380).Faded(0.5f).Spinning(40),
                    Theme.Art("Cards/back", 120, 168).Rotated(-10).At(-40, 10),
                    Theme.Art("Cards/forward", 120, 168).Rotated(8).At(40, 0),
                    Layout.Row(Theme.Icon("gem", 48), gemsAmount).Gap(6).Padded(16, 4).Having(Theme.Slot()).Pin(Anchor.Bottom)),
                WatchAdBtn)
            .Toned(Tone.Blue)
            .Closable(OnClickClose);

    protected override void OnEnable()
    {
        base.OnEnable();
        this.Listen(Events.OnClosingAdForFreeReroll, OnClosingAdForFreeReroll);
    }

    void OnClosingAdForFreeReroll()
    {
        // The requested ad type is shared by all ad buttons, so an ad asked for elsewhere is
        // ignored here. On a network error the dialog stays open and the callback does not run.
        if (WatchAdBtn.AdRewardType != AdsManager.RequestedAdType || ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return;

        // The claim goes out before the callback runs, and the dialog closes without waiting for
        // the server's answer.
        PayloadSender.Send(UserPayloadURI.GetAdReward, new GetAdRewardMessage
        {
            Payload = new() { RewardType = AdRewardType.FreeFirstReroll, BetAmount = BetAmount },
        });
        CloseModal(playSound: false);
        onCloseCallback?.Invoke();
    }
}
