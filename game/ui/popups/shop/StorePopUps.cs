using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The shop's popups in the level (continue, not enough coins, add booster, add power-up, each in its own
/// folder beside this file) with the level's confirmation and the booster banners, installed with the lives popups,
/// and the small widgets they share: the product item, the coin counter and the buy button.</summary>
public static class StorePopUps
{
    public const string ProductItem = "UI/Gameplay/ProductItem";

    public static void Install(Engine engine)
    {
        if (!engine.Resources.HasTemplate(ProductItem))
            engine.Resources.RegisterTemplate(ProductItem, () => BuildProductItem().GameObject);
        PopUpCatalogue.Install(engine, PopUpArea.Shop);
        PopUpCatalogue.Install(engine, PopUpArea.Lives);
        RewardPopUps.Install(engine);
        OfferPopUps.Install(engine);
        SettingsPopUps.Install(engine);
    }

    public static List<PopUpData> Records() =>
        PopUpCatalogue.Of(PopUpArea.Shop).Concat(PopUpCatalogue.Of(PopUpArea.Lives)).Select(r => r.Record()).ToList();

    internal static (T PopUp, RectTransform Window) Frame<T>(string name, PopUpType kind, string title, Vector2 size) where T : UIPopUpController, new() =>
        Frame<T>(name, kind, title, size, out _);

    internal static (T PopUp, RectTransform Window) Frame<T>(string name, PopUpType kind, string title, Vector2 size, out Text titleText)
        where T : UIPopUpController, new()
    {
        var (go, root) = PopUpRoot(name);
        var popUp = go.AddComponent<T>();
        popUp.popUpType = kind;
        UseTriggers(popUp);
        Backdrop(root);
        var window = Window(root, size, title, out titleText);
        return (popUp, window);
    }

    /// <summary>A coin icon and a number on a cream pill.</summary>
    public static CounterUIController Counter(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 48)
    {
        var rect = Place(name, parent, anchor, position, size);
        Panel("Face", rect, new Color(1, 1, 1, 0.75f), size.Y / 2, 4);
        var counter = rect.GameObject.AddComponent<CounterUIController>();
        counter.counterImage = Sprite(Place("Icon", rect, new Vector2(0, 0.5f), new Vector2(size.Y / 2 + 4, 0), new Vector2(size.Y - 14)), Art("icons", "coin"));
        counter.counterText = Write(Stretch("Value", rect, size.Y + 6, 4, 20, 4), "", fontSize, Ink, bold: true);
        return counter;
    }

    /// <summary>The player's soft coins in the window's top left corner.</summary>
    public static EconomyUIController Economy(RectTransform window)
    {
        // Above the window, clear of its title ribbon.
        var counter = Counter(window, "Coins", new Vector2(0, 1), new Vector2(170, 90), new Vector2(300, 90));
        var economy = counter.GameObject.AddComponent<EconomyUIController>();
        economy.softCoinsUIController = counter;
        return economy;
    }

    /// <summary>A green button that shows the price of its product with a coin and buys it when pressed.</summary>
    internal static BuyButtonUIController BuyButton(RectTransform window, Vector2 position, Vector2 size) =>
        BuyButton<BuyButtonUIController>(window, position, size, new Vector2(0.5f, 0));

    public static T BuyButton<T>(RectTransform window, Vector2 position, Vector2 size, Vector2 anchor) where T : BuyButtonUIController, new()
    {
        var rect = Place("Buy", window, anchor, position, size);
        var image = Sprite(rect, Art("button_green"), hit: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.PressedScale = 0.94f;
        var buy = rect.GameObject.AddComponent<T>();
        var counter = rect.GameObject.AddComponent<CounterUIController>();
        counter.counterImage = Sprite(Place("Icon", rect, new Vector2(0.5f, 0.5f), new Vector2(-size.X / 4, 6), new Vector2(size.Y - 50)), Art("icons", "coin"));
        counter.counterText = Write(Place("Price", rect, new Vector2(0.5f, 0.5f), new Vector2(size.X / 10, 6), new Vector2(size.X / 2, size.Y - 30)),
            "", 60, Color.White, bold: true, shadow: true);
        buy.counterUIController = counter;
        button.Bind(buy, static t => t.Purchase());
        return buy;
    }

    /// <summary>One product: its picture above its amount and name.</summary>
    public static ProductUIController BuildProductItem()
    {
        var root = new GameObject("ProductItem");
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(220, 260);
        root.AddComponent<LayoutElement>().PreferredWidth = 220;
        var item = root.AddComponent<ProductUIController>();
        var picture = Place("Picture", rect, new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(170, 170));
        item.thumbnailController = picture.GameObject.AddComponent<ThumbnailUIController>();
        item.thumbnailController.thumbnailImage = Sprite(picture, Art("icons", "plus"));
        item.nameText = Write(Place("Name", rect, new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(220, 80)), "", 44, Ink, bold: true);
        return item;
    }

    /// <summary>A big heart with the lives on it, the infinite-lives heart in its place, and the time to the next life under it.</summary>
    public static LivesUIController Lives(RectTransform parent, Vector2 position)
    {
        var rect = Place("Lives", parent, new Vector2(0.5f, 1), position, new Vector2(440, 330));
        var lives = rect.GameObject.AddComponent<LivesUIController>();
        var heart = Place("Heart", rect, new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(220, 220));
        lives.livesImage = Sprite(heart, Art("icons", "heart_red"));
        var counter = heart.GameObject.AddComponent<CounterUIController>();
        counter.counterText = Write(Stretch("Value", heart, 20, 30, 20, 20), "", 84, Color.White, bold: true, shadow: true);
        lives.livesCounter = counter;
        lives.infiniteLivesImage = Sprite(Place("Infinite", rect, new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(220, 220)), Art("icons", "heart_infinite_gold"));
        lives.infiniteLivesImage.GameObject.SetActive(false);
        var time = Place("Time", rect, new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(300, 80));
        Panel("Face", time, new Color(1, 1, 1, 0.75f), 40, 4);
        var timeCounter = time.GameObject.AddComponent<CounterUIController>();
        timeCounter.counterText = Write(Stretch("Value", time, 10, 4, 10, 4), "", 44, Ink, bold: true);
        lives.timerUIController = time.GameObject.AddComponent<TimerUIController>();
        lives.timerUIController.counter = timeCounter;
        return lives;
    }

}
