/*
 * Acts as both the purchasing service and the controller that it hands to the listener. Initialize
 * stocks the products and redelivers open transactions; InitiatePurchase opens a transaction and
 * delivers it; ConfirmPendingPurchase closes it. Until confirmed, a purchase comes back at each
 * successful Initialize.
 */
using Vexla.Protocol.Config;
using Vexla.Game.Platform;

namespace Vexla.Testing.Platform;

/// <summary>Sells everything for 1.99 euros. Its open transactions outlast a restart; answers arrive in the next frame.</summary>
public sealed class RecordingStore : IPurchasing, IStoreController
{
    readonly List<StoreProduct> products = [];
    /// <summary>
    /// Null until an Initialize succeeds. A purchase made before then is still opened, and reaches
    /// the listener at that Initialize.
    /// </summary>
    IStoreListener? buyer;
    int sales;

    public bool IsAvailable { get; set; } = true;

    /// <summary>While set, purchases fail for this reason.</summary>
    public string? Failure { get; set; }

    public List<PurchaseRecord> OpenTransactions { get; } = [];
    public IReadOnlyList<StoreProduct> Products => products;

    public void StartServices(string environment, Action<string?> done) => Host.Current.Post(() => done(null));

    public void Initialize(IReadOnlyList<string> productIds, IStoreListener listener) => Host.Current.Post(() =>
    {
        // Read when the posted work runs. On failure the earlier listener and products stay as
        // they were.
        if (!IsAvailable)
        {
            listener.OnInitializeFailed("PurchasingUnavailable");
            return;
        }

        buyer = listener;
        // Stock only appends, so without this a second Initialize would list products twice.
        products.Clear();
        Stock(productIds);
        listener.OnInitialized(this);
        // Loops over a copy because the listener may confirm a purchase while handling it, which
        // removes it from OpenTransactions and would break a loop over the list itself.
        foreach (var open in OpenTransactions.ToList())
            listener.ProcessPurchase(open.ProductId, [open]);
    });

    public void InitiatePurchase(string productId) => Host.Current.Post(() =>
    {
        if (Failure is not null)
        {
            buyer?.OnPurchaseFailed(productId, Failure);
            return;
        }

        // The counter goes up in the order id and is reused in the token, so the first sale is
        // order-1 with token-1.
        OpenTransactions.Add(new PurchaseRecord(productId, $"order-{++sales}", $"token-{sales}"));
        buyer?.ProcessPurchase(productId, [OpenTransactions[^1]]);
    });

    /// <summary>
    /// Closes every open transaction of the product, not just the latest.
    /// </summary>
    public void ConfirmPendingPurchase(string productId) => OpenTransactions.RemoveAll(open => open.ProductId == productId);

    public void FetchAdditionalProducts(IReadOnlyList<string> productIds, Action done, Action<string> failed)
    {
        Stock(productIds);
        Host.Current.Post(done);
    }

    // Priced as a euro store would price the catalogue's whole dollars: "…_5usd" sells for 4,99 €; a package without a price
    // for 1,99 €.
    void Stock(IEnumerable<string> productIds) =>
        products.AddRange(productIds.Select(id => StoreConfig.GetPackPriceInUSD(id) is > 0 and var dollars
            ? new StoreProduct(id, (decimal)dollars - 0.01m, ((decimal)dollars - 0.01m).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture).Replace('.', ',') + " €", "eur")
            : new StoreProduct(id, 1.99m, "1,99 €", "eur")));
}
