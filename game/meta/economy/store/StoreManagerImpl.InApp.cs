namespace Vantor.Taliq;

public partial class StoreManagerImpl
{
    /// <summary>A confirmed platform-store purchase: grants its product (and saves). The pending product is granted
    /// when it is the product of this purchase; a purchase of another product (one deferred earlier, or delivered
    /// again after a restart) is matched by its store id against the in-app rows, so it never grants the pending one.</summary>
    public void ShopManagerImpl_OnPurchaseFinished(ShopManagerImpl.PurchaseFinishedState purchaseState)
    {
        string storeId = purchaseState.productId;
        bool pendingMatches = _pendingProductData?.inappData is { } pendingRow && IsStoreId(pendingRow, storeId);
        var product = pendingMatches ? _pendingProductData : ProductOfStoreId(storeId);
        if (product is null)
            return;
        ApplyItem(product, true);
        if (pendingMatches)
            _pendingProductData = null;
        Singleton<AnalyticsManagerImpl>.instance?.TrackStoreBuySuccess(product, storeId, purchaseState.receipt, purchaseState.signature,
            purchaseState.transactionId);
    }

    private static bool IsStoreId(ProductInAppData row, string storeId) =>
        storeId.Length > 0 && (row.androidId == storeId || row.amazonId == storeId || row.iOSId == storeId);

    /// <summary>The product of the first in-app row (in table order) with that store id; none without a row, a row
    /// key or a product.</summary>
    private ProductData? ProductOfStoreId(string storeId)
    {
        var row = GetAllInAppProducts().FirstOrDefault(r => IsStoreId(r, storeId));
        return string.IsNullOrEmpty(row?.productId) ? null : GetProductData(row.productId);
    }
}
