/*
 * Asks the server for a coin pack that suits one bet and shows it on a single card. Initialize
 * works out the bet, resets the card to a spinner and sends the request, trying again each second
 * while the network is down. The answer comes back as a LowGoldPackUpdate event, is matched to the
 * request by CoinsNeeded, and either fills the card or closes the modal. Buying that pack also
 * closes it.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Match;
using Vexla.Game.Networking;
using Vexla.Game.Store.Ads;
using Vexla.Game.Store;
using Vexla.Game.Store.Catalogue;
using Vexla.Protocol;
using Vexla.Protocol.Commerce;
using Vexla.Protocol.Config;

namespace Vexla.Game.Store.Offers;

/// <summary>Offers the pack of coins that the server picks for a bet the player cannot afford.</summary>
[Modal(ModalNames.LowGoldModal)]
public sealed class LowGoldModal : BaseModal<LowGoldModalData>
{
    /// <summary>
    /// The retry is started and stopped by this name, so Every and each StopRoutine must use the
    /// same one.
    /// </summary>
    const string RequestRoutine = nameof(RequestLowGoldPack);

    readonly Label subtext = Theme.Body();
    readonly BuyOption buyOption = new(withLabel: false);
    readonly Node spinner = Theme.Icon("spinner", 72).Spinning(1.2f);
    readonly Label discountText = Theme.Title(null, TextSize.Body);
    readonly Node discountOfferContainer;
    readonly Dialog dialog;
    /// <summary>
    /// Guards against subscribing again when Initialize runs on a modal that already listens; the
    /// callback given to WhileEnabled clears it.
    /// </summary>
    bool listening;

    public LowGoldModal()
    {
        discountOfferContainer = Layout.Row(discountText).Padded(18, 0).Tall(46).Having(Theme.Rounded(Tone.Red)).Node;
        dialog = new Dialog(Headings[0]).With(
                subtext,
                Layout.Box(Dialog.ContentWidth, BuyOption.Height + 20,
                    Theme.Art("Effects/rays", 380).Faded(0.4f).Spinning(40),
                    buyOption.Scaled(1.15f),
                    spinner,
                    discountOfferContainer.Straddle(Anchor.TopRight, -40, 0)))
            .Closable(OnClickClose);
    }

    public IReadOnlyList<Label> Headings { get; } = [Theme.Title()];
    public BuyOption BuyOption => buyOption;
    public long CoinsNeeded { get; private set; }
    public bool IsAllInBetPack { get; private set; }
    public bool IsLimitedTimeOffer { get; private set; }

    public void UpdateModalForLimitedTimeOffer()
    {
        // Replaces the heading and subtext that Initialize has just set, so it has to run after
        // them. A limited offer that is not all-in keeps the ordinary texts.
        if (IsAllInBetPack)
        {
            SetHeadings("COMEBACK_PACK");
            subtext.SetActive(true).Localized("GET_BACK_INTO_FIGHT");
        }
        ShowDiscount();
    }

    /// <summary>Asks once, as soon as the router is connected.</summary>
    public void RequestLowGoldPack()
    {
        // Returning here leaves the retry running; once a request has been sent, the StopRoutine
        // below ends it.
        if (!Network.IsConnected())
            return;

        PayloadSender.Send(UserPayloadURI.GetLowGoldPack, new LowGoldPackMessage
        {
            Payload = new() { BetAmount = CoinsNeeded, IsAllInBetPack = IsAllInBetPack, IsLimitedTimeOffer = IsLimitedTimeOffer },
        });
        StopRoutine(RequestRoutine);
    }

    public void OnClickClose()
    {
        // A player on the home scene with too few coins for the lowest classic bet is led to the
        // rewarded ad instead. This also happens when the server has no pack, because
        // OnLowGoldPackUpdate closes through here.
        if (UserManager.Instance.UserData is { } user && user.Coins < BetConfig.GetLowestBetForClassic() && KxHelper.IsActiveScene(Scenes.Home))
            ModalManager.Instance.OpenRewardedAdModal();
        CloseModal();
    }

    protected override void Initialize(LowGoldModalData data)
    {
        if (!listening)
        {
            listening = true;
            this.Listen(Events.LowGoldPackUpdate, OnLowGoldPackUpdate);
            WhileEnabled(() => listening = false);
        }

        // A match that has not been set up yet carries no bet table, only its price.
        CoinsNeeded = data.Config.Bets is null ? data.Config.RoomCost : data.Config.GetBetOption().BetAmount;
        IsAllInBetPack = data.Config.IsAllInBet;
        IsLimitedTimeOffer = data.IsLimitedTimeOffer;
        // A player short of the bet last played under this key, or of even the lowest classic bet,
        // is told to stay in the game. Someone who last bet 1000 and now tries 5000, with enough
        // for the lowest bet, gets the low-on-gold heading and the high-roller line.
        var stay = KXPrefStore.GetLong(data.Config.LastPlayedBetKey) == CoinsNeeded
            || UserManager.Instance.User.Coins < BetConfig.GetLowestBetForClassic();
        SetHeadings(stay ? "STAY_IN_GAME" : "LOW_ON_GOLD");
        subtext.SetActive(!stay).Localized("EMBRACE_HIGH_ROLLER");

        // Clears what an earlier showing left behind, so that an old pack or badge is not seen
        // while the new answer is awaited.
        buyOption.Hidden();
        discountText.Text = "";
        discountOfferContainer.Active = false;
        spinner.Active = true;
        if (IsLimitedTimeOffer)
            UpdateModalForLimitedTimeOffer();

        // Any retry from an earlier showing ends first, then one request is tried at once; the
        // timer starts only if the network was down.
        StopRoutine(RequestRoutine);
        RequestLowGoldPack();
        if (Network.IsConnected())
            return;
        Every(1, RequestLowGoldPack, name: RequestRoutine);
    }

    protected override Node Build() => dialog;

    protected override void OnEnable()
    {
        base.OnEnable();
        this.Listen(Events.PurchaseSuccessful, OnPurchaseSuccessful);
        WhileEnabled(() => StopRoutine(RequestRoutine));
    }

    void OnLowGoldPackUpdate(EventDataLowGoldPack pack)
    {
        // Drops a late answer to another bet: after reopening for 5000, a reply for 1000 must not
        // fill the card.
        if (pack.BetAmount != CoinsNeeded)
            return;

        StopRoutine(RequestRoutine);
        if (pack.Error != 0 || string.IsNullOrEmpty(pack.PackID))
        {
            OnClickClose();
            return;
        }

        var option = IsLimitedTimeOffer
            ? StoreConfig.GetLimitedTimeOfferForPkgId(StoreType.Gold, pack.PackID)
            : StoreConfig.GetStoreOptionFromPkgId(StoreType.Gold, pack.PackID);
        buyOption.Initialize(StoreType.Gold, option, miniShop: false);
        // Must be set before ShowDiscount, which decides by the length of this text.
        discountText.Text = DiscountBadge.Text(option.Discount);
        ShowDiscount();
        spinner.Active = false;
    }

    // A limited offer always shows its badge, but a badge with no discount to tell stays hidden rather than empty.
    void ShowDiscount() => discountOfferContainer.Active = discountText.Text.Length > 0;

    void OnPurchaseSuccessful(EventDataPurchaseSuccessful bought)
    {
        // The card stays hidden until a pack arrives, so its visibility is checked before its
        // StoreOption is read.
        if (buyOption.Node.Active && bought.PkgId == buyOption.StoreOption.PkgId)
            CloseModal(playSound: false);
    }

    void SetHeadings(string tag)
    {
        foreach (var heading in Headings)
            heading.Text = Reading.Current.Upper(LocaleManager.Instance.GetLocaleString(tag));
    }
}
