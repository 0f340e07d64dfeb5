/*
 * Fills a pack entry and a buy button from one ProductData. setData stores the product,
 * InitControllers hands it to the two child controllers, and Refresh only passes the refresh on to
 * them. The product therefore has to be set before initialisation, or both children stay unfilled.
 * Showing and closing each play their sound before the base class does its part.
 */
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>One product of the store shown on its own: its pack entry with what it holds, and its buy button.</summary>
public class StoreProductInfoUIPopUpController : UIPopUpController
{
    protected ProductData? _currentProductData;
    protected PlayerData? _playerData;
    public ProductPackUIController? productPackUIController;
    public BuyButtonUIController? buyButtonUIController;

    public ProductData? CurrentProductData => _currentProductData;

    /// <summary>
    /// Data of another type, null included, is ignored, and a product stored earlier stays in
    /// place.
    /// </summary>
    public override void setData(object? data)
    {
        if (data is ProductData product)
            _currentProductData = product;
    }

    protected override void LoadControllers()
    {
        base.LoadControllers();
        _playerData = PlayerManager.instance?.GetCurrentPlayerData();
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        if (_currentProductData is null)
            return;
        if (productPackUIController != null)
        {
            // The entry gets only the id, and gets it before Init, whose argument carries no
            // product.
            productPackUIController.productPackId = _currentProductData.id;
            productPackUIController.Init(true);
        }
        if (buyButtonUIController != null)
        {
            buyButtonUIController.SetData(_currentProductData);
            buyButtonUIController.Init(true);
        }
    }

    public override void Refresh()
    {
        base.Refresh();
        if (_currentProductData is null)
            return;
        productPackUIController?.Refresh();
        buyButtonUIController?.Refresh();
    }

    public override void ShowActions()
    {
        PlayShowSoundFx(false);
        base.ShowActions();
    }

    public override void Close(bool clearQueue)
    {
        PlayCloseSoundFx();
        base.Close(clearQueue);
    }

    public virtual void ClosePopUp() => Close(false);
}
