using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The templates of the level's buying popups (continue, not enough coins, add booster, add power-up)
/// and of the level's confirmation, with the small widgets they share: the product item, the coin counter and
/// the buy button.</summary>
public static class StorePopUps
{
    public const string Continue = "UI/Gameplay/ContinuePopUp";
    public const string ContinueVideo = "UI/Gameplay/ContinueVideoPopUp";
    public const string NotEnoughCoins = "UI/Gameplay/NotEnoughCoinsPopUp";
    public const string AddBooster = "UI/Gameplay/AddBoosterPopUp";
    public const string AddPowerUp = "UI/Gameplay/AddPowerUpPopUp";
    public const string ConfirmationGameplay = "UI/Gameplay/ConfirmationGameplayPopUp";
    public const string ProductItem = "UI/Gameplay/ProductItem";
    public const string FillLives = "UI/Gameplay/FillLivesPopUp";
    public const string FillLivesVideo = "UI/Gameplay/FillLivesVideoPopUp";
    public const string FullLives = "UI/Gameplay/FullLivesPopUp";

    public static void Install(Engine engine)
    {
        var resources = engine.Resources;
        if (!resources.HasTemplate(Continue))
        {
            resources.RegisterTemplate(ProductItem, () => BuildProductItem().GameObject);
            resources.RegisterTemplate(Continue, () => BuildContinue<ContinueLoseUIPopUpController>("ContinuePopUp", PopUpType.Continue).PopUp.GameObject);
            resources.RegisterTemplate(ContinueVideo, () => BuildContinueVideo<ContinueVideoLoseUIPopUpController>("VideoContinuePopUp", PopUpType.ContinueVideo).PopUp.GameObject);
            resources.RegisterTemplate(NotEnoughCoins, BuildNotEnoughCoins);
            resources.RegisterTemplate(AddBooster, () => BuildAddProduct<AddBoosterUIPopUpController>("AddBoosterPopUp", PopUpType.AddBooster));
            resources.RegisterTemplate(AddPowerUp, () => BuildAddProduct<AddPowerUpUIPopUpController>("AddPowerUpPopUp", PopUpType.AddPowerUp));
            resources.RegisterTemplate(ConfirmationGameplay, () => BuildConfirmation<ConfirmGameplayUIPopUpController>("ConfirmationGameplayPopUp", PopUpType.ConfirmationGameplay));
            resources.RegisterTemplate(FillLives, () => BuildFillLives(false));
            resources.RegisterTemplate(FillLivesVideo, () => BuildFillLives(true));
            resources.RegisterTemplate(FullLives, BuildFullLives);
            foreach (var (kind, path, nameKey, art) in BoosterShows)
                resources.RegisterTemplate(path, () => BuildBoosterShow(kind, nameKey, art));
        }
        GameplayPopUps.AddRecords(Records());
        RewardPopUps.Install(engine);
        OfferPopUps.Install(engine);
        SettingsPopUps.Install(engine);
    }

    public static List<PopUpData> Records() => new List<PopUpData>
    {
        new() { id = "ContinuePopUp", popUpType = PopUpType.Continue, resourcePath = Continue },
        new() { id = "VideoContinuePopUp", popUpType = PopUpType.ContinueVideo, resourcePath = ContinueVideo },
        new() { id = "NotEnoughCoinsPopUp", popUpType = PopUpType.NotEnoughCoins, resourcePath = NotEnoughCoins },
        new() { id = "AddBoosterPopUp", popUpType = PopUpType.AddBooster, resourcePath = AddBooster },
        new() { id = "AddPowerUpPopUp", popUpType = PopUpType.AddPowerUp, resourcePath = AddPowerUp },
        new() { id = "ConfirmationGameplayPopUp", popUpType = PopUpType.ConfirmationGameplay, resourcePath = ConfirmationGameplay },
        new() { id = "FillLives", popUpType = PopUpType.FillLives, resourcePath = FillLives },
        new() { id = "FillLivesVideo", popUpType = PopUpType.FillLivesVideo, resourcePath = FillLivesVideo },
        new() { id = "InfiniteLivesPopUp", popUpType = PopUpType.InfiniteLives, resourcePath = FullLives },
    }.Concat(BoosterShows.Select(b => new PopUpData { id = b.Kind + "PopUp", popUpType = b.Kind, resourcePath = b.Path })).ToList();

    /// <summary>The banners that present a pre-level booster as it comes into play.</summary>
    public static readonly (PopUpType Kind, string Path, string NameKey, string Art)[] BoosterShows =
    {
        (PopUpType.BoosterMovesShow, "UI/Gameplay/BoosterMovesShowPopUp", "LABELTEXT_BOOSTERMOVES", "booster_plus_green"),
        (PopUpType.BoosterButterflyShow, "UI/Gameplay/BoosterButterflyShowPopUp", "LABELTEXT_BOOSTERBUTTERFLY", "booster_ball_multicolor"),
        (PopUpType.BoosterBombShow, "UI/Gameplay/BoosterBombShowPopUp", "LABELTEXT_BOOSTEREXPLOSIVES", "booster_bomb"),
    };

    /// <summary>A banner across the board with the booster's picture and name, gone after a moment.</summary>
    private static GameObject BuildBoosterShow(PopUpType kind, string nameKey, string art)
    {
        var (go, root) = PopUpRoot(kind.ToString(), 90);
        var popUp = go.AddComponent<AutoHideUIPopUpController>();
        popUp.popUpType = kind;
        popUp.autoHideTime = 1.5f;
        UseTriggers(popUp);
        // Low over the board, clear of the goals shown at the level start.
        var window = Place("Window", root, Centre, new Vector2(0, -420), new Vector2(1080, 260));
        Paint(window, new Color(0.12f, 0.05f, 0.15f, 0.55f));
        Sprite(Place("Picture", window, new Vector2(0.5f, 0.5f), new Vector2(-260, 0), new Vector2(200, 200)), Art("icons", art));
        Write(Place("Name", window, new Vector2(0.5f, 0.5f), new Vector2(110, 0), new Vector2(560, 160)), HudScreen.TextOr(nameKey, ""), 80, Gold,
            bold: true, shadow: true);
        return popUp.GameObject;
    }

    private static (T PopUp, RectTransform Window) Frame<T>(string name, PopUpType kind, string title, Vector2 size) where T : UIPopUpController, new() =>
        Frame<T>(name, kind, title, size, out _);

    private static (T PopUp, RectTransform Window) Frame<T>(string name, PopUpType kind, string title, Vector2 size, out Text titleText)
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
    private static BuyButtonUIController BuyButton(RectTransform window, Vector2 position, Vector2 size) =>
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

    /// <summary>The continue offer bought with coins; <paramref name="extraHeight"/> opens a band of that height
    /// under its products (for the endless run's streak marks).</summary>
    public static (T PopUp, RectTransform Window) BuildContinue<T>(string name, PopUpType kind, float extraHeight = 0) where T : ContinueLoseUIPopUpController, new()
    {
        var (popUp, window) = Frame<T>(name, kind, "Continue?", new Vector2(920, 1060 + extraHeight));
        Label(Place("Heading", window, new Vector2(0.5f, 1), new Vector2(0, -230), new Vector2(760, 90)), "Text", "Out of moves!", 60, Orange, bold: true);
        Label(Place("Offer", window, new Vector2(0.5f, 1), new Vector2(0, -320), new Vector2(760, 70)), "Text", "Keep playing with", 44, Ink);
        var content = Place("Content", window, new Vector2(0.5f, 1), new Vector2(0, -515), new Vector2(760, 280));
        Paint(content, new Color(1, 1, 1, 0.6f), 30);
        var row = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = Platform.Drawing.TextAnchor.MiddleCenter;
        row.ChildForceExpandWidth = false;
        row.ChildControlHeight = false;
        row.ChildControlWidth = false;
        row.Spacing = 30;
        var widget = content.GameObject.AddComponent<ContinueLoseUIController>();
        widget.parentContent = content;
        widget.productTemplate = Engine.Current.Resources.Load<GameObject>(ProductItem)?.GetComponent<ProductUIController>();
        popUp.continueUIController = widget;
        popUp.buyButtonUIController = BuyButton(window, new Vector2(0, 300), new Vector2(480, 150));
        Button(window, "Decline", "No, thanks", "red", new Vector2(0.5f, 0), new Vector2(0, 140), new Vector2(400, 130))
            .Bind(popUp, static t => t.Continue());
        CloseButton(window).Bind(popUp, static t => t.Continue());
        popUp.economyUIcontroller = Economy(window);
        return (popUp, window);
    }

    /// <summary>The continue offer with a video: the moves it gives, the video, the purchase and the way out.</summary>
    public static (T PopUp, RectTransform Window) BuildContinueVideo<T>(string name, PopUpType kind, float extraHeight = 0) where T : ContinueVideoLoseUIPopUpController, new()
    {
        var (popUp, window) = Frame<T>(name, kind, "Continue?", new Vector2(920, 1060 + extraHeight));
        Label(Place("Heading", window, new Vector2(0.5f, 1), new Vector2(0, -230), new Vector2(760, 90)), "Text", "Out of moves!", 60, Orange, bold: true);
        Label(Place("Offer", window, new Vector2(0.5f, 1), new Vector2(0, -330), new Vector2(760, 90)), "Text",
            HudScreen.TextOr("LABELTEXT_CONTINUE_VIDEO", "Keep playing with 5 more moves"), 44, Ink);
        popUp.videoButton = GameplayPopUps.VideoButton(window, HudScreen.TextOr("LABELTEXT_WATCH_VIDEO", "Watch a video"), new Vector2(0, 500), new Vector2(600, 150))
            .Bind(popUp, static t => t.VideoContinue());
        popUp.buyButtonUIController = BuyButton(window, new Vector2(0, 310), new Vector2(480, 150));
        Button(window, "Decline", "No, thanks", "red", new Vector2(0.5f, 0), new Vector2(0, 140), new Vector2(400, 130))
            .Bind(popUp, static t => t.Continue());
        CloseButton(window).Bind(popUp, static t => t.Continue());
        popUp.economyUIController = Economy(window);
        return (popUp, window);
    }

    private static GameObject BuildNotEnoughCoins()
    {
        var (popUp, window) = Frame<NotEnoughCoinsUIPopUpController>("NotEnoughCoinsPopUp", PopUpType.NotEnoughCoins, "Coins", new Vector2(860, 860));
        popUp.listenBackButtonActions = true;
        Sprite(Place("Coin", window, new Vector2(0.5f, 1), new Vector2(0, -260), new Vector2(160, 160)), Art("icons", "coin"));
        Label(Place("Text", window, new Vector2(0.5f, 1), new Vector2(0, -420), new Vector2(740, 120)), "Text", "You don't have enough coins.", 48, Ink);
        popUp.videoButton = GameplayPopUps.VideoButton(window, HudScreen.TextOr("BUTTONTEXT_VIDEO_COINS", "Watch a video for free coins"), new Vector2(0, 300), new Vector2(700, 130))
            .Bind(popUp, static t => t.GetCoinsVideo());
        Button(window, "BuyCoins", HudScreen.TextOr("BUTTONTEXT_BUY", "Buy"), "green", new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(400, 150))
            .Bind(popUp, static t => t.BuyCoins());
        CloseButton(window).Bind(popUp, static t => t.Ok());
        popUp.economyUIController = Economy(window);
        return popUp.GameObject;
    }

    private static GameObject BuildAddProduct<T>(string name, PopUpType kind) where T : AddProductUIPopUpController, new()
    {
        var (popUp, window) = Frame<T>(name, kind, "", new Vector2(920, 1000), out var title);
        popUp.titleText = title;
        var picture = Place("Picture", window, new Vector2(0.5f, 1), new Vector2(0, -300), new Vector2(220, 220));
        popUp.thumbnailController = picture.GameObject.AddComponent<ThumbnailUIController>();
        popUp.thumbnailController.thumbnailImage = Sprite(picture, Art("icons", "plus"));
        var packRect = Place("Pack", window, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(920, 600), new Vector2(0.5f, 0));
        var pack = packRect.GameObject.AddComponent<ProductPackUIController>();
        var slot = BuildProductItem();
        slot.GameObject.Transform.SetParent(packRect.Transform, false);
        var slotRect = slot.GetComponent<RectTransform>()!;
        slotRect.AnchorMin = slotRect.AnchorMax = new Vector2(0.5f, 1);
        slotRect.AnchoredPosition = new Vector2(0, -170);
        slot.amountText = null;
        pack.products.Add(slot);
        pack.buyButtonUIController = BuyButton(packRect, new Vector2(0, 140), new Vector2(480, 160));

        popUp.productPackUIController = pack;
        CloseButton(window).Bind(popUp, static t => t.ClosePopUp());
        popUp.economyUIController = Economy(window);
        return popUp.GameObject;
    }

    /// <summary>The fill-lives popup; its video kind has a video that refills the lives above the purchase.</summary>
    private static GameObject BuildFillLives(bool video)
    {
        var (popUp, window) = Frame<FillLivesUIPopUpController>(video ? "FillLivesVideoPopUp" : "FillLivesPopUp", video ? PopUpType.FillLivesVideo : PopUpType.FillLives,
            HudScreen.TextOr("TITLETEXT_POPUP_BUYLIVES", "Out of Lives"), new Vector2(920, video ? 1220 : 1060), out var title);
        popUp.titleText = title;
        popUp.livesUIController = Lives(window, new Vector2(0, -310));
        popUp.messageText = Label(Place("Text", window, new Vector2(0.5f, 1), new Vector2(0, -620), new Vector2(760, 170)), "Text",
            HudScreen.TextOr("LABELTEXT_POPUP_BUYLIVES", "You are out of lives. Refill them now and keep playing!"), 44, Ink);
        if (video)
            GameplayPopUps.VideoButton(window, HudScreen.TextOr("BUTTONTEXT_VIDEO_FILLLIVES", "Watch a video to refill your lives"), new Vector2(0, 320), new Vector2(760, 130))
                .Bind(popUp, static t => t.RefillByVideo());
        popUp.buyButtonUIController = BuyButton(window, new Vector2(0, 150), new Vector2(480, 160));
        CloseButton(window).Bind(popUp, static t => t.ClosePopUp());
        popUp.economyUIController = Economy(window);
        return popUp.GameObject;
    }

    /// <summary>The full-lives popup: the lives, a message and the button that closes it.</summary>
    private static GameObject BuildFullLives()
    {
        var (popUp, window) = Frame<FullLivesUIPopUpController>("FullLivesPopUp", PopUpType.InfiniteLives,
            HudScreen.TextOr("TITLETEXT_POPUP_FULLLIVES", "Full Lives"), new Vector2(860, 900));
        var heart = Place("Heart", window, new Vector2(0.5f, 1), new Vector2(0, -290), new Vector2(230, 230));
        Sprite(heart, Art("icons", "heart_red"));
        Write(Stretch("Value", heart, 20, 30, 20, 20), HudScreen.TextOr("LABELTEXT_FULL", "Full"), 56, Color.White, bold: true, shadow: true);
        Label(Place("Text", window, new Vector2(0.5f, 1), new Vector2(0, -530), new Vector2(740, 150)), "Text",
            HudScreen.TextOr("LABELTEXT_POPUP_FULLLIVES", "Your lives are full. Go and play!"), 44, Ink);
        Button(window, "Ok", HudScreen.TextOr("BUTTONTEXT_CONTINUE", "Continue"), "green", new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(420, 150))
            .Bind(popUp, static t => t.ClosePopUp());
        CloseButton(window).Bind(popUp, static t => t.ClosePopUp());
        return popUp.GameObject;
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

    /// <summary>The level's confirmation: the message's title and text over Yes and No.</summary>
    internal static GameObject BuildConfirmation<T>(string name, PopUpType kind) where T : ConfirmGameplayUIPopUpController, new()
    {
        var (popUp, window) = Frame<T>(name, kind, "Level", new Vector2(880, 760), out var title);
        var widget = window.GameObject.AddComponent<ConfirmationUIController>();
        widget.titleText = title;
        widget.messageText = Body(window, "", 180, 330, 50);
        widget.confirmButton = Button(window, "Confirm", "Yes", "green", new Vector2(0.5f, 0), new Vector2(-200, 150), new Vector2(340, 150))
            .Bind(popUp, static t => t.Confirm()).GameObject;
        widget.cancelButton = Button(window, "Cancel", "No", "red", new Vector2(0.5f, 0), new Vector2(200, 150), new Vector2(340, 150))
            .Bind(popUp, static t => t.Cancel()).GameObject;
        CloseButton(window).Bind(popUp, static t => t.Cancel());
        popUp.confirmationUIController = widget;
        return popUp.GameObject;
    }
}
