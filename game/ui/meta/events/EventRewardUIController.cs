/*
 * Shows one reward as a picture with its amount. SetData only stores the values and names the
 * object, so it has to run before InitControllers or Refresh, which hand them on to the widgets.
 */
using Platform.UI;
using Vantor.Korv;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>One chip of an event's reward: the product's picture and its amount ("+500"); a recipe shows no amount.</summary>
public class EventRewardUIController : UIController
{
    public ThumbnailUIController? thumbnailController;
    public Text? amountText;
    public ThumbnailData? data;
    public string amount = "";
    public ProductData? product;

    /// <summary>
    /// A null amount is stored as an empty string, so Refresh can read its length without a null
    /// check.
    /// </summary>
    public void SetData(string amount, ThumbnailData? thumbnail, ProductData? product, string name)
    {
        this.amount = amount ?? "";
        data = thumbnail;
        this.product = product;
        GameObject.Name = name;
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        if (data is not null && thumbnailController != null)
        {
            thumbnailController.SetData(data);
            thumbnailController.Init(true);
        }
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        // A recipe hides the amount's object. Otherwise "500" becomes "+500", and an empty amount
        // stays empty instead of leaving a lone plus sign.
        if (product is ProductRecipeData)
            amountText?.GameObject.SetActive(false);
        else if (amountText != null)
            amountText.Value = amount.Length == 0 ? "" : string.Format(System.Globalization.CultureInfo.InvariantCulture, "+{0}", amount);
        if (thumbnailController != null && data is not null)
        {
            thumbnailController.SetData(data);
            thumbnailController.Refresh();
        }
    }
}
