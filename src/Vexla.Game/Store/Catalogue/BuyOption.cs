/*
 * Shows one store pack as a card and ties its buy button to the purchase it starts. The owner
 * builds the card once and calls Initialize for each pack it should show, so a card can be
 * refilled. PriceText works out the price for it and for other sellers of packs. While enabled,
 * the card listens for buy clicks and for the end of purchases, and ToggleBuy acts only when the
 * id it is given equals the id on its own button.
 */
using Vexla.Game.Account;
using Vexla.Protocol.Config;

namespace Vexla.Game.Store.Catalogue;

/// <summary>A card of one store pack: its picture, what it grants and its buy button.</summary>
public sealed class BuyOption : View
{
    public const float Width = 176;
    public const float Height = 252;

    const float PictureSide = 104;

    readonly Image[] coinIcons = Piles("coins");
    readonly Image[] gemIcons = Piles("gems");
    readonly Image boostIcon = Theme.Icon("boost", 96);
    readonly Label count = Theme.Number("", TextSize.Large).Within(Width - 20);
    readonly Label oldCount = Theme.Number("", TextSize.Small).Hidden();
    readonly Node slash = new RoundedRect(Tone.Red.Base, 2).Sized(70, 4).Rotated(-14).Hidden();
    readonly Label labelText = Theme.Title(null, TextSize.Tiny).Within(Width - 36);
    readonly Node label;

    public BuyOption(bool withLabel = true)
    {
        label = Layout.Row(labelText).Padded(12, 0).Tall(30).Having(Theme.Rounded(Tone.Pink, 15)).Straddle(Anchor.Top, 0, 4).Node;
        label.SetActive(withLabel);
    }

    public BuyButton BuyBtn { get; } = new(Width - 24, 66);

    public StoreOption StoreOption { get; private set; }

    /// <summary>The price text of a pack: the store's own, else its configured cost and currency, else empty.</summary>
    public static string PriceText(StoreOption option)
    {
        // The key is the prefix plus the package id, the same one under which BuyButton looks when
        // local prices arrive. With nothing stored, a cost of "4.99" and a currency of "USD" give
        // "4.99 USD"; if either is missing, the result is empty.
        var price = KXPrefStore.GetString(Prefs.StorePrice + option.PkgId);
        if (price.Length == 0 && !string.IsNullOrEmpty(option.Cost) && !string.IsNullOrEmpty(option.Currency))
            price = option.Cost + " " + option.Currency;
        return price;
    }

    /// <summary>
    /// A cost that the store has no local price for, written as the store writes its own packs' costs: the amount and the
    /// catalogue's currency code, so that the endless sale and the store agree.
    /// </summary>
    public static string CataloguePrice(string? cost)
    {
        // The first gem pack with a currency code speaks for the whole catalogue. If none has one,
        // the text falls back to a dollar sign after the amount, as in "4.99 $".
        var currency = StoreConfig.GetStoreOptionsForUserCohort(StoreType.Gem).Select(option => option.Currency).FirstOrDefault(code => !string.IsNullOrEmpty(code));
        return $"{cost} {currency ?? "$"}";
    }

    /// <param name="miniShop">A card of a small offer screen, which has no label.</param>
    public void Initialize(StoreType storeType, StoreOption option, bool miniShop)
    {
        StoreOption = option;
        var price = PriceText(option);
        Node.Active = true;
        slash.Hidden();
        oldCount.Hidden();
        // A label needs text, so a pack without a LocKey goes without one even on a full-size
        // card.
        label.SetActive(!miniShop && !string.IsNullOrEmpty(option.LocKey));
        if (label.Active)
            labelText.Localized(option.LocKey);

        // A boost's grant counts minutes and is scaled to the unit of KXTime before formatting;
        // other grants are plain amounts, shortened by the formatter.
        count.Text = storeType == StoreType.Boost
            ? KXTime.FormatTime((int)(option.Grant * KXTime.ONE_MINUTE), 1, shortForm: false)
            : NumberFormatter.ToSimpleK(option.Grant);

        BuyBtn.SetPackageId(option.PkgId ?? "");
        // An empty price leaves the text already on the button untouched.
        if (price.Length > 0)
            BuyBtn.SetCost(price, "");

        // The card may have shown another pack before, so each picture is cleared before one is
        // chosen.
        foreach (var icon in coinIcons.Concat(gemIcons).Append(boostIcon))
            icon.Hidden();
        var pictures = storeType switch
        {
            StoreType.Gold => coinIcons,
            StoreType.Gem => gemIcons,
            _ => [],
        };
        // Seq counts from 1 and the pictures from 0, and the clamp keeps odd values within the
        // six: Seq 1 shows the first, 9 the sixth, 0 the first again.
        if (pictures.Length > 0)
            pictures[Math.Clamp(option.Seq - 1, 0, pictures.Length - 1)].Node.Active = true;
        boostIcon.SetActive(storeType == StoreType.Boost);
        // Frees the button for the new pack. A null id was stored as an empty string above, so it
        // does not match here and the button's state stays as it was.
        ToggleBuy(option.PkgId, true);
    }

    public void ToggleBuy(string? pkgId, bool enable)
    {
        if (BuyBtn.PackageId == pkgId)
            BuyBtn.Toggle(enable, true);
    }

    /// <summary>
    /// The pictures share one box on top of each other, which works because Initialize shows at
    /// most one of them.
    /// </summary>
    protected override Node Build() => Layout.Box(Width, Height,
            Theme.Panel(Tone.Paper, 26).Fill(),
            Theme.Art("Effects/rays", 180).At(0, 50).Faded(0.35f).Spinning(50),
            Layout.Box(PictureSide, PictureSide, [.. coinIcons, .. gemIcons, boostIcon]).At(0, 52),
            Layout.Box(Width, 40, count, oldCount.At(0, 30), slash.At(0, 30)).At(0, -20),
            BuyBtn.Pin(Anchor.Bottom, 0, 18),
            label)
        .Named("BuyOption");

    protected override void OnEnable()
    {
        this.ListenValue(Events.ShopBuyClicked, BuyBtnClicked);
        var purchases = PurchaseManager.Instance;
        purchases.PurchaseFailed += OnPurchaseEnded;
        purchases.PurchaseCompleted += OnPurchaseEnded;
        // Takes back the two subscriptions above; otherwise enabling the card again would add the
        // handlers a second time.
        WhileEnabled(() =>
        {
            purchases.PurchaseFailed -= OnPurchaseEnded;
            purchases.PurchaseCompleted -= OnPurchaseEnded;
        });
    }

    static Image[] Piles(string kind) => [.. Enumerable.Range(1, 6).Select(size => Theme.Art($"Piles/{kind}-{size}", PictureSide).Hidden())];

    void OnPurchaseEnded(string pkgId) => ToggleBuy(pkgId, true);

    void BuyBtnClicked(string pkgId) => ToggleBuy(pkgId, false);
}
