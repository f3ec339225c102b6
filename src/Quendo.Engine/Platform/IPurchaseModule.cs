namespace Quendo.Engine.Platform;

/// <summary>Why the store could not be opened.</summary>
public enum PurchaseInitFailure
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}

/// <summary>Why a purchase did not go through.</summary>
public enum PurchaseFailure
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}

/// <summary>A product as the store knows it, with its price in the buyer's own currency.</summary>
/// <param name="Receipt">The store's JSON text of a purchase of it, or null.</param>
public sealed record StoreProduct(
    string Id,
    string LocalizedPriceString,
    string IsoCurrencyCode,
    decimal LocalizedPrice,
    string? Receipt = null,
    string? TransactionId = null
)
{
    public bool HasReceipt => !string.IsNullOrEmpty(Receipt);
}

/// <summary>Hears what the store has to say. Every call comes on the main thread, each in a frame of its own.</summary>
public interface IPurchaseListener
{
    void OnInitializeFailed(PurchaseInitFailure reason);

    /// <summary>The payment went through; the purchase stays pending until it is confirmed.</summary>
    void OnPurchaseCompleted(StoreProduct product);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailure reason);

    void OnInitialized();
}

/// <summary>The phone's store, which sells consumable products for real money.</summary>
public interface IPurchaseModule
{
    /// <summary>The products known so far. Empty until the listener has heard that the store is open.</summary>
    IReadOnlyCollection<StoreProduct> Products { get; }

    /// <summary>Opens the store with its first products. It answers the listener once, either way.</summary>
    void Initialize(IReadOnlyCollection<string> consumableIds, IPurchaseListener listener);

    StoreProduct? FindProduct(string productId);

    /// <summary>Asks for more products. One of the two answers comes on the main thread.</summary>
    void FetchAdditionalProducts(
        IReadOnlyCollection<string> productIds,
        Action fetched,
        Action<PurchaseInitFailure> failed
    );

    /// <summary>Shows the store's payment for a product; the listener hears how it ended.</summary>
    /// <param name="accountId">Whose purchase it is, so that the store's notice to the game server names him.</param>
    /// <param name="offerId">The offer that the product buys, if any.</param>
    void InitiatePurchase(string productId, string? accountId, string? offerId);

    /// <summary>Finishes a completed purchase, so that the product can be bought again.</summary>
    void ConfirmPendingPurchase(StoreProduct product);

    /// <summary>Clears a transaction that the store reported twice.</summary>
    void FinishAdditionalTransaction(string productId, string? transactionId);
}
