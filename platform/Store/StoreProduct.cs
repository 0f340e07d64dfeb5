namespace Platform.Store;

/// <summary>One product of the started store. <see cref="receipt"/> and <see cref="transactionID"/> are those of the
/// purchase being delivered, empty otherwise.</summary>
public sealed class StoreProduct
{
    public StoreProduct(ProductDefinition definition, ProductMetadata metadata, bool availableToPurchase)
    {
        this.definition = definition;
        this.metadata = metadata;
        this.availableToPurchase = availableToPurchase;
    }

    public ProductDefinition definition { get; }

    public ProductMetadata metadata { get; }

    public bool availableToPurchase { get; }

    public string receipt { get; internal set; } = "";

    public string transactionID { get; internal set; } = "";

    public bool hasReceipt => receipt.Length > 0;

    /// <summary>The same product carrying one purchase's receipt.</summary>
    internal StoreProduct WithPurchase(string transactionId, string purchaseReceipt) =>
        new(definition, metadata, availableToPurchase) { transactionID = transactionId, receipt = purchaseReceipt };
}
