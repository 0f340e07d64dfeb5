using System.Globalization;
using Platform.Services;
using Ravelo.FirebaseServices;

/// <summary>
/// The service kit's logger of analytics events: named events with parameters, logged on the analytics service
/// once the cloud services are ready (at once when they are, else queued in call order).
/// </summary>
public static class FirebaseLogger
{
    public const string EventPurchase = "purchase";

    /// <summary>One text parameter per entry, in the map's order; none for an empty map.</summary>
    public static void SubmitCustomStats(IReadOnlyDictionary<string, string> stats, string pname)
    {
        var parameters = stats.Select(s => new KeyValuePair<string, string>(s.Key, s.Value ?? "")).ToList();
        FirebaseInitializer.ExecuteOnReady(() => VendorServices.Analytics.LogEvent(pname, parameters));
    }

    /// <summary>The standard purchase event's parameter names.</summary>
    public const string ParameterItemID = "item_id";
    public const string ParameterItemName = "item_name";
    public const string ParameterItemCategory = "item_category";
    public const string ParameterQuantity = "quantity";
    public const string ParameterPrice = "price";
    public const string ParameterCurrency = "currency";
    public const string ParameterTransactionID = "transaction_id";

    /// <summary>The platform store's purchase as the standard purchase event.</summary>
    public static void SubmitPurchaseEvent(Platform.Store.StoreProduct product, string transactionID)
    {
        var metadata = product.metadata;
        var parameters = new List<KeyValuePair<string, string>>
        {
            new(ParameterItemID, product.definition.id),
            new(ParameterItemName, metadata.localizedTitle),
            new(ParameterItemCategory, "in_app"),
            new(ParameterQuantity, "1"),
            new(ParameterPrice, ((double)metadata.localizedPrice).ToString(CultureInfo.InvariantCulture)),
            new(ParameterCurrency, metadata.isoCurrencyCode),
            new(ParameterTransactionID, transactionID),
        };
        FirebaseInitializer.ExecuteOnReady(() => VendorServices.Analytics.LogEvent(EventPurchase, parameters));
    }
}
