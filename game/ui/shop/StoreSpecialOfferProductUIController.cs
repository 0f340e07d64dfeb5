/*
 * Draws one special offer and keeps its countdown running. SetData only stores the bundle, the
 * offer and the placement; Refresh draws them and does nothing until both bundle and offer are
 * set. While the offer has time left and the widget is active, Refresh schedules itself again
 * through a one-second coroutine, so the contents and the buy button's product are rebuilt on each
 * tick. Apart from that loop, a handler for finished purchases records the offer as bought.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Platform.Core;
using Vantor.Korv;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// One special offer: the bundle's name, picture and contents, its price, the time left while the offer runs
/// (ticking every second) and the buy button, which buys the bundle as one product through the store. A
/// platform-store purchase of the bundle marks the offer bought. Main thread only.
/// </summary>
public class StoreSpecialOfferProductUIController : UIController
{
    public const string PRICE_FORMAT = "{0:C2}";
    public const string VIDEO_PRICE_TEXT = "Video";
    public const int FIRST_CONTAINER_ITEMS = 4;

    public Platform.UI.Text? name;
    public ThumbnailUIController? icon;
    public Platform.UI.Text? price;
    public Platform.UI.RectTransform? productsContainer;
    public Platform.UI.RectTransform? productsContainerSecond;
    public ProductUIController? productPrefab;
    public CounterUIController? timeCounter;
    public Platform.UI.Image? banner;
    public BuyButtonUIController? buyButton;
    public SpecialOfferProductData? data;
    public SpecialOfferData? specialOfferData;
    public Placement offerPlacement;

    /// <summary>
    /// Set while a one-second wait is pending, so that refreshes from elsewhere do not start a
    /// second countdown beside it.
    /// </summary>
    private Coroutine? _tick;

    public virtual void SetData(SpecialOfferProductData? bundle, SpecialOfferData? offer, Placement placement)
    {
        data = bundle;
        specialOfferData = offer;
        offerPlacement = placement;
    }

    protected override void BindEvents()
    {
        // The event is static, so the handler is given with both its add and its remove; a
        // subscription left behind would keep calling a destroyed widget.
        base.BindEvents();
        Listen<ShopManagerImpl.PurchaseFinishedState>(h => ShopManagerImpl.OnPurchaseFinished += h, h => ShopManagerImpl.OnPurchaseFinished -= h,
            ShopManagerImpl_OnPurchaseFinished);
    }

    protected override void InitControllers()
    {
        productsContainer ??= GetComponent<Platform.UI.RectTransform>();
        Refresh();
    }

    public override void Refresh()
    {
        if (data is null || specialOfferData is null)
            return;
        // The offer name serves as both the text key and the fallback, so a name without a
        // translation is shown as it is.
        if (name != null)
            name.Value = HudScreen.TextOr(data.offerName, data.offerName);
        if (productsContainer != null)
            FillContents();
        // The picture depends on the placement; when there is none, the banner keeps the sprite it
        // has.
        if (Singleton<SpecialOfferManagerImpl>.instance?.GetSpecialOfferImage(specialOfferData.id, offerPlacement) is { } picture && banner != null)
            banner.Sprite = picture;
        if (icon != null)
        {
            icon.SetData(data.icon);
            icon.Refresh();
        }
        // The video text needs both flags. With useSoftCurrency alone the number comes from
        // softCurrencyPrice, otherwise from price.
        if (price != null)
            price.Value = data.useSoftCurrency && data.canUnlockByRewardedVideo ? VIDEO_PRICE_TEXT
                : string.Format(CultureInfo.CurrentCulture, PRICE_FORMAT, data.useSoftCurrency ? data.softCurrencyPrice : data.price);
        ShowTimeLeft();
        if (buyButton != null)
        {
            buyButton.SetData(generateProductData(data));
            buyButton.Init(true);
        }
    }

    private void FillContents()
    {
        // Both containers are emptied before the prefab check, so old items go even when no new
        // ones can be built. ToList takes a copy because destroying a child changes the collection
        // being walked.
        foreach (var parent in new[] { productsContainer, productsContainerSecond })
            if (parent != null)
                foreach (var child in parent.Transform.Children.ToList())
                    EngineObject.DestroyImmediate(child.GameObject);
        if (productPrefab == null)
            return;
        var store = Singleton<StoreManagerImpl>.instance;
        int placedItems = 0;
        foreach (var info in data!.products)
        {
            if (store?.GetProductData(info.productId) is not { thumbnail: not null } product)
            {
                Debug.LogWarning("[" + nameof(StoreSpecialOfferProductUIController) + "] Unable to show product " + info.productId
                    + " of offer bundle " + data.id + ": it is not in the store or has no picture");
                continue;
            }
            // Counts placed items, not bundle lines, so a skipped product takes up no place. With
            // six placed items, four go to the first container and two to the second; without a
            // second container all six stay in the first.
            var parent = productsContainerSecond != null && placedItems >= FIRST_CONTAINER_ITEMS ? productsContainerSecond : productsContainer!;
            // A product with content lines of its own shows their sum, so lines of 2 and 3 read 5
            // and the bundle's amount is ignored; any other product shows the bundle's amount.
            int amount = product.productContent.Count > 0 ? product.productContent.Sum(c => c.amount) : info.amount;
            var item = EngineObject.Instantiate(productPrefab);
            item.Transform.SetParent(parent.Transform, false);
            item.GameObject.SetActive(true);
            item.SetData(amount.ToString(CultureInfo.InvariantCulture), product.bigThumbnail ?? product.thumbnail, product, product.gameName ?? "");
            item.Transform.LocalScale = Vector3.One;
            item.Init(true);
            placedItems++;
        }
    }

    /// <summary>The time to the offer's end, refreshed every second while there is some left.</summary>
    private void ShowTimeLeft()
    {
        var left = DateTimeUtils.FromUnixTime(specialOfferData!.endDate) - WallClock.UtcNow;
        // At zero or below the counter is hidden and the return below schedules no further tick,
        // which ends the countdown.
        timeCounter?.GameObject.SetActive(left > TimeSpan.Zero);
        if (left <= TimeSpan.Zero || timeCounter == null)
            return;
        timeCounter.SetData(UICounterType.Time, DateTimeUtils.ToFormatedStringTime(left));
        timeCounter.Init(true);
        if (GameObject.ActiveInHierarchy && _tick == null)
            _tick = StartCoroutine(RefreshSoon());
    }

    private IEnumerator RefreshSoon()
    {
        yield return new WaitForSeconds(1f);
        // Cleared before Refresh, because ShowTimeLeft starts the next wait only when this is
        // null; in the other order the countdown would stop after one tick.
        _tick = null;
        Refresh();
    }

    /// <summary>The bundle as one store product: its contents, its in-app row, no coin prices.</summary>
    public static ProductData generateProductData(SpecialOfferProductData bundle)
    {
        // The bundle's in-app row is passed on as a clone, and a bundle without one gets an empty
        // row, so inappData is never null here.
        var product = new ProductPackData
        {
            id = bundle.id,
            gameName = bundle.id,
            description = "",
            thumbnail = bundle.icon,
            isPersistent = false,
            showInStore = false,
            inappData = bundle.inAppData?.Clone() ?? new ProductInAppData(),
            storeId = StoreScreen.StoreId,
        };
        foreach (var info in bundle.products)
            product.productContent.Add(new ProductContentData { id = bundle.id, packId = "", productId = info.productId, amount = info.amount });
        return product;
    }

    public static string GetInAppId(ProductInAppData? inAppData) => inAppData?.androidId ?? "";

    /// <summary>A finished platform-store purchase of this bundle marks the offer bought.</summary>
    public virtual void ShopManagerImpl_OnPurchaseFinished(ShopManagerImpl.PurchaseFinishedState state)
    {
        string storeProductId = state.productId;
        string id = GetInAppId(data?.inAppData);
        // A bundle without a store id yields an empty string, and the length check keeps that from
        // matching a purchase whose id is empty too. The final true has the mark saved, unlike the
        // Shown mark the offer list sets.
        if (id.Length > 0 && storeProductId == id && specialOfferData is not null)
            PlayerManager.instance?.SetSpecialOfferToCurrentPlayer(specialOfferData.id, PlayerSpecialOfferState.Bought, true);
    }
}
