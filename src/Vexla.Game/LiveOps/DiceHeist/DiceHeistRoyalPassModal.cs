using Vexla.Game.Config;
using Vexla.Game.Account;
using Vexla.Game.Store;
using Vexla.Game.Store.Catalogue;
using Vexla.Game.Widgets.Paging;
using Vexla.Game.Widgets.Timers;
using Vexla.Protocol.Config;

namespace Vexla.Game.LiveOps.DiceHeist;

/// <summary>
/// Sells the royal pass of the running heist: the royal lane of every tier, and the royal die at its top. It is bought like any
/// package, and only while the heist still sells. Embedded, it is a page of the store's carousel, which a close leaves in place.
/// </summary>
[Modal(ModalNames.DiceHeistRoyalPassModal)]
public sealed class DiceHeistRoyalPassModal : BaseModal, ICarouselItemHandler
{
    readonly Node content = new("Content");
    readonly Image royalDiceSprite = new("Art/Dice/0");
    readonly CountDownTimer countDownTimer = CountDownTimer.Pill();
    readonly ThemeButton buyButton = Theme.Button(Tone.Green, null).Named("BuyRoyalPass");
    string? packageId;

    /// <summary>Everything the offer shows; it is hidden while the pass cannot be bought.</summary>
    public Node Content => content;

    public bool ShowsContent => content.Active;
    public string? PackageId => packageId;
    public ThemeButton BuyButton => buyButton;

    public void InitializeCarouselItem() => Initialize(null);

    protected override Node Build()
    {
        buyButton.Clicked += OnBuyClick;
        royalDiceSprite.Sized(IsEmbedded ? 140 : 150);
        if (IsEmbedded)
        {
            return content.With(StoreBanner.Build(Tone.Teal,
                    Layout.Box(220, 200,
                        royalDiceSprite.At(0, -10),
                        Theme.Icon("crown", 64).At(66, 66).Rotated(18)),
                    Theme.Title("ROYAL_PASS", TextSize.Large).Within(StoreBanner.TextWidth),
                    Theme.Caption("ROYAL_PASS_MSG", TextSize.Small).Within(StoreBanner.TextWidth),
                    countDownTimer,
                    buyButton.Sized(230, 76)))
                .Sized(Dialog.Width, StoreBanner.Height).Named("RoyalPassPage");
        }
        buyButton.Sized(280, 88);
        return content.With(Theme.Dialog("ROYAL_PASS",
                Layout.Box(300, 190,
                    Theme.Art("Effects/rays", 300).Faded(0.5f),
                    royalDiceSprite.At(0, 8),
                    Theme.Icon("crown", 74).At(0, 86).Rotated(-8)),
                Theme.Body("ROYAL_PASS_PITCH"),
                Theme.Around("EVENT_ENDS_IN", countDownTimer, () => Theme.Title(size: TextSize.Small)).Gap(8),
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
        if (BuyOption.PriceText(pass) is { Length: > 0 } price)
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

    // A pass that is owned leaves nothing to sell here: the modal closes, and the store's page looks again.
    protected override void OnEnable()
    {
        this.Listen(Events.DiceHeistDataUpdate, OnHeistChanged);
        this.Listen(Events.OnPurchaseDiceHeistRoyalPass, OnHeistChanged);
    }

    void OnHeistChanged()
    {
        if (IsEmbedded)
            Initialize(null);
        else
            CloseModal();
    }
}
