namespace Platform.Store;

/// <summary>The started store: its products, and the two steps of a purchase.</summary>
public interface IStoreController
{
    ProductCollection products { get; }

    void InitiatePurchase(StoreProduct product);

    /// <summary>Closes a purchase the listener answered with <see cref="PurchaseProcessingResult.Pending"/>.</summary>
    void ConfirmPendingPurchase(StoreProduct product);
}
