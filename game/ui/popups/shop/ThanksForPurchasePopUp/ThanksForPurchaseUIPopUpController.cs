using Platform.UI;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>Thanks the player for a purchase; shows the product bought when it is given one.</summary>
public class ThanksForPurchaseUIPopUpController : UIPopUpController
{
    protected ProductData? _product;
    public Text? productNameText;
    public ProductUIController? productUIController;

    public ProductData? Product => _product;

    /// <summary>Keeps a product; anything else (or nothing) shows the thanks alone.</summary>
    public override void setData(object? data) => _product = data as ProductData;

    protected override void InitControllers()
    {
        base.InitControllers();
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        if (productNameText != null)
            productNameText.Value = _product is null ? "" : HudScreen.TextOr(_product.gameName ?? "", _product.gameName ?? "");
        if (productUIController != null)
        {
            productUIController.GameObject.SetActive(_product is not null);
            if (_product is not null)
            {
                // A pack is pictured by the first product it holds.
                var shown = _product.productContent.Select(c => Singleton<StoreManagerImpl>.instance?.GetProductData(c.productId)).FirstOrDefault(p => p is not null) ?? _product;
                productUIController.SetData("", shown.thumbnail, shown, "");
                productUIController.Init(true);
            }
        }
    }

    public override void ShowActions()
    {
        PlayShowSoundFx(false);
        base.ShowActions();
    }

    public virtual void Ok() => Close(false);
}
