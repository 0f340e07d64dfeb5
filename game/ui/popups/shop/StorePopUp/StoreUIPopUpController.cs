using Platform.Core;
using Vantor.Korv;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// The store as a popup (opened inside a level by the not-enough-coins popup): the same packs as the store tab,
/// filled when it is preloaded, laid out again a moment after it shows. Its close button forgets the popup the
/// store was to bring back. Main thread only.
/// </summary>
public class StoreUIPopUpController : UIPopUpController
{
    public const float REBUILD_LAYOUT_DELAY = 0.3f;

    protected PlayerData? _playerData;
    protected ProductData? _productToShow;
    public ProductPackListUIController? productPackListUIController;
    public EconomyUIController? economyUIController;
    public StoreSpecialOfferProductListUIController? specialOffersListUIController;
    public StoreSpecialOfferProductListUIController? oneTimeOffersListUIController;
    public StoreProductInfoUIPopUpController? storeProductInfoUIPopUp;

    protected static string LogTag => "[" + nameof(StoreUIPopUpController) + "] ";

    public override void setData(object? data) { }

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<PlayerData, bool>(h => PlayerManagerImpl.OnPlayerDataChanged += h, h => PlayerManagerImpl.OnPlayerDataChanged -= h,
            PlayerManagerImpl_OnplayerDataChanged);
        Listen<string>(h => StoreManagerImpl.OnPurchaseCompleted += h, h => StoreManagerImpl.OnPurchaseCompleted -= h, StoreUIController.ShowThanks);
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
    }

    protected override void PreloadActions()
    {
        base.PreloadActions();
        Init(null, true);
    }

    public override void ShowActions()
    {
        PlayShowSoundFx(true);
        base.ShowActions();
        Contexts.sharedInstance.gameState.ChangeInputState(false);
        StartCoroutine(RebuildLayout());
    }

    /// <summary>Lays the popup out again once the show animation has added its content.</summary>
    private System.Collections.IEnumerator RebuildLayout()
    {
        yield return new WaitForSeconds(REBUILD_LAYOUT_DELAY);
        Refresh();
        if (GetComponent<Platform.UI.RectTransform>() is { } rect)
            Platform.UI.UISystem.ForceRebuildLayout(rect);
    }

    public override void Refresh()
    {
        base.Refresh();
        productPackListUIController?.Refresh();
        economyUIController?.Refresh();
        StoreOffers.Refresh(specialOffersListUIController);
        StoreOffers.Refresh(oneTimeOffersListUIController);
    }

    public override void Close(bool clearQueue)
    {
        PlayCloseSoundFx();
        base.Close(clearQueue);
    }

    /// <summary>The close button.</summary>
    public virtual void CloseStore()
    {
        Singleton<StoreManagerImpl>.instance?.ResetLastPopupId();
        Close(false);
    }

    public void PlayerManagerImpl_OnplayerDataChanged(PlayerData record, bool syncRemote)
    {
        _playerData = record;
        Refresh();
    }

    /// <summary>A finished platform-store purchase: in the menu the reward popup shows it, elsewhere the store
    /// closes and thanks the player.</summary>
    public virtual void ShopManagerImpl_OnPurchaseFinished(ShopManagerImpl.PurchaseFinishedState state)
    {
        string storeProductId = state.productId;
        string id = StoreUIController.FindProductId(storeProductId);
        if (id.Length == 0)
            return;
        if (Singleton<StoreManagerImpl>.instance?.GetProductData(id) is not { } product)
        {
            Debug.LogWarning(LogTag + "null product data " + id);
            return;
        }
        if (Engine.Current.Scenes.ActiveScene.BuildIndex == StoreUIController.MENU_SCENE_BUILD_INDEX)
        {
            _productToShow = product;
            ShowRewardPopUp();
            return;
        }
        Close(false);
        ThanksForPurchasePopUpLayout.Row.Show(null, false, false, false);
    }

    public virtual void ShowRewardPopUp()
    {
        if (_productToShow is not { } product)
            return;
        Close(false);
        var popUps = Singleton<PopUpManagerImpl>.instance;
        if (popUps?.HasPopUp(PopUpType.OpenReward) ?? false)
            RewardPopUpLayout.Row.Show(new MetaRewardResultData(product), true, true, true);
        else
            ThanksForPurchasePopUpLayout.Row.Show(product, false, false, true);
        _productToShow = null;
    }

    /// <summary>The store's offers that may be shown now, in their list; the list hidden when none may.</summary>
    public virtual void InitSpecialOffers(List<SpecialOfferData>? offers) => StoreOffers.Fill(specialOffersListUIController, offers, Placement.Store);

    /// <summary>The store's one-time offers that may be shown now, in their own list.</summary>
    public virtual void InitOneTimeOffers(List<SpecialOfferData>? offers) => StoreOffers.Fill(oneTimeOffersListUIController, offers, Placement.Store);
}
