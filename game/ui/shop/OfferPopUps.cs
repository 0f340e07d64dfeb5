using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

/// <summary>The special offers' templates: the offer entry that the offer lists place (the store's, the level
/// info's and the special-offer popup's) and the rows of the special-offer popup of the main menu, which lives in its own folder.</summary>
public static class OfferPopUps
{
    public const string OfferEntry = "UI/Offers/SpecialOfferEntry";
    public const float EntryHeight = 420;
    public const float EntrySpacing = 16;
    public const float EntryWidth = 920;

    public static void Install(Engine engine)
    {
        RegisterTemplates(engine);
        PopUpCatalogue.Install(engine, PopUpArea.Offers);
    }

    private static void RegisterTemplates(Engine engine)
    {
        var resources = engine.Resources;
        if (resources.HasTemplate(OfferEntry))
            return;
        resources.RegisterTemplate(OfferEntry, () => BuildEntry().GameObject);
    }

    public static List<PopUpData> Records() => PopUpCatalogue.Of(PopUpArea.Offers).Select(r => r.Record()).ToList();

    private static StoreSpecialOfferProductUIController? EntryTemplate()
    {
        // The store tab is built before the scene installs its popups.
        RegisterTemplates(Engine.Current);
        return Engine.Current.Resources.Load<GameObject>(OfferEntry)?.GetComponent<StoreSpecialOfferProductUIController>();
    }

    /// <summary>An offer list inside <paramref name="parent"/>: its entries stack from the top; every bundle size uses the one entry.</summary>
    public static StoreSpecialOfferProductListUIController List(RectTransform parent)
    {
        var list = parent.GameObject.AddComponent<StoreSpecialOfferProductListUIController>();
        var column = parent.GameObject.AddComponent<VerticalLayoutGroup>();
        column.ChildAlignment = TextAnchor.UpperCenter;
        column.ChildForceExpandHeight = false;
        column.ChildControlHeight = false;
        column.ChildControlWidth = false;
        column.Spacing = EntrySpacing;
        list.productsContainer = parent;
        var entry = EntryTemplate();
        list.productUiPrefabBase = list.productUiPrefab1Product = list.productUiPrefab2Product = list.productUiPrefab3Product = list.productUiPrefabBig = entry;
        return list;
    }

    /// <summary>The scale of the pre-level offer's entry inside a popup's window, so it stands clear of its border.</summary>
    public const float InWindowScale = 0.92f;

    /// <summary>How much a window grows while its pre-level offer shows inside it.</summary>
    public const float InWindowRowHeight = EntryHeight * InWindowScale + 20;

    /// <summary>The pre-level offer's list inside <paramref name="window"/>, anchored to its bottom; hidden until an
    /// offer shows (see <see cref="FitInWindow"/>).</summary>
    public static StoreSpecialOfferProductListUIController InWindow(RectTransform window)
    {
        var offer = Place("Offer", window, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(EntryWidth, EntryHeight));
        offer.Transform.LocalScale = new Vector3(InWindowScale, InWindowScale, 1);
        var list = List(offer);
        offer.GameObject.SetActive(false);
        return list;
    }

    /// <summary><see cref="FitInWindow"/> for a popup that holds an offer area or not: <paramref name="height"/>, negative
    /// until then, is read from the window the first time, as it stands without the offer.</summary>
    public static void ShowInWindow(RectTransform? window, StoreSpecialOfferProductListUIController? offer, ref float height, float above, Button? video, bool show)
    {
        if (offer == null)
            return;
        if (window != null && height < 0)
            height = window.SizeDelta.Y;
        FitInWindow(window, offer, height, above, video, show);
    }

    /// <summary>Shows or hides a window's pre-level offer: the window, <paramref name="height"/> tall without it,
    /// grows by the offer's row (its bottom row, the play button, goes down with its bottom edge) and the offer
    /// stands <paramref name="above"/> over that edge, or over <paramref name="video"/> when that button shows.
    /// Nothing of the offer lies outside the window. Without a window the offer only shows or hides.</summary>
    public static void FitInWindow(RectTransform? window, StoreSpecialOfferProductListUIController offer, float height, float above, Button? video, bool show)
    {
        offer.GameObject.SetActive(show);
        if (window == null)
            return;
        if (video != null && video.GameObject.ActiveSelf && video.GetComponent<RectTransform>() is { } row)
            above = Math.Max(above, row.AnchoredPosition.Y + row.SizeDelta.Y / 2);
        window.AnchoredPosition = new Vector2(window.AnchoredPosition.X, 0);
        window.SizeDelta = new Vector2(window.SizeDelta.X, height + (show ? InWindowRowHeight : 0));
        if (offer.GetComponent<RectTransform>() is { } area)
            area.AnchoredPosition = new Vector2(0, above + 10 + EntryHeight * InWindowScale / 2);
    }

    /// <summary>An offer list standing in a scrolling column: as tall as its entries, hidden until it has some.</summary>
    public static StoreSpecialOfferProductListUIController Holder(RectTransform column, string name)
    {
        var rect = Row(column, name, EntryHeight);
        var list = List(rect);
        rect.GameObject.SetActive(false);
        return list;
    }

    public const float StripHeight = 250;
    public const float PictureWidth = 470;

    /// <summary>The store's strip of offer pictures, standing first in a scrolling column: the pictures side by side,
    /// hidden until it has some.</summary>
    public static OffersUIController Strip(RectTransform column, string name)
    {
        var rect = Row(column, name, StripHeight);
        var strip = rect.GameObject.AddComponent<OffersUIController>();
        SideBySide(rect, TextAnchor.MiddleCenter, EntrySpacing);
        strip.picturesContainer = rect;
        strip.pictureTemplate = BuildPicture();
        rect.Transform.SetAsFirstSibling();
        rect.GameObject.SetActive(false);
        return strip;
    }

    /// <summary>One offer's plain picture: its banner, the bundle's icon, what it holds and its price; the whole card is
    /// a button (its holder decides what a tap does).</summary>
    private static StoreSpecialOfferProductController BuildPicture()
    {
        var root = new GameObject("OfferPicture") { Layer = "UI" };
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(PictureWidth, StripHeight - 20);
        root.AddComponent<LayoutElement>().PreferredWidth = PictureWidth;
        var picture = root.AddComponent<StoreSpecialOfferProductController>();
        UiKit.Panel("Border", rect, Gold, 36, 6);
        var face = Paint(Stretch("Face", rect, 6), Cream, 30, hit: true);
        var button = root.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedScale = 0.96f;
        picture.banner = Sprite(Place("Banner", rect, new Vector2(0, 0.5f), new Vector2(100, 0), new Vector2(150, 150)), Art("icons", "chest"));
        picture.banner.PreserveAspect = true;
        var icon = Place("Icon", rect, new Vector2(1, 1), new Vector2(-50, -50), new Vector2(70, 70));
        picture.icon = icon.GameObject.AddComponent<ThumbnailUIController>();
        picture.icon.thumbnailImage = Sprite(icon, Art("icons", "star"));
        var contents = Place("Contents", rect, new Vector2(0, 0.5f), new Vector2(330, 30), new Vector2(260, 100));
        SideBySide(contents, TextAnchor.MiddleLeft, 2);
        picture.productsContent = contents;
        picture.productPrefab = ContentThumbnail();
        var badge = Place("Price", rect, new Vector2(0, 0.5f), new Vector2(330, -65), new Vector2(230, 64));
        UiKit.Panel("Face", badge, new Color(0.86f, 0.25f, 0.25f), 32, 4);
        picture.price = Write(Stretch("Text", badge, 10, 0, 50, 0), "", 36, Color.White, bold: true, shadow: true);
        picture.coinIcon = Sprite(Place("Coin", badge, new Vector2(1, 0.5f), new Vector2(-34, 0), new Vector2(44, 44)), Art("icons", "coin"));
        picture.coinIcon.GameObject.SetActive(false);
        root.SetActive(false);
        return picture;
    }

    /// <summary>A content thumbnail of a picture.</summary>
    private static ThumbnailUIController ContentThumbnail()
    {
        var root = new GameObject("OfferPictureItem") { Layer = "UI" };
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(60, 60);
        root.AddComponent<LayoutElement>().PreferredWidth = 60;
        var thumbnail = root.AddComponent<ThumbnailUIController>();
        thumbnail.thumbnailImage = Sprite(rect, Art("icons", "plus"));
        root.SetActive(false);
        return thumbnail;
    }

    /// <summary>One offer: a golden frame with the offer's picture, its name, what it holds and the buy button.</summary>
    public static StoreSpecialOfferProductUIController BuildEntry()
    {
        var root = new GameObject("SpecialOfferEntry") { Layer = "UI" };
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(EntryWidth, EntryHeight);
        root.AddComponent<LayoutElement>().PreferredHeight = EntryHeight;
        var entry = root.AddComponent<StoreSpecialOfferProductUIController>();
        UiKit.Panel("Border", rect, Gold, 40, 8);
        Paint(Stretch("Face", rect, 8), Cream, 34);
        entry.banner = Sprite(Place("Banner", rect, new Vector2(0, 1), new Vector2(110, -110), new Vector2(170, 170)), Art("icons", "chest"));
        // A downloaded banner keeps its proportions inside the square.
        entry.banner.PreserveAspect = true;
        var badge = Place("Badge", rect, new Vector2(1, 1), new Vector2(-110, -40), new Vector2(190, 64));
        UiKit.Panel("Face", badge, new Color(0.86f, 0.25f, 0.25f), 32, 4);
        Write(Stretch("Text", badge), HudScreen.TextOr("LABELTEXT_OFFER", "Offer"), 36, Color.White, bold: true, shadow: true);
        entry.name = Write(Place("Name", rect, new Vector2(0, 1), new Vector2(470, -80), new Vector2(540, 90)), "", 56, Ink, TextAnchor.MiddleLeft, bold: true);
        var time = Place("Time", rect, new Vector2(0, 1), new Vector2(470, -150), new Vector2(540, 50));
        var timeCounter = time.GameObject.AddComponent<CounterUIController>();
        timeCounter.counterText = Write(Stretch("Value", time), "", 36, SoftInk, TextAnchor.MiddleLeft, bold: true);
        entry.timeCounter = timeCounter;
        var contents = Place("Contents", rect, new Vector2(0, 0), new Vector2(320, 120), new Vector2(600, 200));
        SideBySide(contents, TextAnchor.MiddleLeft, 6);
        entry.productsContainer = contents;
        entry.productPrefab = ContentItem();
        entry.buyButton = StorePopUps.BuyButton<BuyButtonUIController>(rect, new Vector2(-170, 110), new Vector2(300, 140), new Vector2(1, 0));
        return entry;
    }

    /// <summary>Lays the children of <paramref name="rect"/> side by side at their own sizes.</summary>
    private static void SideBySide(RectTransform rect, TextAnchor alignment, float spacing)
    {
        var row = rect.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = alignment;
        row.ChildForceExpandWidth = false;
        row.ChildControlHeight = false;
        row.ChildControlWidth = false;
        row.Spacing = spacing;
    }

    /// <summary>A content item: the product's picture with its amount under it.</summary>
    private static ProductUIController ContentItem()
    {
        var root = new GameObject("OfferContentItem") { Layer = "UI" };
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(140, 190);
        root.AddComponent<LayoutElement>().PreferredWidth = 140;
        var item = root.AddComponent<ProductUIController>();
        item.showName = false;
        var picture = Place("Picture", rect, new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(110, 110));
        item.thumbnailController = picture.GameObject.AddComponent<ThumbnailUIController>();
        item.thumbnailController.thumbnailImage = Sprite(picture, Art("icons", "plus"));
        item.amountText = Write(Place("Amount", rect, new Vector2(0.5f, 0), new Vector2(0, 35), new Vector2(140, 60)), "", 38, Ink, bold: true);
        root.SetActive(false);
        return item;
    }
}
