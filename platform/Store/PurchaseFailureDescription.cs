namespace Platform.Store;

/// <summary>A failed purchase with the store's own words.</summary>
public sealed record PurchaseFailureDescription(string productId, PurchaseFailureReason reason, string message);
