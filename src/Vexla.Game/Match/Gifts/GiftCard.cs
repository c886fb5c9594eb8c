/*
 * Shows one gift with its picture and price, and on a tap sends it to a seat of the match and
 * takes the price off the user's local balance. SetGiftInfo must run before a tap or UpdateCost,
 * because both read the gift, seat or id that it stores. A tap runs OpenGift, which checks the
 * picture, the funds and the connection in turn, then sends, charges and raises ConsumableUpdated
 * so that listeners can redraw balances.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Match;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Match.Gifts;

/// <summary>A gift with its price. A tap buys and sends it.</summary>
public sealed class GiftCard : View
{
    public const float Height = 160;

    const int CostInGems = 2;

    readonly Image giftImage = new Image().Sized(96);
    readonly Node spinner = Theme.Icon("spinner", 56).Spinning(1.2f);
    readonly Image costIcon = Theme.Icon("coin", 32);
    readonly Label giftCost = Theme.Number("", TextSize.Body);
    Gift gift = new();
    int targetIndex;

    public string GiftId { get; private set; } = "";

    public void SetGiftInfo(Gift offered, int seat, string giftId)
    {
        (gift, targetIndex, GiftId) = (offered, seat, giftId);
        giftCost.Text = NumberFormatter.ToSimpleK(gift.Cost);
        costIcon.Show(gift.CostType == CostInGems ? "Art/Icons/gem" : "Art/Icons/coin");
        giftImage.Picture = Assets.TryPicture($"Art/Gifts/{gift.File}/{gift.Sprite}");
        // The spinner doubles as the "not ready" flag: while no picture was found it stays active,
        // and OpenGift ignores taps.
        spinner.Active = giftImage.Picture is null;
        if (spinner.Active)
            Debug.Log("sprite is null");
    }

    /// <summary>
    /// Reads the base price from the config on each call, so repeated multipliers do not compound.
    /// The cast comes before the product, which is therefore computed as a long.
    /// </summary>
    public void UpdateCost(int multiplier) =>
        giftCost.Text = NumberFormatter.ToSimpleK((long)multiplier * ConfigManager.Instance.GetGiftById(GiftId).Cost);

    protected override Node Build() =>
        Theme.Tappable(
            Layout.Column(giftImage.With(spinner), Layout.Row(costIcon, giftCost).Gap(6)).Gap(6).Sized(146, Height).Having(Theme.Well()),
            OpenGift);

    void OpenGift()
    {
        if (spinner.Active || UserManager.Instance.UserData is not { } user || !CheckFunds(user))
            return;

        ModalManager.Instance.Close<GiftModal>();

        // Only a connected room delivers a gift, so nothing else may charge for one.
        if (GameManager.Instance.GameConfig is not { IsRemoteGame: true } || ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return;

        SendGift();
        if (gift.CostType == CostInGems)
            user.AddGems(-gift.Cost);
        else
            user.AddGold(-gift.Cost);
        EventManager.Instance.TriggerEvent(Events.ConsumableUpdated);
    }

    /// <summary>Whether the user can pay; if not, says so or offers gems.</summary>
    bool CheckFunds(UserData user)
    {
        // A balance equal to the price passes. With a cost of 50 and 30 gems the shortfall is 20,
        // and that figure is handed to the low-gem popup.
        var shortfall = gift.Cost - (gift.CostType == CostInGems ? user.Gems : user.Coins);
        if (shortfall <= 0)
            return true;

        if (gift.CostType != CostInGems)
            ModalManager.Instance.OpenFloatMessage("NOT_ENOUGH_GOLD");
        else if (UserData.IsLowGemPoupEnabled)
            ModalManager.Instance.OpenModal(ModalNames.LowGemSlidingPopup, new ModalData<long>(shortfall));
        else
            ModalManager.Instance.OpenModal(ModalNames.StoreModal, new StoreModalData(StoreType.Gem, StoreSource.InGameGemInGiftModal));
        return false;
    }

    void SendGift()
    {
        // The sender falls back to seat 0 when there is no game data.
        var match = GameManager.Instance;
        match.SendMessageToRouter(new GiftMessage
        {
            RouterHeader = RouterHeader.Game,
            PayloadURI = GamePayloadURI.Gift,
            Payload = new GiftPayload { GiftId = GiftId, Sender = match.GameData?.GetSelfIndex() ?? 0, Receiver = targetIndex },
        });
        KXPrefStore.SetBool(Prefs.SentFirstGift, true);
    }
}
