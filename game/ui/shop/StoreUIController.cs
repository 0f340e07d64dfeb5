using Platform.Core;
using Vantor.Korv;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// The store tab of the menu: the store's product packs, each with its buy button. Shown and hidden by the tab
/// bar; refreshes on every change of the player record. A purchase paid inside the game (coins or a rewarded
/// video) made while it shows is answered with the thanks popup; a finished platform-store purchase shows what
/// was bought. Main thread only.
/// </summary>
public class StoreUIController : UIScreenController
{
    public const int MENU_SCENE_BUILD_INDEX = 2;

    protected PlayerData? _playerData;
    protected ProductData? _productToShow;
    public ProductPackListUIController? productPackListUIController;
    public EconomyUIController? economyUIController;
    public StoreSpecialOfferProductListUIController? specialOffersListUIController;
    public StoreSpecialOfferProductListUIController? oneTimeOffersListUIController;
    /// <summary>The strip of offer pictures at the top of the shelf: every offer the lists below show.</summary>
    public OffersUIController? offersUIController;

    protected static string LogTag => "[" + nameof(StoreUIController) + "] ";

    public PlayerData? PlayerData => _playerData;

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<PlayerData, bool>(h => PlayerManagerImpl.OnPlayerDataChanged += h, h => PlayerManagerImpl.OnPlayerDataChanged -= h,
            PlayerManagerImpl_OnplayerDataChanged);
        Listen<string>(h => StoreManagerImpl.OnPurchaseCompleted += h, h => StoreManagerImpl.OnPurchaseCompleted -= h, StoreManagerImpl_OnPurchaseCompleted);
        Listen<ShopManagerImpl.PurchaseFinishedState>(h => ShopManagerImpl.OnPurchaseFinished += h, h => ShopManagerImpl.OnPurchaseFinished -= h,
            ShopManagerImpl_OnPurchaseFinished);
    }

    protected override void LoadControllers()
    {
        base.LoadControllers();
        _playerData = PlayerManager.instance?.GetCurrentPlayerData();
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        _productToShow = null;
        productPackListUIController?.Init(true);
        economyUIController?.Init(true);
        var offers = Singleton<SpecialOfferManagerImpl>.instance;
        InitSpecialOffers(offers?.GetSpecialOffersForTypeAndPlacement(Placement.Store, OfferType.Normal));
        InitOneTimeOffers(offers?.GetSpecialOffersForTypeAndPlacement(Placement.Store, OfferType.OTO));
        StoreOffers.Fill(offersUIController, specialOffersListUIController, oneTimeOffersListUIController);
    }

    public override void Show()
    {
        PlayShowSoundFx(true);
        base.Show();
        Init(true);
        Contexts.sharedInstance.gameState.ChangeInputState(false);
    }

    public override void Hide()
    {
        PlayCloseSoundFx();
        base.Hide();
    }

    public override void Refresh()
    {
        base.Refresh();
        productPackListUIController?.Refresh();
        economyUIController?.Refresh();
        StoreOffers.Refresh(specialOffersListUIController);
        StoreOffers.Refresh(oneTimeOffersListUIController);
        StoreOffers.Fill(offersUIController, specialOffersListUIController, oneTimeOffersListUIController);
    }

    public void PlayerManagerImpl_OnplayerDataChanged(PlayerData record, bool syncRemote)
    {
        _playerData = record;
        Refresh();
    }

    /// <summary>A coin or video purchase: the store's own answer is the thanks popup (the reward popup, where the
    /// game has one, shows soft-coin and video purchases itself).</summary>
    protected virtual void StoreManagerImpl_OnPurchaseCompleted(string productId) => ShowThanks(productId);

    public static void ShowThanks(string productId)
    {
        var store = Singleton<StoreManagerImpl>.instance;
        if (Singleton<PopUpManagerImpl>.instance is not { } popUps || store?.GetProductData(productId) is not { } product)
            return;
        if (!StoreManagerImpl.UseHardCurrency(product) && popUps.HasPopUp(PopUpType.OpenReward))
            return;
        ThanksForPurchasePopUpLayout.Row.Show(product, false, false, true);
    }

    /// <summary>The game's product id of a platform-store product id: the first in-app row whose android, amazon or
    /// iOS id equals it; empty when none does.</summary>
    public static string FindProductId(string storeProductId)
    {
        if (string.IsNullOrEmpty(storeProductId) || Singleton<StoreManagerImpl>.instance is not { } store)
            return "";
        foreach (var row in store.GetAllInAppProducts())
            if (row.androidId == storeProductId || row.amazonId == storeProductId || row.iOSId == storeProductId)
                return row.productId ?? "";
        return "";
    }

    /// <summary>A finished platform-store purchase (the store manager has already granted it): in the menu the
    /// reward popup shows it, elsewhere the store hides and thanks the player.</summary>
    public virtual void ShopManagerImpl_OnPurchaseFinished(ShopManagerImpl.PurchaseFinishedState state)
    {
        string storeProductId = state.productId;
        string id = FindProductId(storeProductId);
        if (id.Length == 0)
            return;
        var store = Singleton<StoreManagerImpl>.instance;
        var product = store?.PendingProductData ?? store?.GetProductData(id);
        if (product is null)
        {
            Debug.LogWarning(LogTag + "null product data " + id);
            return;
        }
        if (Engine.Current.Scenes.ActiveScene.BuildIndex == MENU_SCENE_BUILD_INDEX)
        {
            _productToShow = product;
            ShowRewardPopUp();
            return;
        }
        Hide();
        ThanksForPurchasePopUpLayout.Row.Show(null, false, false, false);
    }

    /// <summary>Shows the purchased product in the reward popup, or thanks the player where the game has none.</summary>
    public virtual void ShowRewardPopUp()
    {
        if (_productToShow is not { } product)
            return;
        var popUps = Singleton<PopUpManagerImpl>.instance;
        if (popUps?.HasPopUp(PopUpType.OpenReward) ?? false)
            RewardPopUpLayout.Row.Show(new MetaRewardResultData(product.Clone()), true, true, true);
        else
            ThanksForPurchasePopUpLayout.Row.Show(product, false, false, true);
        Hide();
        _productToShow = null;
    }

    /// <summary>The store's offers that may be shown now, in their list; the list hidden when none may.</summary>
    public virtual void InitSpecialOffers(List<SpecialOfferData>? offers) => StoreOffers.Fill(specialOffersListUIController, offers, Placement.Store);

    /// <summary>The store's one-time offers that may be shown now, in their own list.</summary>
    public virtual void InitOneTimeOffers(List<SpecialOfferData>? offers) => StoreOffers.Fill(oneTimeOffersListUIController, offers, Placement.Store);
}
