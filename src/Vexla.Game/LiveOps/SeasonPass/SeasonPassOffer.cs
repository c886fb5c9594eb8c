/*
 * Sells the season's bonus pass: Initialize checks that the pass can be bought, starts the
 * countdown, prices the button and fills in the pictures, and it may run again on the same
 * instance. When the countdown runs out, the content is hidden and Ended is raised for the host. A
 * tap on the button passes the package id to PurchaseManager and leaves the button disabled until
 * a failure for that package, or a later Initialize that finds a store option, enables it. Season
 * data updates go to Ended when a host has set it, and otherwise lead back to Initialize.
 */
using Vexla.Game.Config;
using Vexla.Game.Account;
using Vexla.Game.Store;
using Vexla.Game.Widgets.Avatars;
using Vexla.Game.Widgets.Paging;
using Vexla.Game.Widgets.Timers;
using Vexla.Protocol.Config;

namespace Vexla.Game.LiveOps.SeasonPass;

/// <summary>
/// The bonus pass for sale: the season's dice and avatars, the time left and the buy button. It is the purchase modal's
/// content and also a page of the store's carousel, which keeps it when the pass is bought.
/// </summary>
public sealed class SeasonPassOffer : View, ICarouselItemHandler
{
    const int ShownAvatars = 2;

    readonly Image seasonDiceSprite = new Image().Sized(150);
    readonly List<ProfileHolder> profileHolders = [.. Enumerable.Range(0, ShownAvatars).Select(_ => new ProfileHolder(110))];
    readonly Label timeText = Theme.Number("", TextSize.Small);
    readonly CountDownTimer countDownTimer;
    readonly Label priceText = Theme.Caption(null, TextSize.Large);
    readonly ThemeButton buyButton;
    readonly Node content;
    string packageId = "";
    /// <summary>
    /// Counts calls of Initialize, so that a picture requested in an earlier round can be told from
    /// the current one.
    /// </summary>
    int opening;

    public SeasonPassOffer()
    {
        countDownTimer = new CountDownTimer(timeText, Theme.Amount("clock", timeText).Padded(new Insets(6, 2, 12, 2)).Having(Theme.Slot()));
        buyButton = Theme.Button(Tone.Green, null, OnBuyClick).Then(priceText).Sized(300, 96);
        content = Layout.Column(
            Theme.Title("SEASON_PASS"),
            Theme.Body("SEASON_PASS_PITCH").Within(Dialog.ContentWidth - 40),
            Layout.Row(profileHolders[0], seasonDiceSprite, profileHolders[1]).Gap(14),
            countDownTimer,
            buyButton).Gap(18).Padded(10, 20);
    }

    /// <summary>Runs when the offer ends or is no longer for sale; the modal closes on it, the carousel keeps its page.</summary>
    public Action? Ended { get; set; }

    public bool ShowsContent => content.Active;
    public string Price => priceText.Text;
    public string PackageId => packageId;
    public ThemeButton BuyButton => buyButton;

    static UserManager Users => UserManager.Instance;

    public void InitializeCarouselItem() => Initialize();

    public void Initialize()
    {
        // Raised before the purchasable check, so even a round that only hides the content makes
        // pending pictures stale.
        opening++;
        if (!Users.IsSeasonPassPurchasable())
        {
            content.Hidden();
            return;
        }

        content.SetActive(true);
        // The null-forgiving reads lean on the check above: a purchasable pass implies a user with
        // season data.
        var season = Users.UserData!.SeasonPassData!;
        countDownTimer.SetParameters(new TimerParameters
        {
            Format = LocaleManager.Instance.GetLocaleString("ENDS_IN") + " " + TimerParameters.Placeholder,
            UnitCounts = 2,
        });
        countDownTimer.StartTimer(season.SeasonEndTime);
        countDownTimer.TimeUp = () =>
        {
            content.Hidden();
            Ended?.Invoke();
        };
        UpdateBuyButton();
        ShowPictures(SeasonPassConfig.GetSeasonInfo(season.SeasonNumber));
    }

    protected override Node Build() => content;

    protected override void OnEnable() => this.Listen(Events.SeasonPassDataUpdate, OnSeasonPassDataUpdate);

    void OnSeasonPassDataUpdate()
    {
        // A handler in Ended takes the update instead of a redraw; without one, Initialize reads
        // the season again and hides the content if the pass can no longer be bought.
        if (Ended is { } ended)
            ended();
        else
            Initialize();
    }

    void UpdateBuyButton()
    {
        // Only the first option of the user's cohort is sold. With no option, the package id,
        // price and button stay as they were, and an id that is still empty makes OnBuyClick do
        // nothing.
        if (StoreConfig.GetStoreOptionsForUserCohort(StoreType.SeasonPass) is not [var option, ..])
            return;
        // The price saved under the package id wins. Without it the option's own cost and currency
        // are joined, so "4.99" and "USD" give "4.99 USD"; if either is missing, the label keeps
        // its text.
        var price = KXPrefStore.GetString(Prefs.StorePrice + option.PkgId);
        if (string.IsNullOrEmpty(price) && !string.IsNullOrEmpty(option.Cost) && !string.IsNullOrEmpty(option.Currency))
            price = option.Cost + " " + option.Currency;
        packageId = option.PkgId ?? "";
        if (!string.IsNullOrEmpty(price))
            priceText.Literal().Text = price;
        buyButton.Node.Interactable = true;
        buyButton.Node.Saturation = 1;
    }

    void ShowPictures(SeasonInfo season)
    {
        seasonDiceSprite.Picture = null;
        // The callback keeps this round's number: a picture requested in round 1 that arrives in
        // round 2 is dropped, and so is one that arrives after the node is destroyed.
        var shown = opening;
        if (season.BonusDice is [var dice, ..])
        {
            AssetCatalogManager.Instance.LoadAssetAsync(Addresses.GetNeutralDiceFaceAddress(dice), picture =>
            {
                if (shown == opening && !Node.IsDestroyed)
                    seasonDiceSprite.Picture = picture;
            });
        }
        for (var i = 0; i < profileHolders.Count; i++)
        {
            // A season with fewer avatars than holders hides the spare ones: with one avatar,
            // holder 0 shows it and holder 1 is switched off.
            var avatar = season.Avatars is { } avatars && i < avatars.Count ? avatars[i] : null;
            profileHolders[i].SetActive(avatar is not null);
            if (avatar is not null)
                profileHolders[i].SetAvatar(avatar);
        }
    }

    void OnBuyClick()
    {
        if (Users.IsSeasonPassPurchased())
        {
            ModalManager.Instance.OpenFloatMessage("ALREADY_PURCHASED_SEASON_PASS");
            return;
        }
        if (packageId.Length == 0 || ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return;
        buyButton.Node.Interactable = false;
        buyButton.Node.Saturation = 0.4f;
        // Removing the handler before adding it keeps a single subscription however often a
        // purchase is started; removing one that is absent does nothing.
        PurchaseManager.Instance.PurchaseFailed -= OnPurchaseOver;
        PurchaseManager.Instance.PurchaseFailed += OnPurchaseOver;
        PurchaseManager.Instance.BuyProductID(packageId);
    }

    // A failed purchase gives the button back; a completed one changes the season, which refreshes the offer.
    void OnPurchaseOver(string product)
    {
        // PurchaseFailed reports by product, so a failure of another package leaves this button
        // disabled and the handler subscribed.
        if (product != packageId || Node.IsDestroyed)
            return;
        PurchaseManager.Instance.PurchaseFailed -= OnPurchaseOver;
        buyButton.Node.Interactable = true;
        buyButton.Node.Saturation = 1;
    }
}
