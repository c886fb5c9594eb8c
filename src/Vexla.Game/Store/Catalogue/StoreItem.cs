using Vexla.Game.Account;
using Vexla.Game.LiveOps.DiceHeist;
using Vexla.Game.LiveOps.SeasonPass;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Store.Offers;
using Vexla.Game.Widgets.Paging;
using Vexla.Protocol.Config;

namespace Vexla.Game.Store.Catalogue;

/// <summary>
/// The store: a carousel of the passes and packs for sale on top (the welcome pack, the season's bonus pass, the heist's royal
/// pass), then the shelves of coins, gems and boosts. It is the lobby's store page, and the body of the store modal.
/// </summary>
public sealed class StoreItem : TableItem
{
    const float ScrollSeconds = 0.5f;

    readonly bool embedded;
    // Room below the cards for the arrows and dots.
    const float PagerHeight = 64;

    readonly Node fillerSection = Filler();
    readonly Node shelf = new Node("Shelf").Hidden();
    readonly BaseCarousel baseCarousel;
    readonly Node pager = new Node("Pager").Tall(PagerHeight);
    readonly Node carouselRoot;
    readonly ScrollFastRect scrollView;
    List<ICarouselItemHandler> pages = [];
    float scrollTarget = -1;
    float scrollStart;
    float scrollClock;

    /// <param name="embedded">In the store modal, which brings its own frame.</param>
    public StoreItem(bool embedded = false)
    {
        this.embedded = embedded;
        BuySections =
        [
            new(StoreType.Gold, "STORE_COINS", "coin", 6),
            new(StoreType.Gem, "STORE_GEMS", "gem", 6),
            new(StoreType.Boost, "STORE_BOOSTS", "boost", 3, "STORE_BOOST_INFO"),
        ];
        shelf.With(WelcomePackModal, SeasonPassPurchaseModal, DiceHeistRoyalPassModal);
        baseCarousel = new BaseCarousel(Dialog.Width + 40) { Shelf = shelf, ArrowsBelow = true };
        carouselRoot = Layout.Column(baseCarousel, pager).Named("Carousel").Node;
        scrollView = Theme.Scroll(Layout.Column([fillerSection, carouselRoot, .. BuySections]).Gap(26).Padded(0, 10));
    }

    public IReadOnlyList<BuySection> BuySections { get; }

    public WelcomePackModal WelcomePackModal { get; } = new() { IsEmbedded = true };

    public SeasonPassPurchaseModal SeasonPassPurchaseModal { get; } = new() { IsEmbedded = true };

    public DiceHeistRoyalPassModal DiceHeistRoyalPassModal { get; } = new() { IsEmbedded = true };

    public ScrollFastRect ScrollView => scrollView;

    public BaseCarousel Carousel => baseCarousel;

    /// <summary>The panels on the carousel, in order.</summary>
    public IReadOnlyList<ICarouselItemHandler> Pages => pages;

    /// <summary>Whether the panel of the welcome pack is on show.</summary>
    public bool ShowsWelcomePack => WelcomePackModal is { Node.Active: true, Content.Active: true };

    /// <summary>The store's tabs are asked for by the kind of goods to show.</summary>
    public override void Listen(Component lobby, Action open) => lobby.ListenValue(Events.OpenStoreTab, type => OpenStore((StoreType)type, open));

    public override void OpenFromMenu(Action open) => OpenStore(StoreType.Gold, open);

    public override void Initialize()
    {
        foreach (var section in BuySections)
        {
            section.Initialize(section.StoreType);
            if (section.StoreType == StoreType.Boost)
                section.SetActive(UserManager.Instance.IsSuperBoostUnlocked());
        }
        InitializeWelcomePack();
        SeasonPassPurchaseModal.Initialize(null);
        DiceHeistRoyalPassModal.Initialize(null);
        scrollView.VerticalNormalizedPosition = 0.5f;
        InitializeCarousel();
    }

    public void InitializeWelcomePack() => WelcomePackModal.Initialize(null);

    /// <summary>Puts the panels that have something to sell on the carousel, or the filler when none has.</summary>
    public void InitializeCarousel()
    {
        baseCarousel.ClearAll();
        pages = [];
        if (WelcomePackModal.Content.Active)
            pages.Add(WelcomePackModal);
        if (SeasonPassPurchaseModal.Content.Active)
            pages.Add(SeasonPassPurchaseModal);
        if (DiceHeistRoyalPassModal.Content.Active)
            pages.Add(DiceHeistRoyalPassModal);
        foreach (var page in pages)
            baseCarousel.Items.Add(() => page);
        carouselRoot.Active = pages.Count > 0;
        pager.Active = pages.Count > 1;
        fillerSection.Active = pages.Count == 0;
        if (pages.Count > 0)
            baseCarousel.Initialize();
    }

    /// <summary>Scrolls to a shelf: gold at the top, gems in the middle, boosts at the bottom.</summary>
    public void OpenShopByType(int type)
    {
        float? target = (StoreType)type switch
        {
            StoreType.Gem => 0.33f,
            StoreType.Gold => 1,
            StoreType.Boost => 0,
            _ => null,
        };
        if (target is not { } position)
            return;
        (scrollStart, scrollTarget, scrollClock) = (scrollView.VerticalNormalizedPosition, position, 0);
    }

    /// <summary>Coming from another page, the store needs the router; on the store it only moves to the goods.</summary>
    static void OpenStore(StoreType type, Action open)
    {
        if (TableManager.ActivePage != PageType.StorePage && ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return;
        open();
        EventManager.Instance.TriggerEvent(Events.OpenShopType, (int)type);
    }

    public override void Show()
    {
        Initialize();
        if (embedded)
            Node.Active = true;
        else
            base.Show();
    }

    protected override Node Build()
    {
        var body = embedded ? scrollView.Node.Fill() : Frame(Tone.Red, "store", "STORE", scrollView);
        return body.With(shelf);
    }

    /// <summary>In the store modal the modal hears these, so that its choice of shelves is the last word.</summary>
    protected override void OnEnable()
    {
        if (embedded)
            return;
        this.ListenValue(Events.OpenShopType, OpenShopByType);
        this.Listen(Events.LocaleChange, Initialize);
        this.Listen(Events.LocalPriceFetched, Initialize);
        this.Listen(Events.OfferUpdated, () =>
        {
            InitializeWelcomePack();
            InitializeCarousel();
        });
        this.Listen(Events.SeasonPassDataUpdate, () => Refill(SeasonPassPurchaseModal));
        this.Listen(Events.OnPurchaseDiceHeistRoyalPass, () => Refill(DiceHeistRoyalPassModal));
    }

    void Refill(ICarouselItemHandler panel)
    {
        panel.InitializeCarouselItem();
        InitializeCarousel();
    }

    protected override void Update()
    {
        // A panel whose sale ended, or that closed, leaves the carousel at once.
        if (pages.Exists(page => !page.Node.Active))
            InitializeCarousel();

        if (scrollTarget < 0)
            return;
        scrollClock += Time.Delta;
        var share = Math.Min(1, scrollClock / ScrollSeconds);
        scrollView.VerticalNormalizedPosition = scrollStart + (scrollTarget - scrollStart) * share;
        if (share >= 1)
            scrollTarget = -1;
    }

    static Node Filler() => Layout.Box(Dialog.Width, 200,
            Theme.Panel(Tone.Blue, 30).Fill(),
            new Node("Rays", Theme.Art("Effects/rays", 420).At(-170, 0).Faded(0.4f)).Fill(new Insets(4, 4, 4, 11)).Clipped(26),
            Theme.Art("Piles/gems-3", 150).At(-180, 6),
            Layout.Column(Theme.Title("STORE_FILLER_TITLE", TextSize.Large).Within(330), Theme.Caption("STORE_FILLER_MSG", TextSize.Small).Within(330))
                .Gap(6).At(90, 0))
        .Named("Filler");
}
