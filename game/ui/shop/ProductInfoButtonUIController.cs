using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>The info button of a store entry: opens the product-info popup with the entry's product.</summary>
public class ProductInfoButtonUIController : UIController
{
    public ProductPackUIController? productPackUIController;

    public virtual void OpenInfo()
    {
        if (productPackUIController?.data is { } product)
            StoreProductInfoPopUpLayout.Row.Show(product, false, false, true);
    }
}
