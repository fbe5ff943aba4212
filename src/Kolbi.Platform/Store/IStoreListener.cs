namespace Kolbi.Platform;

public interface IStoreListener
{
    void OnInitialized(StoreController controller);

    void OnInitializeFailed(InitializationFailureReason reason, string? message);

    PurchaseProcessingResult ProcessPurchase(Purchase purchase);

    void OnPurchaseFailed(Product product, PurchaseFailureReason reason);

    void OnPurchaseFailed(Product product, PurchaseFailureDescription description);
}

public enum InitializationFailureReason
{
    PurchasingUnavailable,
    NoProductsAvailable,
}

public enum PurchaseProcessingResult
{
    Complete,

    /// <summary>The store keeps the purchase, and delivers it again, until it is confirmed.</summary>
    Pending,
}

public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    UserCancelled,
}

public sealed record PurchaseFailureDescription(PurchaseFailureReason Reason, string Message);
