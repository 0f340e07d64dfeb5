namespace Platform.Store;

/// <summary>A delivered purchase: the product, carrying the purchase's receipt and transaction id.</summary>
public sealed record PurchaseEventArgs(StoreProduct purchasedProduct);
