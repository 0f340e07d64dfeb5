using Platform.Store;

namespace Vantor.Taliq;

public partial class ShopManagerImpl
{
    /// <summary>A confirmed platform-store purchase: the store's product, its store id (the in-app row's android
    /// id), the purchase data of its receipt, the transaction id (empty) and the store's signature.</summary>
    public sealed class PurchaseFinishedState
    {
        public StoreProduct? storeProduct;
        public string productId;
        public string receipt;
        public string transactionId;
        public string signature;

        public PurchaseFinishedState(StoreProduct? storeProduct, string productId, string receipt, string transactionId, string signature)
        {
            this.storeProduct = storeProduct;
            this.productId = productId;
            this.receipt = receipt;
            this.transactionId = transactionId;
            this.signature = signature;
        }
    }
}
