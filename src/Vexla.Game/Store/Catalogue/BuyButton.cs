using Vexla.Game.Widgets.Buttons;

namespace Vexla.Game.Store.Catalogue;

/// <summary>
/// Sells one store package: it shows the price, starts the purchase and is busy, grey with a spinner, until the purchase ends,
/// or for two seconds at most.
/// </summary>
public sealed class BuyButton : View
{
    const float BusySeconds = 2;

    readonly Label cost = Theme.Number("", TextSize.Body).Within(190);
    readonly Label cutCost = Theme.Number("", TextSize.Small).Colored(Palette.Ink.WithAlpha(0.9f));
    readonly Node cutCostContainer;
    readonly Node spinner = Theme.Icon("spinner", 40).Spinning(1.2f).Hidden();
    readonly ThemeButton button;
    readonly ButtonToggler toggler;

    /// <param name="width">The button's width; its height follows.</param>
    public BuyButton(float width = 200, float height = 74)
    {
        cost.Style = cost.Style with { Size = height >= 80 ? TextSize.Large : TextSize.Body };
        button = new ThemeButton(Tone.Green, null, () => (Tapped ?? BuyClicked)(), cost, spinner).Named("Buy").Sized(width, height);
        toggler = new ButtonToggler { ActiveItems = [cost], InactiveItems = [spinner] };
        button.Having(toggler);
        cutCostContainer = Layout.Row(cutCost)
            .Padded(10, 0).Tall(34).Having(Theme.Rounded(Tone.Yellow, 17))
            .With(new RoundedRect(Tone.Red.Base, 2).Sized(86, 4).Rotated(-12).Floating())
            .Straddle(Anchor.Top, 0, 8).Hidden().Node;
    }

    public string PackageId { get; private set; } = "";

    public bool ButtonEnabled => toggler.ButtonEnabled;

    public string Cost => cost.Text;

    public string CutCost => cutCostContainer.Active ? cutCost.Text : "";

    /// <summary>What a tap does, where a screen decides first; by default the tap buys.</summary>
    public Action? Tapped { get; set; }

    public void SetPackageId(string id) => PackageId = id;

    public string GetPackageId() => PackageId;

    /// <param name="cutCostValue">The struck-out old price; empty for none.</param>
    public void SetCost(string price, string cutCostValue)
    {
        cost.Text = price;
        cutCostContainer.SetActive(cutCostValue.Length > 0);
        cutCost.Text = cutCostValue;
    }

    public void BuyClicked()
    {
        Debug.Log("buy triggered: " + PackageId);
        if (PackageId.Length == 0 || ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return;

        AudioManager.Instance.PlayClickEffect();
        Toggle(false, true);
        var lowered = PackageId.ToLowerInvariant();
        EventManager.Instance.TriggerEvent(Events.BuyClicked, lowered);
        EventManager.Instance.TriggerEvent(Events.ShopBuyClicked, lowered);
        PurchaseManager.Instance.BuyProductID(PackageId);
    }

    /// <summary>A busy button takes no taps, whatever <paramref name="noAction"/> says, and is freed again after two seconds.</summary>
    public void Toggle(bool enable, bool noAction)
    {
        toggler.Toggle(enable, true);
        if (enable)
            return;
        After(BusySeconds, () => Toggle(true, true));
    }

    /// <summary>Analytics of taps on the store's gem packs; the service sends nothing.</summary>
    public static void LogGemClickEvent() => AppServicesManager.Instance.LogEvent("store_gem_click");

    public static void LogLowGemPopupClickEvent() => AppServicesManager.Instance.LogEvent("btm_gem_click");

    protected override Node Build() => button.With(cutCostContainer).Node;

    protected override void OnEnable()
    {
        this.Listen(Events.LocalPriceFetched, OnLocalPriceFetched);
        var purchases = PurchaseManager.Instance;
        purchases.PurchaseFailed += OnPurchaseFailed;
        purchases.PurchaseCompleted += OnPurchaseCompleted;
        WhileEnabled(() =>
        {
            purchases.PurchaseFailed -= OnPurchaseFailed;
            purchases.PurchaseCompleted -= OnPurchaseCompleted;
        });
    }

    void OnLocalPriceFetched()
    {
        var price = KXPrefStore.GetString(Prefs.StorePrice + PackageId);
        if (price.Length == 0)
            return;
        cost.Text = price;
        Debug.Log("OnLocalPriceFetched: " + price);
    }

    void OnPurchaseFailed(string pkgId)
    {
        if (pkgId == PackageId)
            Toggle(true, true);
    }

    void OnPurchaseCompleted(string pkgId)
    {
        Debug.Log("Purchase completed OnPurchaseCompleted ! " + pkgId);
        if (pkgId == PackageId)
            Toggle(true, true);
    }
}
