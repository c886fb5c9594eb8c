/*
 * Sells the card pack at a fixed position in the cohort's list through a single button. The pack
 * is looked up each time the view is enabled, after the purchase handlers are attached, so a
 * changed list is picked up then.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Protocol.Config;

namespace Vexla.Game.Store.Catalogue;

/// <summary>A lone buy button for one pack of magic-pick cards. A pack that the table does not hold hides it.</summary>
/// <param name="index">Which pack of the card shelf it sells.</param>
public sealed class CardPurchase(int index) : View
{
    public BuyButton BuyBtn { get; } = new(220, 74);

    public int Index => index;

    public void ToggleBuy(string? pkgId, bool enable)
    {
        if (BuyBtn.PackageId == pkgId)
            BuyBtn.Toggle(enable, true);
    }

    protected override Node Build() => BuyBtn.Node;

    protected override void OnEnable()
    {
        this.ListenValue(Events.ShopBuyClicked, pkgId => ToggleBuy(pkgId, false));
        var purchases = PurchaseManager.Instance;
        purchases.PurchaseFailed += OnPurchaseEnded;
        purchases.PurchaseCompleted += OnPurchaseEnded;
        WhileEnabled(() =>
        {
            purchases.PurchaseFailed -= OnPurchaseEnded;
            purchases.PurchaseCompleted -= OnPurchaseEnded;
        });

        var options = StoreConfig.GetStoreOptionsForUserCohort(StoreType.Card);
        // With three packs, indexes 0 to 2 pass, while -1 or 3 hides the button and leaves its id
        // and price alone.
        if (index < 0 || index >= options.Count)
        {
            BuyBtn.Hidden();
            return;
        }

        var option = options[index];
        // Undoes the hiding of an earlier pass that found no pack.
        BuyBtn.SetActive(true);
        BuyBtn.SetPackageId(option.PkgId ?? "");
        // Only a price with text is written; otherwise the button keeps what it shows.
        if (BuyOption.PriceText(option) is { Length: > 0 } price)
            BuyBtn.SetCost(price, "");
        ToggleBuy(option.PkgId, true);
    }

    void OnPurchaseEnded(string pkgId) => ToggleBuy(pkgId, true);
}
