using System.Globalization;
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.Commerce;
using Vexla.Protocol.Config;

namespace Vexla.Game.Store;

/// <summary>
/// Takes a purchase from the store to the server. A paid transaction stays open with the store until the server has answered,
/// so one whose answer never came is delivered, and sent, again after the next start.
/// </summary>
public sealed class PurchaseManager : Singleton<PurchaseManager>, IStoreListener
{
    const string Environment = "production";
    const int MaxFetchWaits = 6;

    readonly List<string> initiatedPurchases = [];

    // The packages that await the server. An offer's entry holds the id of the offer that was running when it was paid.
    OrderedDictionary<string, string> pendingPurchases = [];
    IStoreController? store;

    /// <summary>Raised with the package id when the store reports a failure.</summary>
    public event Action<string>? PurchaseFailed;

    /// <summary>Raised with the package id once the server has answered, whatever its verdict.</summary>
    public event Action<string>? PurchaseCompleted;

    public bool IsInitialized() => store is not null;

    /// <summary>Registers everything that the tables sell, unless the store is already running.</summary>
    public void InitializePurchasing()
    {
        if (!IsInitialized())
            Services.Purchasing.Initialize([.. SoldPackageIds().OfType<string>().Where(id => id.Length > 0).Distinct()], this);
    }

    /// <summary>Starts a purchase. It does nothing when the store is not running or does not sell the package.</summary>
    public void BuyProductID(string storeSpecificID)
    {
        if (DeviceManager.IsDevBuild && KXPrefStore.GetBool(DebugPrefs.CustomPurchase))
        {
            PayloadSender.Send(
                UserPayloadURI.TestPurchase, new TestPurchaseMessage { Payload = new() { PackageId = storeSpecificID } }, key: storeSpecificID);
            return;
        }

        if (store is null || FindProduct(storeSpecificID) is not { IsAvailable: true })
        {
            // A store that never started, as in a build without a store service, or one that does not sell the package:
            // the player is told, rather than left with a tap that came to nothing.
            ModalManager.Instance.OpenFloatMessage("PURCH_UNSUCCESSFUL");
            return;
        }

        Debug.Log("Initiating purchase: " + storeSpecificID);
        Log("BuyProductIDBefore");
        if (!initiatedPurchases.Contains(storeSpecificID))
            initiatedPurchases.Add(storeSpecificID);
        Log("BuyProductIDAfter");
        store.InitiatePurchase(storeSpecificID);
    }

    /// <summary>Closes the transaction that the server has answered for, also when it refused it.</summary>
    public void CompletePurchase(string? pkgId)
    {
        if (store is null || FindProduct(pkgId) is not { } product)
            return;

        store.ConfirmPendingPurchase(product.Id);
        PurchaseCompleted?.Invoke(product.Id);
        Log("CompletePurchase_Before: ");
        Forget(product.Id);
        Log("CompletePurchase_After: ");
        EventManager.Instance.TriggerEvent(Events.OfferUpdated);
    }

    /// <summary>
    /// Lets the buy controls of a package go when the server's verdict on it had to be refused. The transaction is not
    /// confirmed and stays pending, so that the store delivers it again at the next start and it is sent anew.
    /// </summary>
    public void Release(string? pkgId)
    {
        PurchaseFailed?.Invoke(pkgId ?? "");
        EventManager.Instance.TriggerEvent(Events.OfferUpdated);
    }

    /// <summary>Whether a purchase of the package would reach the store now.</summary>
    public bool Sells(string? pkgID) =>
        (DeviceManager.IsDevBuild && KXPrefStore.GetBool(DebugPrefs.CustomPurchase)) || FindProduct(pkgID) is { IsAvailable: true };

    public bool IsPackPurchasePending(string pkgID) => pendingPurchases.ContainsKey(pkgID);

    public string? GetPendingOfferIDByPack(string pkgID) => pendingPurchases.GetValueOrDefault(pkgID);

    /// <summary>Whether a deal or a welcome pack is being paid for or awaits the server.</summary>
    public bool IsOfferPurchasePending() =>
        initiatedPurchases.Concat(pendingPurchases.Keys).Any(id => id.Contains("edlp") || id.Contains("welcome"));

    /// <summary>Registers further packages, waiting up to 21 seconds for the store to start.</summary>
    public void FetchAdditionalProducts(IReadOnlyList<string> additionalPkgIDs) => StartRoutine(FetchWhenInitialized(additionalPkgIDs));

    /// <summary>Lets go of the store. Open transactions belong to the device, so they stay.</summary>
    public void Reload() => (store, PurchaseFailed, PurchaseCompleted) = (null, null, null);

    public void OnInitialized(IStoreController controller)
    {
        store = controller;
        CheckLocalPricing();
    }

    public void OnInitializeFailed(string reason) => Debug.Log("Purchasing Initialization Failed");

    public void ProcessPurchase(string productId, IReadOnlyList<PurchaseRecord> receipt)
    {
        var offerId = StoredOfferId(productId);
        foreach (var record in receipt)
            SendToServer(record, offerId);

        Log("ProcessPurchaseBefore");
        initiatedPurchases.Remove(productId);
        if (!IsPackPurchasePending(productId))
        {
            // Listed first, because looking at the offers may ask for a new one unless a purchase is pending.
            pendingPurchases[productId] = "";
            if (StoreConfig.IsEdlpPackID(productId) || StoreConfig.IsWelcomePackID(productId))
                pendingPurchases[productId] = UserManager.Instance.GetActiveOfferID().ToString(CultureInfo.InvariantCulture);
            SavePendingPurchases();
        }
        Log("ProcessPurchaseAfter");
    }

    public void OnPurchaseFailed(string productId, string reason)
    {
        Debug.Log($"PurchaseManager: purchase failed: pkgID {productId} pID:{productId} ({reason})");
        PurchaseFailed?.Invoke(productId);
        Log("OnPurchaseFailedBefore");
        Forget(productId);
        Log("OnPurchaseFailedAfter");
        EventManager.Instance.TriggerEvent(Events.OfferUpdated);
    }

    protected override void Awake()
    {
        base.Awake();
        pendingPurchases = new(KXPrefStore.GetDictionary(Prefs.PendingPurchasesMap));
        Services.Purchasing.StartServices(Environment, error =>
        {
            if (error is not null)
                Debug.Log("An error occurred during initialization: " + error);
        });
    }

    static IEnumerable<string?> SoldPackageIds()
    {
        var shelves = StoreConfig.GetCohortedStoreSections().Values.SelectMany(cohorts => cohorts?.Values.AsEnumerable() ?? [])
            .Concat(StoreConfig.GetLimitedTimeOffers().Values);
        var offers = StoreConfig.GetOffers().Values.Concat(StoreConfig.GetBaseEdlpOffers().Values);
        return
        [
            .. shelves.SelectMany(packs => packs ?? []).Select(pack => pack.PkgId),
            .. offers.Select(offer => offer?.PackageId),
            .. EverLastSaleConfig.GetPaidOffers(),
        ];
    }

    static void SendToServer(PurchaseRecord record, int offerId)
    {
        var purchase = new CompletePurchase { PkgID = record.ProductId, TransactionID = record.TransactionId, PurchasedOfferID = offerId };
        if (DeviceManager.IsAndroid && record.IsPaid)
            purchase.GoogleToken = record.Proof;
        else if (DeviceManager.IsIOSBuild)
        {
            purchase.Receipt = record.Proof is "" ? null : record.Proof;
            Debug.Log("Sending Complete Purchase for ios");
        }
        else
            return;

        PayloadSender.Send(UserPayloadURI.Purchase, new CompletePurchaseMessage { Payload = purchase });
    }

    StoreProduct? FindProduct(string? id) => store?.Products.FirstOrDefault(product => product.Id == id);

    int StoredOfferId(string productId)
    {
        if (GetPendingOfferIDByPack(productId) is not { } text)
            return 0;

        var found = int.TryParse(text, CultureInfo.InvariantCulture, out var offerId);
        Debug.LogError(found ? "Pending offer id found" : "Failed to parse the string offer id to string");
        return offerId;
    }

    IEnumerable<Wait> FetchWhenInitialized(IReadOnlyList<string> productIds)
    {
        for (var tries = 1; store is null && tries <= MaxFetchWaits; tries++)
            yield return Wait.Seconds(tries);

        store?.FetchAdditionalProducts(
            productIds,
            () =>
            {
                Debug.Log("PurchaseManager: Additional products added");
                CheckLocalPricing();
            },
            reason => Debug.LogError("PurchaseManager: Additional products addition failed, reason: " + reason));
    }

    /// <summary>Stores the local prices, where the buy controls read them even before the store has started.</summary>
    void CheckLocalPricing()
    {
        var products = store?.Products ?? [];
        foreach (var product in products)
        {
            var price = (float)product.Price;
            KXPrefStore.SetFloat(Prefs.LocalPrice + product.Id, price);
            KXPrefStore.SetString(Prefs.StoreDecimalPrice + product.Id, price.ToString(CultureInfo.InvariantCulture));
            KXPrefStore.SetString(Prefs.StorePrice + product.Id, product.PriceText);
        }

        var currency = products.Select(product => product.CurrencyCode).FirstOrDefault(code => code.Length > 0, "");
        if (CurrencyHelper.GetCurrencySymbol(currency.ToUpperInvariant()) is { Length: > 0 } symbol)
            KXPrefStore.SetString(Prefs.StoreSymbol, symbol);
        KXPrefStore.Flush();
        EventManager.Instance.TriggerEvent(Events.LocalPriceFetched);
    }

    void Forget(string productId)
    {
        initiatedPurchases.Remove(productId);
        if (pendingPurchases.Remove(productId))
            SavePendingPurchases();
    }

    void SavePendingPurchases()
    {
        KXPrefStore.SetDictionary(Prefs.PendingPurchasesMap, pendingPurchases);
        KXPrefStore.Flush();
    }

    void Log(string prefix)
    {
        Debug.Log($"{prefix}_InitiatedPurchase: {string.Join(", ", initiatedPurchases)}");
        Debug.Log($"{prefix}_PendingPurchase: {string.Join(", ", pendingPurchases)}");
    }
}
