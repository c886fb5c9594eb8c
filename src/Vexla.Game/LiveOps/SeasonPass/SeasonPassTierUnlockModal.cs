/*
 * Sells the tier passed in as the modal's data for gems. Initialize works out the price and clears
 * the click flag; a tap then either sends the unlock request or opens the low-gem sale. The flag
 * stays set while a request is out, and OnUnlockRefused clears it, while the
 * SeasonPassTierUnlocked event closes the modal.
 */
using Vexla.Game.Account;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Game.LiveOps.SeasonPass;

/// <summary>Offers the next locked tier for gems. One purchase is on its way at a time.</summary>
[Modal(ModalNames.SeasonPassTierUnlockModal)]
public sealed class SeasonPassTierUnlockModal : BaseModal<ModalData<int>>
{
    readonly Label tierToUnlockText = Theme.Number("", TextSize.Huge);
    readonly Label unlockPrice = Theme.Number("", TextSize.Large);
    readonly ThemeButton buyButton;
    int tierToUnlock;
    long gemsRequired;

    public SeasonPassTierUnlockModal() => buyButton = Theme.Button(Tone.Green, null, OnClickUnlock).Then(Theme.Amount("gem", unlockPrice)).Sized(260, 90);

    /// <summary>
    /// True from sending a request until a refusal or the next Initialize; while it is set, further
    /// taps send nothing.
    /// </summary>
    public bool IsUnlockClicked { get; private set; }
    public long GemsRequired => gemsRequired;
    public ThemeButton BuyButton => buyButton;

    protected override Node Build() =>
        Theme.Dialog("UNLOCK_TIER",
            Layout.Box(150, 150, Theme.Icon("star", 150), tierToUnlockText.At(0, -6)),
            Theme.Body("UNLOCK_TIER_MESSAGE").Within(Dialog.ContentWidth - 40),
            buyButton).Closable(() => CloseModal(playSound: false));

    protected override void Initialize(ModalData<int> data)
    {
        tierToUnlock = data.Value;
        IsUnlockClicked = false;
        // The price depends on how many tiers were already bought with gems, not on the tier's
        // number; missing user or season data counts as none.
        gemsRequired = SeasonPassConfig.GetGemsRequiredToUnlock(UserManager.Instance.UserData?.SeasonPassData?.TiersUnlockedFromGems ?? 0);
        unlockPrice.Text = $"{gemsRequired}";
        tierToUnlockText.Text = $"{tierToUnlock}";
    }

    /// <summary>A refused purchase lets the player try again without reopening the offer.</summary>
    public static void OnUnlockRefused()
    {
        // Static, so the caller needs no reference to the modal; if it is no longer open, there is
        // no flag to clear.
        var modals = ModalManager.Instance;
        if (modals.IsOpen<SeasonPassTierUnlockModal>() && modals.GetModal(ModalManager.NameOf<SeasonPassTierUnlockModal>()) is SeasonPassTierUnlockModal modal)
            modal.IsUnlockClicked = false;
    }

    protected override void OnEnable() => this.Listen(Events.SeasonPassTierUnlocked, () => CloseModal(playSound: false));

    void OnClickUnlock()
    {
        // Logged ahead of the guards, so taps that are then ignored are counted too.
        AppServicesManager.Instance.LogEvent("Unlock_tier_click");
        if (IsUnlockClicked || ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return;

        IsUnlockClicked = true;
        // An exact balance is enough: 50 gems buy a tier priced at 50. A missing user falls
        // through to the sale below.
        if (UserManager.Instance.UserData is { } user && user.Gems >= gemsRequired)
        {
            PayloadSender.Send(UserPayloadURI.UnlockSeasonPassTier,
                new UnlockSeasonPassTierMessage { Payload = new() { Tier = tierToUnlock, Gems = gemsRequired } });
            return;
        }
        ModalManager.Instance.OpenModal(ModalNames.LowGemSaleModal, new ModalData<long>(gemsRequired));
        // Nothing was sent on this path, so the flag is released and the player can tap again
        // after getting gems.
        IsUnlockClicked = false;
    }
}
