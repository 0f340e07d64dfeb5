using Platform.Core;
using Vantor.Common.UI;

namespace Vantor.Taliq;

/// <summary>
/// The one service through which the player buys products and through which every product reaches the player
/// record: answers catalogue questions, routes a purchase by the way the product is paid (coins or experience
/// by its price row, the soft-coin price or a rewarded-video unlock of its in-app row, real money through the
/// platform store), takes the payment, grants the contents and announces the purchase. Main thread only.
/// </summary>
public partial class StoreManagerImpl : Common.Manager
{
    public const string USE_IN_APP_KEY = "UseInApp";

    /// <summary>The product id after a coin, soft-coin or rewarded-video purchase (not after a platform-store one).</summary>
    public static event Action<string>? OnPurchaseCompleted;

    /// <summary>Raised by <see cref="ShowStore"/>.</summary>
    public static event Action? OnShowStore;

    public PlayerData? playerData;
    protected ProductData? _pendingProductData;

    /// <summary>The popup kind to show again after the reward popup has shown its result; -1 for none.</summary>
    public int lastOpenedPopupId = -1;

    /// <summary>The product waiting to be granted: a running platform-store purchase, or a reward about to show.</summary>
    public ProductData? PendingProductData => _pendingProductData;

    protected static string LogTag => "[" + nameof(StoreManagerImpl) + "] ";

    protected static PlayerManagerImpl? Players => PlayerManager.instance;

    protected static DataManagerImpl? Data => Singleton<DataManagerImpl>.instance;

    protected override void LoadData() => playerData = Players?.GetCurrentPlayerData();

    protected override void BindEvents()
    {
        Listen<PlayerData, bool>(h => PlayerManagerImpl.OnPlayerDataChanged += h, h => PlayerManagerImpl.OnPlayerDataChanged -= h,
            PlayerManagerImpl_OnPlayerDataChanged);
        Listen<ShopManagerImpl.PurchaseFinishedState>(h => ShopManagerImpl.OnPurchaseFinished += h, h => ShopManagerImpl.OnPurchaseFinished -= h,
            ShopManagerImpl_OnPurchaseFinished);
    }

    public void PlayerManagerImpl_OnPlayerDataChanged(PlayerData data, bool syncRemote) => playerData = data;

    // Catalogue -------------------------------------------------------------------------------------------

    public List<ProductData> GetAllProducts() => Data?.GetProductsData()?.OfType<ProductData>().ToList() ?? new();

    public List<ProductData> GetAvailableProducts() => GetAllProducts().Where(p => p.showInStore).ToList();

    public ProductContinueData? GetContinueProduct(string id) =>
        GetAllProducts().OfType<ProductContinueData>().FirstOrDefault(p => p.id == id);

    /// <summary>The last booster product of the booster in table order.</summary>
    public ProductBoosterData? GetBoosterProduct(string id) =>
        GetAllProducts().OfType<ProductBoosterData>().LastOrDefault(p => !string.IsNullOrEmpty(p.boosterId) && p.boosterId == id);

    public ProductData? GetProductData(string? id) => string.IsNullOrEmpty(id) ? null : Data?.GetProductData(id);

    public List<ProductInAppData> GetAllInAppProducts() => Data?.GetInAppProductsData()?.OfType<ProductInAppData>().ToList() ?? new();

    public ProductInAppData? GetInAppProduct(string id) => Data?.GetInAppProductData(id);

    public ProductData? GetRecipeProductByRecipeId(string recipeId)
    {
        var recipe = Singleton<RecipeManagerImpl>.instance?.GetRecipeData(recipeId);
        return string.IsNullOrEmpty(recipe?.productId) ? null : GetProductData(recipe.productId);
    }

    // Routes ----------------------------------------------------------------------------------------------

    /// <summary>Paid by its price row: no in-app row, or one with no store id that is neither soft-coin nor video.</summary>
    public static bool UseHardCurrency(ProductData product)
    {
        var inApp = product.inappData;
        if (inApp is null)
            return true;
        return string.IsNullOrEmpty(inApp.productId) && !inApp.useSoftCurrency && !inApp.canUnlockByRewardedVideo;
    }

    public static bool UseSoftCurrency(ProductData product) => product.inappData is { useSoftCurrency: true };

    public static bool UseRewardedVideo(ProductData product) => product.inappData is { canUnlockByRewardedVideo: true };

    /// <summary>HardCoin when a hard price is set, else Progression when an experience price is set, else SoftCoin.</summary>
    public static UICounterType getCounterType(ProductPriceData price) =>
        price.hardCoinsPrice > 0 ? UICounterType.HardCoin : price.progressionPrice > 0 ? UICounterType.Progression : UICounterType.SoftCoin;

    public bool canPurchaseProduct(UICounterType counterType, ProductPriceData price) => counterType switch
    {
        UICounterType.SoftCoin => canPurchaseProduct(counterType, price.softCoinsPrice),
        UICounterType.HardCoin => canPurchaseProduct(counterType, price.hardCoinsPrice),
        UICounterType.Progression => canPurchaseProduct(counterType, price.progressionPrice),
        _ => false,
    };

    public bool canPurchaseProduct(UICounterType counterType, float inappDataSoftCurrencyPrice)
    {
        var player = Players?.GetCurrentPlayerData();
        return counterType switch
        {
            UICounterType.SoftCoin => inappDataSoftCurrencyPrice <= (float)(player?.economy?.softCoins ?? 0),
            UICounterType.HardCoin => inappDataSoftCurrencyPrice <= (float)(player?.economy?.hardCoins ?? 0),
            UICounterType.Progression => inappDataSoftCurrencyPrice <= (player?.progression?.experience ?? 0f),
            _ => false,
        };
    }

    public void BuyItem(string productId)
    {
        if (string.IsNullOrEmpty(productId))
        {
            Debug.LogError("[" + nameof(StoreManagerImpl) + "] BuyItem productId is null. Please check!");
            return;
        }
        var product = GetProductData(productId);
        if (product is null)
        {
            Debug.LogError("[" + nameof(StoreManagerImpl) + "] BuyItem. There is no product in DB with id " + productId);
            return;
        }
        BuyItem(product);
    }

    public void BuyItem(ProductData? product)
    {
        if (product is null)
            return;
        if (GrantsNothingNow(product))
        {
            // Nothing is charged for a purchase that would bring nothing: a lives refill with every life there.
            Debug.LogWarning(LogTag + "BuyItem. " + product.id + " would grant nothing now: not bought.");
            if (Singleton<PopUpManagerImpl>.instance?.HasPopUp(FullLivesPopUpLayout.Row.Kind) == true)
                FullLivesPopUpLayout.Row.Show(forceInit: true);
            return;
        }
        _pendingProductData = null;
        string id = product.id;
        if (UseInApp())
            ProcessInAppPurchase(product, id);
        else if (UseHardCurrency(product))
            ProcessHardCoinPurchase(product, id);
        else if (UseRewardedVideo(product))
            ProcessRewardVideoPurchase(product, id);
        else if (UseSoftCurrency(product))
            ProcessSoftCoinPuchase(product, id);
        else
            ProcessDefaultPurchase(product);
    }

    /// <summary>
    /// Whether buying <paramref name="product"/> now would grant nothing: it is not kept in the inventory and each of
    /// its content rows names no product or refills lives that are all there (an inner pack's rows are looked at).
    /// A product without content rows is not judged here.
    /// </summary>
    public bool GrantsNothingNow(ProductData product) =>
        !product.isPersistent && product.productContent.Count > 0 && product.productContent.All(RowGrantsNothingNow);

    private bool RowGrantsNothingNow(ProductContentData? row)
    {
        if (row is null)
            return true;
        var target = GetProductData(row.productId);
        if (target is null)
            return true;
        if (target.isPersistent)
            return false;
        if (target is ProductPackData && target.productContent.Count > 0)
            return target.productContent.All(RowGrantsNothingNow);
        if (target is not ProductLiveData { isInfinite: false } || row.amount != 0)
            return false;
        var state = Players?.GetCurrentPlayerState();
        return state is not null && state.lives >= state.maxLives;
    }

    private static bool UseInApp() => Singleton<Korv.DataManagerImpl>.instance?.GetRemoteConfigValue<bool>(USE_IN_APP_KEY) ?? false;

    public virtual void ProcessInAppPurchase(ProductData product, string productId)
    {
        if (product.inappData is { productId.Length: > 0 })
            ProcessDefaultPurchase(product);
        else
            ProcessHardCoinPurchase(product, productId);
    }

    public virtual void ProcessHardCoinPurchase(ProductData product, string productId)
    {
        var price = product.priceData;
        if (price is null)
        {
            Debug.LogError("[" + nameof(StoreManagerImpl) + "] BuyItem. There is no product price added to " + productId);
            return;
        }
        if (!canPurchaseProduct(getCounterType(price), price))
        {
            ShowNotEnoughCoins();
            return;
        }
        // Both coin prices are taken whatever the counter kind; the experience price is only a threshold.
        Players?.AddMoneyToCurrentPlayer(-price.softCoinsPrice, -price.hardCoinsPrice, false);
        ApplyItem(product, false);
        Players?.SaveCurrentPlayerData(true);
        SendTransactionEvent(productId);
        OnPurchaseCompleted?.Invoke(productId);
    }

    public virtual void ProcessSoftCoinPuchase(ProductData product, string productId)
    {
        float price = product.inappData?.softCurrencyPrice ?? 0f;
        if (!canPurchaseProduct(UICounterType.SoftCoin, price))
        {
            ShowNotEnoughCoins();
            return;
        }
        Players?.RemoveMoneyFromCurrentPlayer(price, 0, false);
        _pendingProductData = product.Clone();
        Players?.SaveCurrentPlayerData(true);
        SendTransactionEvent(productId);
        OnPurchaseCompleted?.Invoke(productId);
        ShowRewardPopUp();
    }

    /// <summary>The rewarded video has been watched when this is asked for (the buy button plays it first).</summary>
    public virtual void ProcessRewardVideoPurchase(ProductData product, string productId)
    {
        _pendingProductData = product.Clone();
        Players?.SaveCurrentPlayerData(true);
        SendTransactionEvent(productId);
        OnPurchaseCompleted?.Invoke(productId);
        ShowRewardPopUp();
    }

    /// <summary>Real money: the product waits as pending and the platform store is asked for it.</summary>
    public virtual void ProcessDefaultPurchase(ProductData product)
    {
        _pendingProductData = product.Clone();
        BuyInAppItem(product.inappData?.androidId ?? "");
    }

    /// <summary>What the player is told when a real-money product is asked for where no platform store exists.</summary>
    public const string PURCHASES_NOT_AVAILABLE_MESSAGE = "Purchases with real money are not available in this version of the game.";

    /// <summary>Asks the platform store for a product by its store id; without an in-app purchase service (no
    /// platform store: the sandbox store is off) real-money products are not available, and the player is told so
    /// in a dialog.</summary>
    public virtual void BuyInAppItem(string productId)
    {
        var shop = ShopManagerImpl.IsAvailable ? Singleton<ShopManagerImpl>.instance : null;
        if (shop is null)
        {
            Debug.LogWarning(LogTag + "BuyInAppItem. In-app purchases are not available: " + productId);
            MobileNativePopupsController.instance?.ShowMessage("", PURCHASES_NOT_AVAILABLE_MESSAGE, Common.UI.HudScreen.TextOr("LABELTEXT_OK", "OK"), null, null);
            return;
        }
        shop.BuyInApp(productId);
    }

    private static void ShowNotEnoughCoins() =>
        NotEnoughCoinsPopUpLayout.Row.Show();

    public void ShowStore() => OnShowStore?.Invoke();

    public void ResetLastPopupId()
    {
        var store = Singleton<StoreManagerImpl>.instance;
        if (store is not null)
            store.lastOpenedPopupId = -1;
    }

    public void HandlePurchaseSuccess() => NotImplemented(nameof(HandlePurchaseSuccess));

    public void HandlePurchaseFail() => NotImplemented(nameof(HandlePurchaseFail));

    public void HandlePurchaseCancel() => NotImplemented(nameof(HandlePurchaseCancel));

    private static void NotImplemented(string name) => Debug.LogWarning("[" + nameof(StoreManagerImpl) + "] This method is not implemented: " + name);

    /// <summary>The analytics record of a purchase paid inside the game; the analytics layer sends nothing yet.</summary>
    public virtual void SendTransactionEvent(string productId)
    {
        if (GetProductData(productId) is null)
            return;
        string transactionId = (Players?.currentPlayerId ?? "") + productId
            + WallClock.UtcNow.ToString("D", System.Globalization.CultureInfo.CurrentCulture);
        Debug.Log(LogTag + "Purchase " + transactionId);
        AnalyticsManager.instance?.TrackStoreBuySuccess(GetProductData(productId), null, "", "", transactionId);
    }
}
