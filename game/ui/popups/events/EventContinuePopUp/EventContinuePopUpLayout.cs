/*
 * Builds the restart offer that follows a declined continue, with the streak counter, the product
 * and the buy and leave buttons. The controller fills counter and product in InitControllers and
 * hides the product and buy button when there is no restart product, which leaves the exits
 * usable.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using Vantor.Taliq.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The event's restart offer: play the level again for coins and keep the streak, or leave.</summary>
public static class EventContinuePopUpLayout
{
    public static readonly PopUpRow<EventContinueLoseUIPopUpController> Row = new(PopUpArea.EventLevel, PopUpType.EventContinue, "EventContinuePopUp", "UI/Events/EventContinuePopUp", Build);

    private static GameObject Build()
    {
        var (popUp, window, _) = EventPopUps.Frame<EventContinueLoseUIPopUpController>("EventContinuePopUp", PopUpType.EventContinue, HudScreen.TextOr("TITLETEXT_EVENT_RESTART", "Try again?"), new Vector2(920, 1160));
        Write(Place("Heading", window, new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(760, 80)), HudScreen.TextOr("LABELTEXT_EVENT_RESTART_LEVEL", "Play the level again and keep your streak"), 42, Orange, bold: true);
        popUp.levelsCounter = EventScreens.BuildCounter(window, new Vector2(0.5f, 1), new Vector2(0, -320));
        popUp.continueUIController = ContinuePopUpLayout.Products(window, -540, 260);
        // No click is bound here; the controller gives the button its product through SetData.
        popUp.buyButtonUIController = StorePopUps.BuyButton<BuyButtonUIController>(window, new Vector2(0, 320), new Vector2(480, 150), new Vector2(0.5f, 0));
        Button(window, "Exit", HudScreen.TextOr("BUTTONTEXT_EXIT", "Leave"), "red", new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(400, 130))
            .Bind(popUp, static t => t.CloseAndExit());
        // The cross leaves for the menu just like the red button, so neither merely dismisses the
        // offer.
        CloseButton(window).Bind(popUp, static t => t.CloseAndExit());
        return popUp.GameObject;
    }
}
