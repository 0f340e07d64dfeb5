using System.Globalization;
using Vantor.Korv;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// Shows a product's price on its counter (store price, soft-coin price of its in-app row, coin or experience
/// price, or the video mark) and, when pressed, buys it through the store. A pack (or a product without an
/// in-app row) marks the special offer that shows it as bought once the store reports the purchase.
/// </summary>
public class BuyButtonUIController : UIController
{
    public ProductData? data;
    public CounterUIController? counterUIController;
    public bool closeParentBeforePurchase;

    /// <summary>The store-coins video that unlocks the product, while one is asked for.</summary>
    public StoreCoinsVideoRewardData? _videoRewardData;

    private Platform.Core.Subscription? _purchaseSubscription;
    private Platform.Core.Subscription? _videoCompleteSubscription;
    private Platform.Core.Subscription? _videoFailedSubscription;

    public virtual void SetData(ProductData? product) => data = product;

    protected override void InitControllers() => Refresh();

    public override void Refresh()
    {
        if (data is null || counterUIController == null)
            return;
        var inApp = HasInAppRow(data) ? data.inappData : null;
        if (UseHardCurrency())
        {
            if (!string.IsNullOrEmpty(inApp?.androidId))
                counterUIController.SetData(UICounterType.Text, StorePrice(inApp.androidId) is { Length: > 0 } storePrice ? storePrice
                    : ProductTexts.Price(inApp.realPrice, inApp.currencySymbol));
        }
        else if (inApp is null)
            ShowCoinPrice();
        else if (UseSoftCurrency())
        {
            counterUIController.SetData(UICounterType.SoftCoin, inApp.softCurrencyPrice.ToString(CultureInfo.InvariantCulture));
            if (counterUIController.counterImage is { } icon)
            {
                var rect = icon.RectTransform;
                rect.AnchorMin = rect.AnchorMax = rect.Pivot = new System.Numerics.Vector2(1, 0.5f);
                rect.AnchoredPosition = new System.Numerics.Vector2(-18, 4.7f);
                rect.SizeDelta = new System.Numerics.Vector2(40, 40);
                icon.GameObject.SetActive(true);
            }
        }
        else if (UseRewardedVideo())
        {
            counterUIController.SetData(UICounterType.Ad, "");
            counterUIController.counterImage?.GameObject.SetActive(true);
        }
        else
            ShowCoinPrice();
        counterUIController.Init(true);
    }

    /// <summary>The store's price: "UseInApp" is on, or a real price that is neither soft-coin nor video.</summary>
    public virtual bool UseHardCurrency() =>
        RemoteUseInApp() || data?.inappData is { realPrice: > 0, useSoftCurrency: false, canUnlockByRewardedVideo: false };

    /// <summary>The platform store's price text of a store product; empty without a started store.</summary>
    private static string StorePrice(string storeProductId) =>
        ShopManagerImpl.IsAvailable ? Singleton<ShopManagerImpl>.instance?.GetInAppStorePrice(storeProductId) ?? "" : "";

    public virtual bool UseSoftCurrency() => data?.inappData is { useSoftCurrency: true };

    public virtual bool UseRewardedVideo() => data?.inappData is { canUnlockByRewardedVideo: true };

    private static bool RemoteUseInApp() => Singleton<Korv.DataManagerImpl>.instance?.GetRemoteConfigValue<bool>(StoreManagerImpl.USE_IN_APP_KEY) ?? false;

    /// <summary>HardCoin with the hard price when set, else SoftCoin with the soft price when set, else Progression.</summary>
    private void ShowCoinPrice()
    {
        var price = data?.priceData ?? new ProductPriceData();
        var (kind, value) = price.hardCoinsPrice > 0 ? (UICounterType.HardCoin, price.hardCoinsPrice)
            : price.softCoinsPrice > 0 ? (UICounterType.SoftCoin, price.softCoinsPrice)
            : (UICounterType.Progression, price.progressionPrice);
        counterUIController!.SetData(kind, value.ToString(CultureInfo.CurrentCulture));
    }

    /// <summary>Whether the product has a row in the in-app table (a product without one still carries an empty record).</summary>
    public static bool HasInAppRow(ProductData product) => product.inappData is { productId.Length: > 0 };

    /// <summary>Remembers the popup that holds the button when the player cannot pay, so the shop can bring it back.</summary>
    public virtual void StoreLastPopup()
    {
        if (data?.priceData is not { } price || Singleton<StoreManagerImpl>.instance is not { } store)
            return;
        if (!store.canPurchaseProduct(StoreManagerImpl.getCounterType(price), price) && GetComponentInParent<UIPopUpController>() is { } popUp)
            store.lastOpenedPopupId = (int)popUp.popUpType;
    }

    /// <summary>The press: pays through the store.</summary>
    public virtual void Purchase()
    {
        if (data is null || Singleton<StoreManagerImpl>.instance is not { } store)
            return;
        StoreLastPopup();
        if (closeParentBeforePurchase && GetComponentInParent<UIPopUpController>() is { } popUp)
        {
            Contexts.sharedInstance.gameState.CreateGameModePauseCommand(false);
            popUp.Close(false);
        }
        var product = data;
        var inApp = HasInAppRow(product) ? product.inappData : null;
        DropVideoSubscriptions();
        if (inApp is { canUnlockByRewardedVideo: true })
        {
            _videoCompleteSubscription = Listen<string>(h => VideoRewardManagerImpl.OnVideoRewardComplete += h, h => VideoRewardManagerImpl.OnVideoRewardComplete -= h,
                VideoRewardManagerImpl_OnVideoRewardComplete);
            _videoFailedSubscription = Listen<string?>(h => VideoRewardManagerImpl.OnVideoRewardFailed += h, h => VideoRewardManagerImpl.OnVideoRewardFailed -= h,
                VideoRewardManagerImpl_OnVideoRewardFailed);
            var videos = VideoRewardManager.instance;
            _videoRewardData = videos?.GetCoinsStoreVideoRewardData();
            videos?.ShowAddCoinsStoreVideoReward(_videoRewardData);
            return;
        }
        if (inApp is { isPack: false })
        {
            store.BuyItem(product);
            return;
        }
        // Subscribed before buying: a coin purchase completes inside BuyItem.
        _purchaseSubscription?.Dispose();
        _purchaseSubscription = Listen<string>(h => StoreManagerImpl.OnPurchaseCompleted += h, h => StoreManagerImpl.OnPurchaseCompleted -= h,
            StoreManagerImpl_OnPurchaseCompleted);
        store.BuyItem(product);
    }

    /// <summary>The video that unlocks the product was watched: the store hands the product over. The manager
    /// reports the video by its id, so that is what is compared (not its placement).</summary>
    private void VideoRewardManagerImpl_OnVideoRewardComplete(string videoRewardId)
    {
        if (data is null || !(HasInAppRow(data) && data.inappData is { canUnlockByRewardedVideo: true })
            || _videoRewardData is null || videoRewardId != _videoRewardData.id)
            return;
        var product = data;
        DropVideoSubscriptions();
        Singleton<StoreManagerImpl>.instance?.BuyItem(product);
    }

    private void VideoRewardManagerImpl_OnVideoRewardFailed(string? videoRewardId) => Debug.LogError("Video Reward Failed: " + videoRewardId);

    private void DropVideoSubscriptions()
    {
        _videoCompleteSubscription?.Dispose();
        _videoFailedSubscription?.Dispose();
        _videoCompleteSubscription = null;
        _videoFailedSubscription = null;
    }

    protected override void OnDisable()
    {
        DropVideoSubscriptions();
        base.OnDisable();
    }

    private void StoreManagerImpl_OnPurchaseCompleted(string productId)
    {
        if (data is null || productId != data.id)
            return;
        _purchaseSubscription?.Dispose();
        _purchaseSubscription = null;
        var players = PlayerManager.instance;
        foreach (var offerId in OffersShowing(productId))
            players?.SetSpecialOfferToCurrentPlayer(offerId, PlayerSpecialOfferState.Bought, true);
    }

    /// <summary>The special offers of the current player whose chosen product is the given one.</summary>
    public static List<string> OffersShowing(string productId) =>
        PlayerManager.instance?.GetCurrentPlayerSpecialoffers()?.specialOffers?
            .Where(o => o is not null && o.productId == productId && !string.IsNullOrEmpty(o.specialOfferId))
            .Select(o => o.specialOfferId!).ToList() ?? new();

    protected override void OnDestroy()
    {
        _purchaseSubscription?.Dispose();
        DropVideoSubscriptions();
        base.OnDestroy();
    }
}
