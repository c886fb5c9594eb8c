/*
 * Offers a fixed number of tumbler dice for gems while a countdown shows the heist's remaining
 * time. Initialize sets up the timer, notes the dice held and fills in the gem offer; the buy
 * click checks the purchase conditions and sends a request. Nothing here takes gems or adds dice.
 * The modal then closes on a heist update, on a dice count above the one noted, or when the time
 * runs out.
 */
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;
using Vexla.Game.Config;
using Vexla.Game.Widgets.Buttons;
using Vexla.Game.Account;
using Vexla.Game.Networking;
using Vexla.Game.Store;
using Vexla.Game.Widgets.Timers;
using Vexla.Protocol;
using Vexla.Protocol.Config;

namespace Vexla.Game.LiveOps.DiceHeist;

/// <summary>More tumbler dice, for gems. The server's answer, or any change of the heist, closes it.</summary>
[Modal(ModalNames.TumblerDicePurchaseModal)]
public sealed class TumblerDicePurchaseModal : BaseModal
{
    readonly Label tumblerDiceGrant = Theme.Number("", TextSize.Huge);
    readonly Label tumblerDiceGemPrice = Theme.Number("", TextSize.Body);
    readonly CountDownTimer countDownTimer = CountDownTimer.Pill();
    readonly ThemeButton packBuyButton = Theme.Button(Tone.Green, null).Named("BuyTumblerPack").Sized(240, 84);
    readonly ThemeButton gemBuyButton;
    readonly ButtonToggler gemBuyToggler = new();
    string? packageId;
    /// <summary>
    /// The baseline for OnConsumableUpdated, taken at each Initialize; 0 when there is no heist
    /// data.
    /// </summary>
    int diceWhenOpened;

    public TumblerDicePurchaseModal()
    {
        gemBuyButton = Theme.Button(Tone.Green, null).Named("BuyWithGems").Sized(240, 84)
            .Then(Layout.Row(Theme.Icon("gem", 40), tumblerDiceGemPrice).Gap(8));
        gemBuyButton.Clicked += OnGemBuyClick;
        packBuyButton.Clicked += OnPackBuyClick;
    }

    protected override Node Build()
    {
        gemBuyButton.Node.Add(gemBuyToggler);
        return Theme.Dialog("TUMBLER_DICE",
                Layout.Box(220, 170, Theme.Art("Effects/rays", 240).Faded(0.6f), new TumblerDiceIcon(120), tumblerDiceGrant.Pin(Anchor.BottomRight, 10, -6)),
                Theme.Body("TUMBLER_DICE_PITCH"),
                Theme.Around("EVENT_ENDS_IN", countDownTimer, () => Theme.Title(size: TextSize.Small)).Gap(8),
                gemBuyButton,
                packBuyButton)
            .Closable(CloseModal);
    }

    public override void Initialize(ModalData? data)
    {
        countDownTimer.SetParameters(new TimerParameters { Format = "TIME", AutoFormat = true, UnitCounts = 3 });
        countDownTimer.StartTimer(UserManager.Instance.UserData?.GetDiceHeistData().SecondsToEventEnd ?? 0);
        countDownTimer.TimeUp = () => CloseModal(playSound: false);
        diceWhenOpened = Heist?.TumblerDice ?? 0;
        packBuyButton.Hidden();
        gemBuyButton.SetActive(true);
        InitGemBuyButton();
    }

    void InitGemBuyButton()
    {
        var config = ConfigManager.Instance.GetDiceHeistConfig();
        tumblerDiceGrant.Text = $"x{config.TumblerDicePurchaseCount}";
        tumblerDiceGemPrice.Text = $"{config.TumberDicePurchaseGems}";
        // Turns the button back on after OnGemBuyClick switched it off for an earlier purchase.
        gemBuyToggler.Toggle(true, noClickActionOnDisable: true);
    }

    /// <summary>Sells the dice package for money instead of gems; the modal sells for gems only, so nothing shows it yet.</summary>
    public void InitialiseBuyButton()
    {
        // The pattern needs at least two options and takes the second. With fewer, the method
        // returns before it changes anything, so packBuyButton stays hidden and packageId stays as
        // it was.
        if (StoreConfig.GetStoreOptionsForUserCohort(StoreType.DiceHeist) is not [_, var pack, ..])
            return;
        packageId = pack.PkgId;
        // The stored store price wins; the pack's own cost and currency, joined as in "4.99 USD",
        // serve only when none is stored. With neither, the caption is left alone.
        var price = KXPrefStore.GetString(Prefs.StorePrice + pack.PkgId);
        if (string.IsNullOrEmpty(price) && !string.IsNullOrEmpty(pack.Cost) && !string.IsNullOrEmpty(pack.Currency))
            price = $"{pack.Cost} {pack.Currency}";
        if (!string.IsNullOrEmpty(price))
            packBuyButton.Caption!.Text = price;
        tumblerDiceGrant.Text = $"x{pack.Grant}";
        packBuyButton.SetActive(true);
    }

    void OnPackBuyClick()
    {
        // packageId is null until InitialiseBuyButton has found a pack.
        if (!UserManager.Instance.IsTumblerDicePurchasable() || packageId is null)
        {
            Refuse();
            return;
        }
        PurchaseManager.Instance.BuyProductID(packageId);
    }

    void OnGemBuyClick()
    {
        if (!UserManager.Instance.IsTumblerDicePurchasable())
        {
            Refuse();
            return;
        }
        var price = ConfigManager.Instance.GetDiceHeistConfig().TumberDicePurchaseGems;
        // Gems equal to the price are enough: at a price of 50, a player with 50 goes on to the
        // request, while one with 49 gets the low-gem sale, which receives the price.
        if (UserManager.Instance.User.Gems < price)
        {
            ModalManager.Instance.OpenModal(ModalNames.LowGemSaleModal, new ModalData<long>(price));
            return;
        }
        // Switched off before the request goes out, so that a second tap does not send a second
        // purchase while the first is unanswered.
        gemBuyToggler.Toggle(false, noClickActionOnDisable: true);
        PayloadSender.Send(UserPayloadURI.BuyTumblerDice, new DiceShowcaseMessage());
    }

    void Refuse()
    {
        ModalManager.Instance.OpenFloatMessage("SOMETHING_WENT_WRONG");
        CloseModal(playSound: false);
    }

    static DiceHeistData? Heist => UserManager.Instance.UserData?.DiceHeistData;

    /// <summary>Dice that arrived are bought: nothing is left to do here, even before the success screen shows.</summary>
    void OnConsumableUpdated()
    {
        // Only a rise counts: opened with 2 dice, the modal stays at 2 and closes at 3. Without
        // heist data the comparison with null is false, so it stays open.
        if (Heist?.TumblerDice > diceWhenOpened)
            CloseModal(playSound: false);
    }

    protected override void OnEnable()
    {
        this.Listen(Events.DiceHeistDataUpdate, () => CloseModal(playSound: false));
        this.Listen(Events.ConsumableUpdated, OnConsumableUpdated);
    }
}
