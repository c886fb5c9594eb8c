using Vexla.Game.Config;
using Vexla.Game.Account;
using Vexla.Game.Store;
using Vexla.Game.Widgets.Timers;
using Vexla.Protocol.Config;

namespace Vexla.Game.LiveOps.DiceHeist;

/// <summary>
/// Sells the royal pass of the running heist: the royal lane of every tier, and the royal die at its top. It is bought like any
/// package, and only while the heist still sells.
/// </summary>
[Modal(ModalNames.DiceHeistRoyalPassModal)]
public sealed class DiceHeistRoyalPassModal : BaseModal
{
    readonly Node content = new("Content");
    readonly Image royalDiceSprite = new Image("Art/Dice/0").Sized(150);
    readonly CountDownTimer countDownTimer = CountDownTimer.Pill();
    readonly ThemeButton buyButton = Theme.Button(Tone.Green, null).Named("BuyRoyalPass").Sized(280, 88);
    string? packageId;

    public bool ShowsContent => content.Active;
    public string? PackageId => packageId;

    protected override Node Build()
    {
        buyButton.Clicked += OnBuyClick;
        return content.With(Theme.Dialog("ROYAL_PASS",
                Layout.Box(300, 190,
                    Theme.Art("Effects/rays", 300).Faded(0.5f),
                    royalDiceSprite.At(0, 8),
                    Theme.Icon("crown", 74).At(0, 86).Rotated(-8)),
                Theme.Body("ROYAL_PASS_PITCH"),
                Layout.Row(Theme.Title("EVENT_ENDS_IN", TextSize.Small), countDownTimer).Gap(8),
                buyButton)
            .Toned(Tone.Yellow)
            .Closable(CloseModal));
    }

    public override void Initialize(ModalData? data)
    {
        if (!UserManager.Instance.IsDiceHeistRoyalPassPurchasable())
        {
            content.Active = false;
            CloseModal(playSound: false);
            return;
        }

        content.Active = true;
        countDownTimer.SetParameters(new TimerParameters { Format = "TIME", UnitCounts = 2, AutoFormat = true });
        countDownTimer.StartTimer(UserManager.Instance.User.GetDiceHeistData().SecondsToEventEnd);
        countDownTimer.TimeUp = OnTimeUp;
        InitialiseBuyButton();
        LoadAddressables();
    }

    void InitialiseBuyButton()
    {
        if (StoreConfig.GetStoreOptionsForUserCohort(StoreType.DiceHeist) is not [var pass, ..])
            return;
        packageId = pass.PkgId;
        var price = KXPrefStore.GetString(Prefs.StorePrice + pass.PkgId);
        if (string.IsNullOrEmpty(price) && !string.IsNullOrEmpty(pass.Cost) && !string.IsNullOrEmpty(pass.Currency))
            price = $"{pass.Cost} {pass.Currency}";
        if (!string.IsNullOrEmpty(price))
            buyButton.Caption!.Text = price;
    }

    void LoadAddressables()
    {
        if (UserManager.Instance.IsDiceHeistLive())
            royalDiceSprite.Override = Assets.TryPicture($"Art/Dice/{DiceHeistConfig.GetCurrentDiceHeistRoyalDice()}") ?? royalDiceSprite.Override;
    }

    void OnTimeUp()
    {
        content.Active = false;
        CloseModal();
    }

    /// <summary>The heist may have stopped selling while this was open: no purchase then.</summary>
    void OnBuyClick()
    {
        if (UserManager.Instance.IsDiceHeistRoyalPassPurchased())
        {
            ModalManager.Instance.OpenFloatMessage(
                LocaleManager.Instance.GetLocaleReplace("ALREADY_PURCHASED_XYZ", "XYZ", LocaleManager.Instance.GetLocaleString("ROYAL_PASS")));
            return;
        }
        if (!UserManager.Instance.IsDiceHeistRoyalPassPurchasable() || packageId is null)
        {
            ModalManager.Instance.OpenFloatMessage("SOMETHING_WENT_WRONG");
            CloseModal(playSound: false);
            return;
        }
        AudioManager.Instance.PlayClickEffect();
        PurchaseManager.Instance.BuyProductID(packageId);
    }

    // A pass that is owned leaves nothing to sell here.
    protected override void OnEnable()
    {
        this.Listen(Events.DiceHeistDataUpdate, CloseModal);
        this.Listen(Events.OnPurchaseDiceHeistRoyalPass, CloseModal);
    }
}
