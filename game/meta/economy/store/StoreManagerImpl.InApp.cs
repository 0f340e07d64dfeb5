using Platform.Core;
using Vantor.Common.UI;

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
        if (!AStoreScreenShowsPurchases())
            ShowGrantWhereThePlayerIs(product);
        AnalyticsManager.instance?.TrackStoreBuySuccess(product, purchaseState.storeProduct, purchaseState.receipt, purchaseState.signature,
            purchaseState.transactionId);
    }

    /// <summary>A store screen is up that shows a finished purchase itself: the store tab, the store popup or the
    /// special-offer popup.</summary>
    private static bool AStoreScreenShowsPurchases() =>
        GameObject.FindObjectsOfType<StoreUIController>().Any(s => s.IsActiveAndEnabled)
        || (Singleton<PopUpManagerImpl>.instance?.Queue.Any(p => p.IsShowed && p is StoreUIPopUpController or SpecialOfferUIPopUpController) ?? false);

    /// <summary>A purchase that completed with no store screen up (one deferred earlier, or delivered again after a
    /// restart) is shown where the player is: the reward popup in the menu, the thanks popup in a level, whose
    /// reward popup would leave some levels when it closes.</summary>
    private static void ShowGrantWhereThePlayerIs(ProductData product)
    {
        if (Singleton<PopUpManagerImpl>.instance is not { } popUps)
            return;
        if (Engine.Current.Scenes.ActiveScene.BuildIndex == MenuScene.BuildIndex && popUps.HasPopUp(PopUpType.OpenReward))
            RewardPopUpLayout.Row.Show(new MetaRewardResultData(product.Clone()), false, false, true);
        else if (popUps.HasPopUp(PopUpType.ThanksForPurchase))
            ThanksForPurchasePopUpLayout.Row.Show(product, false, false, true);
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
