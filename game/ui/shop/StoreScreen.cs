using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

/// <summary>
/// Builds the store with the interface kit: the menu's store tab, the store popup, the product-info popup, the
/// thanks popup, and the pack entry they share (name, description, what the pack holds, info and buy buttons).
/// </summary>
public static class StoreScreen
{
    public const string StoreId = "StoreDefault";
    public const string PackEntry = "UI/Store/ProductPackEntry";

    public const float EntryHeight = 300;
    public const int EntrySlots = 3;

    /// <summary>Registers the store's templates and popup rows (the menu and the level both open them).</summary>
    public static void Install(Engine engine)
    {
        var resources = engine.Resources;
        if (!resources.HasTemplate(PackEntry))
        {
            resources.RegisterTemplate(PackEntry, () => BuildPackEntry().GameObject);
        }
        PopUpCatalogue.Install(engine, PopUpArea.Store);
    }

    public static List<PopUpData> Records() => PopUpCatalogue.Of(PopUpArea.Store).Select(r => r.Record()).ToList();

    private static ProductPackUIController? EntryTemplate() =>
        Engine.Current.Resources.Load<GameObject>(PackEntry)?.GetComponent<ProductPackUIController>();

    /// <summary>The store tab of the menu: its title, the player's coins and the shelf of packs above the tab bar.</summary>
    public static StoreUIController Build(float bottom)
    {
        Install(Engine.Current);
        var (root, screen) = Screen("StorePanel", 5);
        screen = SafeAreaAdjust.Inset(screen);
        var store = root.AddComponent<StoreUIController>();
        var column = Place("Column", screen, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(1040, 0), new Vector2(0.5f, 0));
        column.AnchorMin = new Vector2(0.5f, 0);
        column.AnchorMax = new Vector2(0.5f, 1);
        column.SizeDelta = new Vector2(1040, 0);
        var ribbon = Place("Ribbon", column, new Vector2(0.5f, 1), new Vector2(40, -120), new Vector2(520, 140));
        Sprite(ribbon, "ribbon_button_red");
        Label(ribbon, "Title", HudScreen.TextOr("TITLETEXT_POPUP_STORE", "Store"), 66, Color.White, bold: true, shadow: true);
        var shelf = Stretch("Shelf", column, 0, bottom + 20, 0, 230);
        Sprite(Stretch("Frame", shelf), "popup_panel");
        store.productPackListUIController = PackList(shelf, out var shelfColumn);
        store.specialOffersListUIController = OfferPopUps.Holder(shelfColumn, "SpecialOffers");
        store.oneTimeOffersListUIController = OfferPopUps.Holder(shelfColumn, "OneTimeOffers");
        store.offersUIController = OfferPopUps.Strip(shelfColumn, "OfferStrip");
        var coins = StorePopUps.Counter(column, "Coins", new Vector2(0, 1), new Vector2(135, -120), new Vector2(250, 90));
        var economy = coins.GameObject.AddComponent<EconomyUIController>();
        economy.softCoinsUIController = coins;
        store.economyUIController = economy;
        root.SetActive(false);
        return store;
    }

    /// <summary>A scrolling list of the store's packs inside <paramref name="parent"/>; the offer lists go into
    /// its column before the packs.</summary>
    internal static ProductPackListUIController PackList(RectTransform parent, out RectTransform content)
    {
        content = ScrollList(parent, "Packs", 18, 24);
        var list = parent.GameObject.AddComponent<ProductPackListUIController>();
        list.container = content;
        list.packTemplate = EntryTemplate();
        list.storeId = StoreId;
        return list;
    }

    /// <summary>One pack: its name and description, the products it holds with their amounts, an info button and the buy button.</summary>
    public static ProductPackUIController BuildPackEntry()
    {
        var root = new GameObject("ProductPackEntry") { Layer = "UI" };
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(960, EntryHeight);
        root.AddComponent<LayoutElement>().PreferredHeight = EntryHeight;
        var pack = root.AddComponent<ProductPackUIController>();
        UiKit.Panel("Face", rect, Cream, 36, 6);
        pack.packNameText = Write(Stretch("Name", rect, 40, 200, 380, 24), "", 54, Ink, TextAnchor.MiddleLeft, bold: true);
        pack.packDescriptionText = Write(Stretch("Description", rect, 40, 140, 380, 100), "", 34, SoftInk, TextAnchor.MiddleLeft);
        for (int i = 0; i < EntrySlots; i++)
            pack.products.Add(Slot(rect, i));
        pack.buyButtonUIController = StorePopUps.BuyButton<StoreBuyButtonUIController>(rect, new Vector2(-190, -10), new Vector2(320, 150), new Vector2(1, 0.5f));

        var info = Place("Info", rect, new Vector2(1, 1), new Vector2(-48, -48), new Vector2(64, 64));
        var infoFace = Paint(info, Orange, 32, hit: true);
        Write(Stretch("Text", info), "i", 44, Color.White, bold: true);
        var infoButton = info.GameObject.AddComponent<Button>();
        infoButton.TargetGraphic = infoFace;
        var opener = root.AddComponent<ProductInfoButtonUIController>();
        opener.productPackUIController = pack;
        infoButton.Bind(opener, static t => t.OpenInfo());
        return pack;
    }

    /// <summary>A content slot: the product's picture and its amount beside it; hidden until a content line fills it.</summary>
    private static ProductUIController Slot(RectTransform entry, int index)
    {
        var rect = Place("Slot" + index, entry, new Vector2(0, 0), new Vector2(40 + 100 + index * 200, 75), new Vector2(200, 110));
        var slot = rect.GameObject.AddComponent<ProductUIController>();
        slot.showName = false;
        var picture = Place("Picture", rect, new Vector2(0, 0.5f), new Vector2(42, 0), new Vector2(84, 84));
        slot.thumbnailController = picture.GameObject.AddComponent<ThumbnailUIController>();
        slot.thumbnailController.thumbnailImage = Sprite(picture, Art("icons", "plus"));
        slot.amountText = Write(Place("Amount", rect, new Vector2(0, 0.5f), new Vector2(145, 0), new Vector2(115, 70)), "", 36, Ink, TextAnchor.MiddleLeft, bold: true);
        rect.GameObject.SetActive(false);
        return slot;
    }
}
