namespace Platform.Store;

/// <summary>Checks that a purchase's data was signed by the store.</summary>
public interface IReceiptValidator
{
    /// <summary>True when <paramref name="signature"/> is the store's signature of <paramref name="purchaseData"/>.</summary>
    bool Validate(string purchaseData, string signature);
}
