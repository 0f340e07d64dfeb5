using Platform.UI;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>Thanks the player for a purchase; shows the product bought when it is given one.</summary>
public class ThanksForPurchaseUIPopUpController : UIPopUpController
{
    protected ProductData? _product;
    public Text? productNameText;
    public ThumbnailUIController? thumbnailController;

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
        if (thumbnailController != null)
        {
            thumbnailController.GameObject.SetActive(_product?.thumbnail is not null);
            if (_product?.thumbnail is { } picture)
            {
                thumbnailController.SetData(picture);
                thumbnailController.Init(true);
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
