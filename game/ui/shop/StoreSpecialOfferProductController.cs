using System.Globalization;
using System.Numerics;
using Platform.Core;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// A plain picture of one special-offer bundle: its banner, its icon, the pictures of what it holds and its
/// price. It sells nothing itself. Main thread only.
/// </summary>
public class StoreSpecialOfferProductController : UIController
{
    public const string PRICE_FORMAT = "{0:C2}";
    public const string VIDEO_PRICE_TEXT = "Video";

    public Platform.UI.Image? banner;
    public ThumbnailUIController? icon;
    public Platform.UI.Text? price;
    /// <summary>The coin beside a price in coins; hidden beside a money price.</summary>
    public Platform.UI.Image? coinIcon;
    public Platform.UI.RectTransform? productsContent;
    public ThumbnailUIController? productPrefab;
    public SpecialOfferProductData? data;

    private static string LogTag => "[" + nameof(StoreSpecialOfferProductController) + "] ";

    public virtual void SetData(SpecialOfferProductData? bundle) => data = bundle;

    protected override void InitControllers() => Refresh();

    public override void Refresh()
    {
        if (data is null)
            return;
        if (productsContent != null)
            FillContents();
        if (icon != null)
        {
            icon.SetData(data.icon);
            icon.Refresh();
        }
        // A soft-coin bundle still shows its money price here; only a video bundle says so. A bundle whose in-app
        // row sells it for coins (what its buy button charges) shows that coin price beside a coin instead, rather
        // than the same number as money.
        bool inCoins = SoldForCoins(data);
        if (price != null)
            price.Value = data.useSoftCurrency && data.canUnlockByRewardedVideo ? VIDEO_PRICE_TEXT
                : inCoins ? data.inAppData!.softCurrencyPrice.ToString("0", CultureInfo.InvariantCulture)
                : string.Format(CultureInfo.CurrentCulture, PRICE_FORMAT, data.price);
        coinIcon?.GameObject.SetActive(inCoins);
    }

    /// <summary>The bundle's buy charges soft coins: its in-app row has a coin price and no money or video price.</summary>
    public static bool SoldForCoins(SpecialOfferProductData bundle) =>
        !(bundle.useSoftCurrency && bundle.canUnlockByRewardedVideo)
        && bundle.inAppData is { useSoftCurrency: true, canUnlockByRewardedVideo: false, realPrice: <= 0 };

    private void FillContents()
    {
        foreach (var child in productsContent!.Transform.Children.ToList())
            EngineObject.DestroyImmediate(child.GameObject);
        if (productPrefab == null)
            return;
        var store = Singleton<StoreManagerImpl>.instance;
        foreach (var info in data!.products)
        {
            // The product's picture as the offer entries show it: its big one where it has one.
            var product = store?.GetProductData(info.productId);
            var thumbnail = product?.bigThumbnail is { id.Length: > 0 } big ? big : product?.thumbnail is { id.Length: > 0 } small ? small : null;
            if (thumbnail is null)
            {
                Debug.LogWarning(LogTag + "Unable to show product " + info.productId + " of offer bundle " + data.id + ": it is not in the store or has no picture");
                continue;
            }
            var item = EngineObject.Instantiate(productPrefab);
            item.Transform.SetParent(productsContent.Transform, false);
            item.GameObject.SetActive(true);
            item.SetData(thumbnail);
            item.Transform.LocalScale = Vector3.One;
            item.Init(true);
            // Without a picture of its own the product is drawn in the interface's art, as the other product widgets do.
            if (item.thumbnailImage is { OverrideSprite: null } image && ProductUIController.ArtOf(product, thumbnail.id) is { Length: > 0 } art)
                image.OverrideSprite = UiKit.Art("icons", art);
        }
    }

    /// <summary>The picture is not a shop entry: buying goes through the offer's own widget.</summary>
    public virtual void BuyProduct() { }
}
