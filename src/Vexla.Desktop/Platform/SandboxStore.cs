/*
 * Sells test products and keeps each sale in a ledger file until the game confirms it. Initialize
 * stocks the products, keeps the listener and redelivers what is still open. InitiatePurchase asks
 * the player; on acceptance Sell records the sale and hands it to the listener, and
 * ConfirmPendingPurchase strikes it from the ledger. The product list lives only in memory.
 */
using Vexla.Game.Foundation;
using Vexla.Game.Platform;
using Vexla.Protocol.Config;

namespace Vexla.Desktop.Platform;

/// <summary>A make-believe store for development builds, which takes no money. In a release build it never initialises.</summary>
/// <param name="ledgerFile">Holds the open transactions, "id product" to a line, so that they are delivered again after a restart.</param>
public sealed class SandboxStore(Host host, string ledgerFile) : IPurchasing, IStoreController
{
    readonly List<StoreProduct> products = [];
    IStoreListener? buyer;

    public IReadOnlyList<StoreProduct> Products => products;

    /// <summary>
    /// Each access reads the file afresh into a new list. A missing ledger counts as empty, and
    /// lines that do not parse are dropped.
    /// </summary>
    List<PurchaseRecord> OpenTransactions => DataFile.ReadText(ledgerFile) is { } ledger
        ? [.. ledger.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(ReadTransaction).OfType<PurchaseRecord>()]
        : [];

    public void StartServices(string environment, Action<string?> done) =>
        host.Post(() => done(Services.Device.IsDevBuild ? null : "Purchases are unavailable."));

    public void Initialize(IReadOnlyList<string> productIds, IStoreListener listener) => host.Post(() =>
    {
        if (!Services.Device.IsDevBuild)
        {
            listener.OnInitializeFailed("PurchasingUnavailable");
            return;
        }

        buyer = listener;
        Stock(productIds);
        // The listener gets its controller before any open purchase arrives.
        listener.OnInitialized(this);
        // The list is read once, before the loop, so a listener may confirm purchases, and so
        // rewrite the ledger, while it runs.
        foreach (var open in OpenTransactions)
            listener.ProcessPurchase(open.ProductId, [open]);
    });

    public void InitiatePurchase(string productId)
    {
        var price = products.Find(product => product.Id == productId)?.PriceText;
        var question = $"This is a test purchase.\nNo money is taken.\n\n{productId}\n{price}";
        Services.Alerts.Show(new Alert("Store sandbox", question, "Buy", "Cancel", false, false), accepted =>
        {
            if (accepted)
                Sell(productId);
            else
                buyer?.OnPurchaseFailed(productId, "UserCancelled");
        });
    }

    /// <summary>
    /// Removes every open transaction of the product; with none open, the same entries are written
    /// back.
    /// </summary>
    public void ConfirmPendingPurchase(string productId) => Save(OpenTransactions.Where(open => open.ProductId != productId));

    public void FetchAdditionalProducts(IReadOnlyList<string> productIds, Action done, Action<string> failed) => host.Post(() =>
    {
        Stock(productIds);
        done();
    });

    static PurchaseRecord Paid(string productId, string transactionId) => new(productId, transactionId, Proof: "sandbox");

    /// <summary>
    /// Splits at the first space only: "sandbox-1f pack" gives id "sandbox-1f" and product "pack",
    /// while a line without a space gives null.
    /// </summary>
    static PurchaseRecord? ReadTransaction(string line) => line.Split(' ', 2) is [var id, var productId] ? Paid(productId, id) : null;

    void Stock(IEnumerable<string> productIds)
    {
        // Except skips ids already stocked and repeats within the request: with a stocked, [a, b,
        // b] adds b once.
        foreach (var id in productIds.Except(products.Select(product => product.Id)).ToList())
        {
            var price = (decimal)StoreConfig.GetPackPriceInUSD(id);
            products.Add(new StoreProduct(id, price, FormattableString.Invariant($"${price:0.00}"), "USD"));
        }
    }

    /// <summary>A product whose transaction is still open is not sold twice: that transaction is delivered again.</summary>
    void Sell(string productId)
    {
        if (OpenTransactions.Find(open => open.ProductId == productId) is not { } sale)
        {
            sale = Paid(productId, $"sandbox-{Chance.NewGuid():N}");
            // Saved before delivery, so that a run ending in between still leaves the sale to be
            // delivered at the next start.
            Save([.. OpenTransactions, sale]);
        }
        buyer?.ProcessPurchase(productId, [sale]);
    }

    /// <summary>
    /// An empty sequence writes an empty file, which reads back as no transactions.
    /// </summary>
    void Save(IEnumerable<PurchaseRecord> open) =>
        AtomicFile.WriteAllText(ledgerFile, string.Concat(open.Select(record => $"{record.TransactionId} {record.ProductId}\n")));
}
