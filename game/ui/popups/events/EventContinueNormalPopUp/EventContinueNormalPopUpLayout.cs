/*
 * Lays out the offer made when an event level is out of moves, with the streak counter, product,
 * video, purchase and decline buttons. Each part the controller must fill or hide is stored on it,
 * and InitControllers later supplies the event id and the current continue product. Declining
 * leads to the restart offer of EventContinuePopUpLayout.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using Vantor.Taliq.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The event's continue offer of a level out of moves: the counter, the moves on offer, a video, the purchase and the way to the restart offer.</summary>
public static class EventContinueNormalPopUpLayout
{
    public static readonly PopUpRow<EventNormalContinueLoseUIPopUpController> Row = new(PopUpArea.EventLevel, PopUpType.EventContinueNormal, "EventContinueNormalPopUp", "UI/Events/EventContinueNormalPopUp", Build);

    private static GameObject Build()
    {
        var (popUp, window, _) = EventPopUps.Frame<EventNormalContinueLoseUIPopUpController>("EventContinueNormalPopUp", PopUpType.EventContinueNormal, HudScreen.TextOr("TITLETEXT_CONTINUE", "Continue?"), new Vector2(920, 1300));
        Write(Place("Heading", window, new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(760, 80)), HudScreen.TextOr("LABELTEXT_EVENT_KEEP_STREAK", "Keep your streak going!"), 50, Orange, bold: true);
        popUp.levelsCounter = EventScreens.BuildCounter(window, new Vector2(0.5f, 1), new Vector2(0, -320));
        popUp.continueUIController = ContinuePopUpLayout.Products(window, -540, 260);
        var video = GameplayPopUps.VideoButton(window, HudScreen.TextOr("LABELTEXT_WATCH_VIDEO", "Watch a video"), new Vector2(0, 500), new Vector2(600, 130))
            .Bind(popUp, static t => t.VideoContinue());
        // Kept so the controller can hide the button when the continue video was already shown, or
        // when there is no video manager to ask.
        popUp.videoObject = video.GameObject;
        popUp.buyButtonUIController = StorePopUps.BuyButton<BuyButtonUIController>(window, new Vector2(0, 330), new Vector2(480, 150), new Vector2(0.5f, 0));
        // Answers the offer with false, closes the popup and then shows the restart offer; the
        // cross below calls Continue instead.
        Button(window, "Decline", HudScreen.TextOr("BUTTONTEXT_NO_THANKS", "No, thanks"), "red", new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(400, 130))
            .Bind(popUp, static t => t.CloseAndOpenRetryPopUp());
        CloseButton(window).Bind(popUp, static t => t.Continue());
        var economy = StorePopUps.Economy(window);
        // Two fields whose names differ only in case take the same economy panel. The event
        // controller initialises its own economyUIController, so setting just one would leave the
        // other null.
        popUp.economyUIcontroller = economy;
        popUp.economyUIController = economy;
        return popUp.GameObject;
    }
}
