/*
 * Wraps an embedded StoreItem in a full-screen modal and narrows it to what the opening place
 * allows. Initialize stores the requested shelf and the visibility row, then UpdateUI fills and
 * filters the content, and ScrollToDefaultSection moves to the shelf. The embedded StoreItem
 * attaches no listeners of its own, so the modal hears the store events and answers price and
 * offer changes with UpdateUI, which applies the filter again after each refill.
 */
using Vexla.Game.Widgets.Balances;
using Vexla.Protocol;
using Vexla.Protocol.Config;

namespace Vexla.Game.Store.Catalogue;

/// <summary>The store over any screen. Where it was opened from decides which shelves it shows, and it starts at the one asked for.</summary>
[Modal(ModalNames.StoreModal)]
public sealed class StoreModal : BaseModal<StoreModalData>
{
    const float TopHeight = 150;

    readonly ConsumableButton coinsBtn = new(GameCurrencyType.Coin);
    readonly ConsumableButton gemsBtn = new(GameCurrencyType.Gem);
    readonly ThemeButton[] tabs;
    StoreType storeType;
    IReadOnlyDictionary<StoreType, StoreVisibility>? visibility;

    /// <summary>
    /// The order matters: UpdateUI shows and hides these by index, as coins, gems and boosts.
    /// </summary>
    public StoreModal() => tabs =
    [
        Theme.Button(Tone.Yellow, "STORE_COINS", OpenGoldStore).Sized(170, 64),
        Theme.Button(Tone.Pink, "STORE_GEMS", OpenGemStore).Sized(170, 64),
        Theme.Button(Tone.Blue, "STORE_BOOSTS", OpenBoostStore).Sized(170, 64),
    ];

    public StoreItem StoreItem { get; } = new(embedded: true);

    protected override ModalStyle Style => ModalStyle.FullScreen;

    /// <summary>
    /// A source without a row leaves visibility null, and a type missing from the row yields the
    /// enum's default of 0. Neither equals Visible, so both count as not shown.
    /// </summary>
    public bool ShouldShowStoreSectionOfType(StoreType type) => visibility?.GetValueOrDefault(type) == StoreVisibility.Visible;

    /// <summary>Fills the shelves, then shows only those that the place it was opened from allows.</summary>
    public void UpdateUI()
    {
        Node.Active = true;
        // Has to come before the filtering below, because it refills the shelves and sets each
        // pass panel by its own sale state, which would undo the hiding.
        StoreItem.Show();
        foreach (var section in StoreItem.BuySections)
        {
            section.Initialize(section.StoreType);
            section.SetActive(ShouldShowStoreSectionOfType(section.StoreType));
        }

        var gold = ShouldShowStoreSectionOfType(StoreType.Gold);
        coinsBtn.SetActive(gold);
        // The welcome pack follows the coin shelf: where coins are not offered, its content is
        // switched off too.
        if (gold)
            StoreItem.InitializeWelcomePack();
        else
            StoreItem.WelcomePackModal.Content.Active = false;
        gemsBtn.SetActive(ShouldShowStoreSectionOfType(StoreType.Gem));
        // The &= can only take away: a pass that is not for sale stays hidden even where the table
        // allows it.
        StoreItem.SeasonPassPurchaseModal.Content.Active &= ShouldShowStoreSectionOfType(StoreType.SeasonPass);
        StoreItem.DiceHeistRoyalPassModal.Content.Active &= ShouldShowStoreSectionOfType(StoreType.DiceHeist);
        coinsBtn.UpdateCount();
        gemsBtn.UpdateCount();
        // The carousel takes only panels whose content is active, so it is rebuilt after all of
        // those flags are settled.
        StoreItem.InitializeCarousel();

        tabs[0].SetActive(gold);
        tabs[1].SetActive(ShouldShowStoreSectionOfType(StoreType.Gem));
        tabs[2].SetActive(ShouldShowStoreSectionOfType(StoreType.Boost));
    }

    public void ScrollToDefaultSection()
    {
        // Starts at the bottom and lets the scroll run from there: gold travels up to 1 and gems
        // to 0.33, while boosts, or a type without a shelf, stay at 0.
        StoreItem.ScrollView.VerticalNormalizedPosition = 0;
        StoreItem.OpenShopByType((int)storeType);
    }

    public void OpenGemStore() => StoreItem.OpenShopByType((int)StoreType.Gem);

    public void OpenGoldStore() => StoreItem.OpenShopByType((int)StoreType.Gold);

    public void OpenBoostStore() => StoreItem.OpenShopByType((int)StoreType.Boost);

    protected override void Initialize(StoreModalData data)
    {
        // Both fields are set before UpdateUI and the scroll, which read them.
        storeType = data.StoreType;
        visibility = StoreWizard.GetStoreVisibilityForSource(data.StoreSource);
        UpdateUI();
        ScrollToDefaultSection();
    }

    /// <summary>
    /// The store's top inset is 150 + 76 = 226, leaving room for the top bar and the row of 64-high
    /// tabs under it.
    /// </summary>
    protected override Node Build() => Layout.Layer(
        Theme.Art("Shell/backdrop", Screen.Width, Screen.Height).Blocking(),
        Layout.Layer(StoreItem).Fill(new Insets(20, TopHeight + 76, 20, 20)),
        new Node("Top",
            new Plate(Tone.Red) { Radius = 32, Lip = 9 }.Fill(new Insets(-4, -40, -4, 0)),
            Layout.Row(Theme.Icon("store", 60), Theme.Title("STORE").Within(260)).Gap(10).InReadingOrder().Pin(Anchor.TopLeft, 24, -18),
            Layout.Row(coinsBtn.Wide(168), gemsBtn.Wide(150)).Gap(8).InReadingOrder().Pin(Anchor.BottomLeft, 24, 18),
            Theme.CloseButton(() => CloseModal()).Pin(Anchor.TopRight, -16, -16)).DockTop(TopHeight),
        Layout.Row(tabs).Gap(12).InReadingOrder().Pin(Anchor.Top, 0, -TopHeight - 10));

    protected override void OnEnable()
    {
        base.OnEnable();
        this.ListenValue(Events.OpenShopType, StoreItem.OpenShopByType);
        this.Listen(Events.LocalPriceFetched, UpdateUI);
        this.Listen(Events.PurchaseSuccessful, OnPurchaseSuccessful);
        this.Listen(Events.OfferUpdated, UpdateUI);
        this.Listen(Events.ConsumableUpdated, () =>
        {
            coinsBtn.UpdateCount();
            gemsBtn.UpdateCount();
        });
    }

    void OnPurchaseSuccessful()
    {
        // A purchase made during a game closes the store without a sound; in other scenes it stays
        // open.
        if (KxHelper.IsActiveScene(Scenes.Game))
            CloseModal(playSound: false);
    }
}
