/*
 * Shows the season's bonus pass either as a dialog or, when embedded, as a banner page, with Build
 * choosing the layout and sizes by IsEmbedded. Initialize decides whether there is anything to
 * sell, then starts the countdown, sets the package and price on the buy button and loads the
 * pictures. An offer that cannot be bought or has run out hides its content and calls CloseModal.
 * A season data update closes the dialog, while the embedded page runs Initialize again. Purchases
 * go through BuyButton, after a check that the pass is not already owned.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Store.Catalogue;
using Vexla.Game.Widgets.Avatars;
using Vexla.Game.Widgets.Paging;
using Vexla.Game.Widgets.Timers;
using Vexla.Protocol.Config;

namespace Vexla.Game.LiveOps.SeasonPass;

/// <summary>
/// The bonus pass for sale: the season's dice and avatars, the time left and the buy button. On its own it closes once the pass
/// is bought or the season's sale ends; embedded, it is a page of the store's carousel, which a close leaves in place.
/// </summary>
[Modal(ModalNames.SeasonPassPurchaseModal)]
public sealed class SeasonPassPurchaseModal : BaseModal, ICarouselItemHandler
{
    const int ShownAvatars = 2;

    readonly Node content = new("Content");
    readonly Image seasonDiceSprite = new();
    readonly Label timeText = Theme.Number("", TextSize.Small);
    readonly CountDownTimer countDownTimer;
    /// <summary>
    /// Empty until Build creates the holders at the size the layout needs; ShowPictures loops over
    /// the list's count, so before that it touches no avatar.
    /// </summary>
    List<ProfileHolder> profileHolders = [];
    BuyButton? buyButton;
    /// <summary>
    /// Numbers the rounds of Initialize, so that a late picture from an earlier round is recognised
    /// and dropped.
    /// </summary>
    int opening;

    public SeasonPassPurchaseModal() =>
        countDownTimer = new CountDownTimer(timeText, Theme.Amount("clock", timeText).Padded(new Insets(6, 2, 12, 2)).Having(Theme.Slot()));

    /// <summary>Everything the offer shows; it is hidden while the pass cannot be bought.</summary>
    public Node Content => content;

    public bool ShowsContent => content.Active;

    /// <summary>
    /// Created on first use because its size depends on IsEmbedded. The size is then fixed, so
    /// IsEmbedded must be settled before anything reads this property or PackageId, which goes
    /// through it.
    /// </summary>
    public BuyButton BuyButton => buyButton ??= new BuyButton(IsEmbedded ? 230 : 300, IsEmbedded ? 76 : 96) { Tapped = OnBuyClick };

    public string PackageId => BuyButton.PackageId;

    static UserManager Users => UserManager.Instance;

    public void InitializeCarouselItem() => Initialize(null);

    public override void Initialize(ModalData? data)
    {
        opening++;
        if (!Users.IsSeasonPassPurchasable())
        {
            // The content is hidden as well as closed because a close leaves the embedded page in
            // place; hiding is what empties it there.
            content.Active = false;
            CloseModal(playSound: false);
            return;
        }

        content.Active = true;
        var season = Users.UserData!.SeasonPassData!;
        countDownTimer.SetParameters(new TimerParameters
        {
            Format = LocaleManager.Instance.Join("ENDS_IN", TimerParameters.Placeholder),
            UnitCounts = 2,
        });
        countDownTimer.StartTimer(season.SeasonEndTime);
        // Running out of time ends the offer the same way as finding it unavailable: the content
        // goes first, then the modal closes where a close applies.
        countDownTimer.TimeUp = () =>
        {
            content.Active = false;
            CloseModal(playSound: false);
        };
        UpdateBuyButton();
        ShowPictures(SeasonPassConfig.GetSeasonInfo(season.SeasonNumber));
    }

    protected override Node Build()
    {
        var avatarSize = IsEmbedded ? 84 : 110;
        profileHolders = [.. Enumerable.Range(0, ShownAvatars).Select(_ => new ProfileHolder(avatarSize))];
        seasonDiceSprite.Sized(IsEmbedded ? 130 : 150);
        if (IsEmbedded)
        {
            // The same dice, avatar, timer and button objects serve both layouts, so Initialize
            // fills them without asking which one was built.
            return content.With(StoreBanner.Build(Tone.Violet,
                    Layout.Box(230, 200,
                        seasonDiceSprite.At(0, 26),
                        profileHolders[0].At(-66, -56),
                        profileHolders[1].At(66, -56)),
                    Theme.Title("SEASON_BONUS_PASS", TextSize.Large).Within(StoreBanner.TextWidth),
                    Theme.Caption("SEASON_BONUS_PASS_MSG", TextSize.Small).Within(StoreBanner.TextWidth),
                    countDownTimer,
                    BuyButton))
                .Sized(Dialog.Width, StoreBanner.Height).Named("SeasonPassPage");
        }
        return content.With(Theme.Dialog("SEASON_PASS",
                Theme.Art("Catalog/season_theme_1", 300, 150).Named("Art"),
                Theme.Body("SEASON_PASS_PITCH").Within(Dialog.ContentWidth - 40),
                Layout.Row(profileHolders[0], seasonDiceSprite, profileHolders[1]).Gap(14),
                countDownTimer,
                BuyButton)
            .Closable(() => CloseModal(playSound: false)));
    }

    /// <summary>A bought pass leaves nothing to sell: the modal closes and the store's page hides its content.</summary>
    protected override void OnEnable() => this.Listen(Events.SeasonPassDataUpdate, () =>
    {
        if (IsEmbedded)
            Initialize(null);
        else
            CloseModal(playSound: false);
    });

    void UpdateBuyButton()
    {
        // The first option of the user's cohort is the one on sale. When there is none, the button
        // keeps its package, price and state.
        if (StoreConfig.GetStoreOptionsForUserCohort(StoreType.SeasonPass) is not [var option, ..])
            return;
        BuyButton.SetPackageId(option.PkgId ?? "");
        // An option without a price text leaves the cost already on the button, rather than
        // blanking it.
        if (BuyOption.PriceText(option) is { Length: > 0 } price)
            BuyButton.SetCost(price, "");
        BuyButton.Toggle(true, true);
    }

    void ShowPictures(SeasonInfo season)
    {
        // Cleared before loading, so the previous season's dice does not stay up while the new
        // picture loads, or when the season has no bonus dice.
        seasonDiceSprite.Picture = null;
        var shown = opening;
        if (season.BonusDice is [var dice, ..])
        {
            AssetCatalogManager.Instance.LoadAssetAsync(Addresses.GetNeutralDiceFaceAddress(dice), picture =>
            {
                // The round captured at the request must still be the current one: a request from
                // round 3 that answers in round 4 is ignored, as is one that answers after the
                // node is destroyed.
                if (shown == opening && !Node.IsDestroyed)
                    seasonDiceSprite.Picture = picture;
            });
        }
        for (var i = 0; i < profileHolders.Count; i++)
        {
            // A missing list or one shorter than the holders gives null here, which switches that
            // holder off instead of leaving an old avatar in it.
            var avatar = season.Avatars is { } avatars && i < avatars.Count ? avatars[i] : null;
            profileHolders[i].SetActive(avatar is not null);
            if (avatar is not null)
                profileHolders[i].SetAvatar(avatar);
        }
    }

    void OnBuyClick()
    {
        // Checked at the tap, because ownership may have changed since the button was last set up;
        // an owner gets a message and no purchase starts.
        if (Users.IsSeasonPassPurchased())
        {
            ModalManager.Instance.OpenFloatMessage("ALREADY_PURCHASED_SEASON_PASS");
            return;
        }
        BuyButton.BuyClicked();
    }
}
