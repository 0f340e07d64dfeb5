using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>Shows one special offer of the main menu; a finished platform-store purchase closes it and shows
/// what was bought. A purchase with coins is shown by the store's own reward popup. Main thread only.</summary>
public class SpecialOfferUIPopUpController : UIPopUpController
{
    public StoreSpecialOfferProductListUIController? specialOfferController;
    /// <summary>The panel around the list (its title and description); when wired it fills the list.</summary>
    public StoreSpecialOfferUIController? specialOfferPanel;
    public List<SpecialOfferData>? _specialOffer;

    public override void setData(object? data)
    {
        if (data is List<SpecialOfferData> offers)
            _specialOffer = offers;
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        // A purchase with coins closes the offer too, before its reward shows.
        Listen<string>(h => StoreManagerImpl.OnPurchaseCompleted += h, h => StoreManagerImpl.OnPurchaseCompleted -= h, _ => Close(false));
        Listen<ShopManagerImpl.PurchaseFinishedState>(h => ShopManagerImpl.OnPurchaseFinished += h, h => ShopManagerImpl.OnPurchaseFinished -= h,
            ShopManagerImpl_OnPurchaseFinished);
    }

    public override void ShowActions()
    {
        Singleton<SoundManagerImpl>.instance?.PlayUIAppearSound();
        base.ShowActions();
        FillOffer();
    }

    public void FillOffer()
    {
        if (specialOfferController != null)
            InitSpecialOffers(_specialOffer);
    }

    public void InitSpecialOffers(List<SpecialOfferData>? offers)
    {
        if (specialOfferController == null)
            return;
        var valid = offers is null ? new() : Singleton<SpecialOfferManagerImpl>.instance?.CheckValidOffers(offers) ?? new();
        specialOfferController.GameObject.SetActive(valid.Count > 0);
        if (valid.Count == 0)
            return;
        if (specialOfferPanel != null && specialOfferPanel.ProductListUiController == specialOfferController)
            specialOfferPanel.SetData(valid);
        else
            specialOfferController.SetData(valid, Placement.MainMenu);
        specialOfferController.Init(true);
    }

    /// <summary>A finished platform-store purchase: the popup closes and the bought product is shown.</summary>
    public virtual void ShopManagerImpl_OnPurchaseFinished(ShopManagerImpl.PurchaseFinishedState state)
    {
        Close(false);
        if (Singleton<StoreManagerImpl>.instance?.PendingProductData is { } pending)
            RewardPopUpLayout.Row.Show(new MetaRewardResultData(pending), false, false, true);
    }

    public virtual void ClosePopUp() => Close(false);

    public override void Close(bool clearQueue)
    {
        Singleton<SoundManagerImpl>.instance?.PlayCloseSound();
        base.Close(clearQueue);
    }
}
