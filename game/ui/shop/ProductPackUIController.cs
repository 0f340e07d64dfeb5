using System.Globalization;
using Platform.UI;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>One store product that bundles others: its name, description, price and buy button, and one slot
/// per content line. Hidden when there is no product, when a persistent product is already owned, or when its
/// in-app row can be paid in no way (no video, no soft currency, a negative real price), and while a product paid
/// only by a video cannot have its video (too few levels played, the day's cap reached, no ads).</summary>
public class ProductPackUIController : UIController
{
    public string productPackId = "";
    public List<ProductUIController> products = new();
    public Text? packNameText;
    public Text? packDescriptionText;
    public CounterUIController? counterPriceUIController;
    public BuyButtonUIController? buyButtonUIController;
    public ProductData? data;

    protected static string LogTag => "[" + nameof(ProductPackUIController) + "] ";

    public virtual void SetData(string id) => productPackId = id ?? "";

    protected override void LoadData()
    {
        if (productPackId.Length > 0)
            data = Singleton<DataManagerImpl>.instance?.GetProductData(productPackId);
    }

    protected override void InitControllers()
    {
        if (data is null || (data.isPersistent && PlayerManager.instance is { } players && players.GetPlayerInventoryItem(players.currentPlayerId, data.id) is not null))
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        if (buyButtonUIController != null)
        {
            buyButtonUIController.SetData(data);
            buyButtonUIController.Init(true);
        }
        if (counterPriceUIController != null)
        {
            counterPriceUIController.SetData(getProductCounterType(data), getProductPriceString(data));
            counterPriceUIController.Init(true);
        }
        var store = Singleton<StoreManagerImpl>.instance;
        for (int i = 0; i < data.productContent.Count && i < products.Count; i++)
        {
            var line = data.productContent[i];
            if (string.IsNullOrEmpty(line.id) || products[i] is not { } slot || store?.GetProductData(line.productId) is not { } product)
                continue;
            slot.SetData(line.amount.ToString(CultureInfo.InvariantCulture), product.thumbnail, product, product.gameName ?? "");
            slot.GameObject.SetActive(true);
            slot.Init(true);
        }
        Refresh();
    }

    public override void Refresh()
    {
        if (data is null || IsUnpayable(data) || !VideoMayBeShown(data))
        {
            GameObject.SetActive(false);
            return;
        }
        if (packNameText != null)
            packNameText.Value = HudScreen.TextOr(data.gameName ?? "", data.gameName ?? "");
        if (packDescriptionText != null)
            packDescriptionText.Value = HudScreen.TextOr(data.description ?? "", data.description ?? "");
        buyButtonUIController?.Refresh();
        counterPriceUIController?.Refresh();
    }

    /// <summary>An in-app row that allows no video, no soft currency and has a negative real price.</summary>
    public static bool IsUnpayable(ProductData product) =>
        product.inappData is { canUnlockByRewardedVideo: false, useSoftCurrency: false, realPrice: < 0 };

    /// <summary>False for a product that only a video pays while the store-coins video may not be shown: a tap
    /// would only answer that there is no video.</summary>
    public static bool VideoMayBeShown(ProductData product)
    {
        if (!BuyButtonUIController.HasInAppRow(product) || product.inappData is not { canUnlockByRewardedVideo: true })
            return true;
        var videos = VideoRewardManager.instance;
        return videos is not null && videos.CanShowVideoReward(videos.GetCoinsStoreVideoRewardData());
    }

    public static UICounterType getProductCounterType(ProductData? product)
    {
        if (product is null || product.inappData is { realPrice: > 0 })
            return UICounterType.Text;
        if (product.priceData is not { } price)
        {
            Debug.LogError("[" + nameof(ProductPackUIController) + "] Product with id: " + product.id + " does not have PRICE set");
            return UICounterType.Text;
        }
        return price.hardCoinsPrice > 0 ? UICounterType.HardCoin
            : price.softCoinsPrice > 0 ? UICounterType.SoftCoin
            : price.progressionPrice > 0 ? UICounterType.Progression
            : UICounterType.Text;
    }

    public static string getProductPriceString(ProductData? product)
    {
        if (product is null)
            return "";
        if (product.inappData is { realPrice: > 0 } inApp)
            return ProductTexts.Price(inApp.realPrice, inApp.currencySymbol);
        if (product.priceData is not { } price)
        {
            Debug.LogError("[" + nameof(ProductPackUIController) + "] Product with id: " + product.id + " does not have PRICE set");
            return "";
        }
        float shown = price.hardCoinsPrice > 0 ? price.hardCoinsPrice : price.softCoinsPrice > 0 ? price.softCoinsPrice : price.progressionPrice;
        return shown > 0 ? shown.ToString(CultureInfo.CurrentCulture) : "0";
    }
}
