using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using Vantor.Taliq.UI;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

public static partial class EventScreens
{
    public const string EventLevelWin = "UI/Events/EventLevelWinPopUp";
    public const string EventCompleted = "UI/Events/EventCompletedPopUp";
    public const string EventConfirmation = "UI/Events/EventConfirmationPopUp";
    public const string EventContinueNormal = "UI/Events/EventContinueNormalPopUp";
    public const string EventContinue = "UI/Events/EventContinuePopUp";

    /// <summary>Registers the event level scene's popups once per engine and adds their rows to the popup manager.</summary>
    public static void InstallLevel(Engine engine)
    {
        var resources = engine.Resources;
        if (!resources.HasTemplate(EventLevelWin))
        {
            resources.RegisterTemplate(EventLevelWin, BuildEventLevelWin);
            resources.RegisterTemplate(EventCompleted, BuildEventCompleted);
            resources.RegisterTemplate(EventContinueNormal, BuildEventContinueNormal);
            resources.RegisterTemplate(EventContinue, BuildEventContinue);
            // The event's confirmation, asking whether to quit the event.
            resources.RegisterTemplate(EventConfirmation, () => ConfirmationGameplayPopUpLayout.Build<ConfirmEventUIPopUpController>("EventConfirmationPopUp", PopUpType.EventConfirmation));
        }
        GameplayPopUps.AddRecords(new List<PopUpData>
        {
            new() { id = "EventLevelWinPopUp", popUpType = PopUpType.EventLevelWin, resourcePath = EventLevelWin },
            new() { id = "EventCompletedPoUp", popUpType = PopUpType.EventCompleted, resourcePath = EventCompleted },
            new() { id = "EventConfirmation", popUpType = PopUpType.EventConfirmation, resourcePath = EventConfirmation },
            new() { id = "EventContinueNormalPopUp", popUpType = PopUpType.EventContinueNormal, resourcePath = EventContinueNormal },
            new() { id = "EventContinuePopUp", popUpType = PopUpType.EventContinue, resourcePath = EventContinue },
        });
    }

    /// <summary>The event level's HUD: the gameplay HUD with the streak counter above the power-ups, in the same safe
    /// area, so that both rise together over the ad banner.</summary>
    public static HUDUIController BuildEventHud()
    {
        var hud = HudScreen.Build<HUDEventUIController>();
        var strip = Place("EventStrip", HudScreen.SafeArea(hud), new Vector2(0.5f, 0), new Vector2(0, 290), new Vector2(700, 130));
        UiKit.Panel("Face", strip, new Color(1, 1, 1, 0.55f), 60, 0);
        hud.levelsCounterController = BuildCounter(strip, Centre, Vector2.Zero);
        return hud;
    }

    private static GameObject BuildEventLevelWin()
    {
        var (popUp, window, title) = Frame<EventLevelWinUIPopUpController>("EventLevelWinPopUp", PopUpType.EventLevelWin, "", new Vector2(920, 1240));
        popUp.titleText = title;
        Write(Place("Heading", window, new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(760, 90)), Tx("LABELTEXT_EVENT_LEVEL_WON", "Well done! On to the next one"), 48, Orange, bold: true);
        popUp.levelCounterController = BuildCounter(window, new Vector2(0.5f, 1), new Vector2(0, -330));
        var goals = Place("Goals", window, new Vector2(0.5f, 1), new Vector2(0, -500), new Vector2(760, 170));
        Paint(goals, new Color(1, 1, 1, 0.6f), 30);
        popUp.goalsText = Label(goals, "Text", "", 46, Ink, inset: 20);
        popUp.boosterListUIController = BoosterWidgets.BuildList(window, new Vector2(0, -720));
        Button(window, "Play", Tx("BUTTONTEXT_PLAY", "Play"), "green", new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(480, 160))
            .Bind(popUp, static t => t.PlayLevel());
        CloseButton(window).Bind(popUp, static t => t.CloseEvent());
        return popUp.GameObject;
    }

    private static GameObject BuildEventCompleted()
    {
        var (popUp, window, title) = Frame<EventCompletedUIPopUpController>("EventCompletedPopUp", PopUpType.EventCompleted, Tx("TITLETEXT_EVENT_COMPLETED", "Event complete!"), new Vector2(900, 1000));
        var dish = Place("Dish", window, new Vector2(0.5f, 1), new Vector2(0, -380), new Vector2(420, 420));
        Sprite(dish, "dish_pizza");
        var big = Place("BigText", window, new Vector2(0.5f, 1), new Vector2(0, -640), new Vector2(760, 100));
        Write(big, Tx("LABELTEXT_EVENT_PRIZE", "The prize is yours!"), 56, Orange, bold: true);
        popUp.bigText = big.GameObject;
        Write(Place("Text", window, new Vector2(0.5f, 1), new Vector2(0, -740), new Vector2(760, 90)), Tx("LABELTEXT_EVENT_STREAK_DONE", "You won every level in a row"), 42, Ink);
        Button(window, "Continue", Tx("BUTTONTEXT_CONTINUE", "Continue"), "green", new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(480, 160))
            .Bind(popUp, static t => t.Continue());
        return popUp.GameObject;
    }

    private static ContinueLoseUIController ContinueContent(RectTransform window, float y)
    {
        var content = Place("Content", window, new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(760, 260));
        Paint(content, new Color(1, 1, 1, 0.6f), 30);
        var row = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildForceExpandWidth = false;
        row.ChildControlHeight = false;
        row.ChildControlWidth = false;
        row.Spacing = 30;
        var widget = content.GameObject.AddComponent<ContinueLoseUIController>();
        widget.parentContent = content;
        widget.productTemplate = Engine.Current.Resources.Load<GameObject>(StorePopUps.ProductItem)?.GetComponent<ProductUIController>();
        return widget;
    }

    private static GameObject BuildEventContinueNormal()
    {
        var (popUp, window, _) = Frame<EventNormalContinueLoseUIPopUpController>("EventContinueNormalPopUp", PopUpType.EventContinueNormal, Tx("TITLETEXT_CONTINUE", "Continue?"), new Vector2(920, 1300));
        Write(Place("Heading", window, new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(760, 80)), Tx("LABELTEXT_EVENT_KEEP_STREAK", "Keep your streak going!"), 50, Orange, bold: true);
        popUp.levelsCounter = BuildCounter(window, new Vector2(0.5f, 1), new Vector2(0, -320));
        popUp.continueUIController = ContinueContent(window, -540);
        var video = GameplayPopUps.VideoButton(window, Tx("LABELTEXT_WATCH_VIDEO", "Watch a video"), new Vector2(0, 500), new Vector2(600, 130))
            .Bind(popUp, static t => t.VideoContinue());
        popUp.videoObject = video.GameObject;
        popUp.buyButtonUIController = StorePopUps.BuyButton<BuyButtonUIController>(window, new Vector2(0, 330), new Vector2(480, 150), new Vector2(0.5f, 0));
        Button(window, "Decline", Tx("BUTTONTEXT_NO_THANKS", "No, thanks"), "red", new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(400, 130))
            .Bind(popUp, static t => t.CloseAndOpenRetryPopUp());
        CloseButton(window).Bind(popUp, static t => t.Continue());
        var economy = StorePopUps.Economy(window);
        popUp.economyUIcontroller = economy;
        popUp.economyUIController = economy;
        return popUp.GameObject;
    }

    private static GameObject BuildEventContinue()
    {
        var (popUp, window, _) = Frame<EventContinueLoseUIPopUpController>("EventContinuePopUp", PopUpType.EventContinue, Tx("TITLETEXT_EVENT_RESTART", "Try again?"), new Vector2(920, 1160));
        Write(Place("Heading", window, new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(760, 80)), Tx("LABELTEXT_EVENT_RESTART_LEVEL", "Play the level again and keep your streak"), 42, Orange, bold: true);
        popUp.levelsCounter = BuildCounter(window, new Vector2(0.5f, 1), new Vector2(0, -320));
        popUp.continueUIController = ContinueContent(window, -540);
        popUp.buyButtonUIController = StorePopUps.BuyButton<BuyButtonUIController>(window, new Vector2(0, 320), new Vector2(480, 150), new Vector2(0.5f, 0));
        Button(window, "Exit", Tx("BUTTONTEXT_EXIT", "Leave"), "red", new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(400, 130))
            .Bind(popUp, static t => t.CloseAndExit());
        CloseButton(window).Bind(popUp, static t => t.CloseAndExit());
        return popUp.GameObject;
    }
}
