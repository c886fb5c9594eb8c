namespace Vexla.Game.Platform;

/// <summary>The in-app purchase service. Every product is a consumable. Answers arrive later, on the main thread.</summary>
public interface IPurchasing
{
    /// <summary>Starts the platform services that purchasing relies on.</summary>
    /// <param name="done">Gets null, or the text of what went wrong.</param>
    void StartServices(string environment, Action<string?> done);

    /// <summary>Registers the products. Once it has succeeded, every transaction that is still open is delivered again.</summary>
    void Initialize(IReadOnlyList<string> productIds, IStoreListener listener);
}

/// <summary>The running store.</summary>
public interface IStoreController
{
    IReadOnlyList<StoreProduct> Products { get; }

    /// <summary>Opens the store's own purchase screen.</summary>
    void InitiatePurchase(string productId);

    /// <summary>Closes the product's open transaction, after which it can be bought again.</summary>
    void ConfirmPendingPurchase(string productId);

    void FetchAdditionalProducts(IReadOnlyList<string> productIds, Action done, Action<string> failed);
}

/// <summary>Hears what the store has to say.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller);
    void OnInitializeFailed(string reason);

    /// <summary>Takes a paid product. Its transaction stays open until it is confirmed.</summary>
    void ProcessPurchase(string productId, IReadOnlyList<PurchaseRecord> receipt);

    void OnPurchaseFailed(string productId, string reason);
}

/// <param name="PriceText">The amount with its currency, as the player's store writes it.</param>
public sealed record StoreProduct(string Id, decimal Price, string PriceText, string CurrencyCode, bool IsAvailable = true);

/// <summary>One purchase in a receipt.</summary>
/// <param name="Proof">What the server verifies: the purchase token on Android, the receipt's payload on iOS.</param>
/// <param name="IsPaid">False while the payment is deferred, and after it was cancelled or refunded.</param>
public sealed record PurchaseRecord(string ProductId, string TransactionId, string? Proof, bool IsPaid = true);
