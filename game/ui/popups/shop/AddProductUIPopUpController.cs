using Platform.UI;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// The offer of the store product that refills a booster or a power-up the player has none of: its name,
/// picture, the pack with its contents and buy button, and the player's coins. The product id is kept
/// class-wide per engine: a show without an id keeps the last product.
/// </summary>
public abstract class AddProductUIPopUpController : UIPopUpController
{
    public ProductData? data;
    public Text? titleText;
    public ProductPackUIController? productPackUIController;
    public EconomyUIController? economyUIController;
    public ThumbnailUIController? thumbnailController;

    /// <summary>The product offered, shared by every popup of the class.</summary>
    protected abstract string ProductId { get; set; }

    public override void setData(object? data)
    {
        if (data is string id)
            ProductId = id;
    }

    protected override void LoadData()
    {
        base.LoadData();
        if (ProductId.Length > 0)
            data = Singleton<StoreManagerImpl>.instance?.GetProductData(ProductId);
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        if (data is null)
            return;
        if (productPackUIController != null)
        {
            productPackUIController.productPackId = data.id;
            productPackUIController.Init(true);
        }
        if (!string.IsNullOrEmpty(data.gameName) && titleText != null)
            titleText.Value = HudScreen.TextOr(data.gameName, data.gameName);
        economyUIController?.Init(true);
        if (thumbnailController == null)
            return;
        if (data.thumbnail is { id.Length: > 0 } thumbnail)
        {
            thumbnailController.SetData(thumbnail);
            thumbnailController.Init(true);
        }
        var inner = Singleton<StoreManagerImpl>.instance?.GetProductData(data.productContent.FirstOrDefault()?.productId);
        // The popup is reused: a product whose picture the sprites do not have shows the kit's drawing, not the last one's.
        bool hasPicture = Singleton<Korv.SpriteProviderImpl>.instance?.GetThumbnail(data.thumbnail) is not null;
        if (thumbnailController.thumbnailImage is { } image && !hasPicture
            && ProductUIController.ArtOf(inner, data.thumbnail?.id ?? "") is { Length: > 0 } art)
            image.OverrideSprite = UiKit.Art("icons", art);
    }

    public override void Refresh()
    {
        base.Refresh();
        productPackUIController?.Refresh();
    }

    public override void ShowActions()
    {
        Singleton<SoundManagerImpl>.instance?.PlayUIAppearSound();
        base.ShowActions();
    }

    public override void Close(bool clearQueue)
    {
        Singleton<SoundManagerImpl>.instance?.PlayUIDisappearSound();
        base.Close(clearQueue);
    }

    /// <summary>The close button.</summary>
    public virtual void ClosePopUp() => Close(false);

    /// <summary>The back key closes the popup, also when it does not listen for it.</summary>
    public override void BackButtonActions()
    {
        if (IsShowed)
            Close(false);
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        // A bought refill closes the offer (without resuming a level that waits behind the popup beneath);
        // the list there shows the new stock when it refreshes.
        Listen<string>(h => StoreManagerImpl.OnPurchaseCompleted += h, h => StoreManagerImpl.OnPurchaseCompleted -= h, OnPurchaseCompleted);
    }

    private void OnPurchaseCompleted(string productId)
    {
        if (IsShowed && data is not null && productId == data.id)
            Close(false);
    }
}
