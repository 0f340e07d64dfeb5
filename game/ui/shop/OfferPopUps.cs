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

    /// <summary>An offer list standing in a scrolling column: as tall as its entries, hidden until it has some.</summary>
    public static StoreSpecialOfferProductListUIController Holder(RectTransform column, string name)
    {
        var rect = Row(column, name, EntryHeight);
        var list = List(rect);
        rect.GameObject.SetActive(false);
        return list;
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
        var row = contents.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildForceExpandWidth = false;
        row.ChildControlHeight = false;
        row.ChildControlWidth = false;
        row.Spacing = 6;
        entry.productsContainer = contents;
        entry.productPrefab = ContentItem();
        entry.buyButton = StorePopUps.BuyButton<BuyButtonUIController>(rect, new Vector2(-170, 110), new Vector2(300, 140), new Vector2(1, 0));
        return entry;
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
