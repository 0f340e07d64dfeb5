namespace Platform.Store;

/// <summary>What the store calls back, always on the main thread.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller, IExtensionProvider extensions);

    void OnInitializeFailed(InitializationFailureReason error);

    void OnInitializeFailed(InitializationFailureReason error, string message);

    /// <summary>A purchase the store delivers: one the game started, or one left open by an earlier run.</summary>
    PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs purchase);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailureDescription failureDescription);

    /// <summary>The purchase waits for someone else's approval or a slow payment; it is delivered through
    /// <see cref="ProcessPurchase"/> once it completes, possibly in a later run.</summary>
    void OnPurchaseDeferred(StoreProduct product);
}
