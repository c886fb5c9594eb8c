using Vexla.Game.Account;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Store.Offers;
using Vexla.Protocol.Config;

namespace Vexla.Game.Store.Catalogue;

/// <summary>
/// The store: the offer of the moment on top, then the shelves of coins, gems and boosts. It is the lobby's store page, and the
/// body of the store modal.
/// </summary>
public sealed class StoreItem : TableItem
{
    const float ScrollSeconds = 0.5f;

    readonly bool embedded;
    readonly Node fillerSection = Filler();
    readonly Node welcomePackSlot;
    readonly ScrollFastRect scrollView;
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
        welcomePackSlot = Layout.Box(Dialog.Width, 620, WelcomePackModal);
        scrollView = Theme.Scroll(
            Layout.Column([fillerSection, welcomePackSlot, SeasonPassPanel, RoyalPassPanel, .. BuySections]).Gap(26).Padded(0, 10));
    }

    public IReadOnlyList<BuySection> BuySections { get; }

    public WelcomePackModal WelcomePackModal { get; } = new();

    public PassPanel SeasonPassPanel { get; } = PassPanel.SeasonPass();

    public PassPanel RoyalPassPanel { get; } = PassPanel.RoyalPass();

    public ScrollFastRect ScrollView => scrollView;

    /// <summary>Whether the panel of the welcome pack is on show.</summary>
    public bool ShowsWelcomePack => WelcomePackModal is { Node.Active: true, Content.Active: true };

    public override void Initialize()
    {
        foreach (var section in BuySections)
        {
            section.Initialize(section.StoreType);
            if (section.StoreType == StoreType.Boost)
                section.SetActive(UserManager.Instance.IsSuperBoostUnlocked());
        }
        InitializeWelcomePack();
        SeasonPassPanel.Initialize();
        RoyalPassPanel.Initialize();
        scrollView.VerticalNormalizedPosition = 0.5f;
        InitializeCarousel();
    }

    public void InitializeWelcomePack()
    {
        WelcomePackModal.Node.Active = true;
        WelcomePackModal.Initialize(null);
    }

    /// <summary>Shows the panels that have something to sell, or the filler when none has.</summary>
    public void InitializeCarousel()
    {
        if (!WelcomePackModal.Content.Active)
            WelcomePackModal.Node.Active = false;
        welcomePackSlot.Active = ShowsWelcomePack;
        fillerSection.Active = !ShowsWelcomePack && !SeasonPassPanel.Content.Active && !RoyalPassPanel.Content.Active;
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
        return embedded ? scrollView.Node.Fill() : Frame(Tone.Red, "store", "STORE", scrollView);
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
        this.Listen(Events.SeasonPassDataUpdate, () => Refill(SeasonPassPanel));
        this.Listen(Events.OnPurchaseDiceHeistRoyalPass, () => Refill(RoyalPassPanel));
    }

    void Refill(PassPanel panel)
    {
        panel.Initialize();
        InitializeCarousel();
    }

    protected override void Update()
    {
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
