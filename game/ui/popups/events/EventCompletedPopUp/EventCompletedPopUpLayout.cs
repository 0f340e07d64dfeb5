/*
 * Builds the popup that ends a won event streak and wires it to its controller. The dish picture
 * is shared between a thumbnail and the character controller, the big text is handed over as an
 * object to switch on or off, and the single button runs Continue, which grants the reward and
 * completes the event. Row's bool reaches the controller through setData and decides whether the
 * big text shows.
 */
using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using Vantor.Taliq.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The event's completion after the streak's last level; the data shows or hides its big text.</summary>
public static class EventCompletedPopUpLayout
{
    public static readonly PopUpRow<EventCompletedUIPopUpController, bool> Row = new(PopUpArea.EventLevel, PopUpType.EventCompleted, "EventCompletedPoUp", "UI/Events/EventCompletedPopUp", Build);

    private static GameObject Build()
    {
        var (popUp, window, title) = EventPopUps.Frame<EventCompletedUIPopUpController>("EventCompletedPopUp", PopUpType.EventCompleted, HudScreen.TextOr("TITLETEXT_EVENT_COMPLETED", "Event complete!"), new Vector2(900, 1000));
        // The event's dish once the character picture has it; the pizza until then.
        var dish = Place("Dish", window, new Vector2(0.5f, 1), new Vector2(0, -380), new Vector2(420, 420));
        var food = dish.GameObject.AddComponent<ThumbnailUIController>();
        food.thumbnailImage = Sprite(dish, "dish_pizza");
        // The character controller gets the thumbnail made above as its foodSprite, so the
        // thumbnail must exist first.
        popUp.characterController = Stretch("Pictures", window).GameObject.AddComponent<WinLevelCharacterUIController>();
        popUp.characterController.foodSprite = food;
        var big = Place("BigText", window, new Vector2(0.5f, 1), new Vector2(0, -640), new Vector2(760, 100));
        Write(big, HudScreen.TextOr("LABELTEXT_EVENT_PRIZE", "The prize is yours!"), 56, Orange, bold: true);
        // The GameObject is stored rather than the text, because InitControllers toggles it with
        // SetActive.
        popUp.bigText = big.GameObject;
        Write(Place("Text", window, new Vector2(0.5f, 1), new Vector2(0, -740), new Vector2(760, 90)), HudScreen.TextOr("LABELTEXT_EVENT_STREAK_DONE", "You won every level in a row"), 42, Ink);
        // This is the only exit bound here: no cross or back key is added, so leaving goes through
        // the reward step.
        Button(window, "Continue", HudScreen.TextOr("BUTTONTEXT_CONTINUE", "Continue"), "green", new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(480, 160))
            .Bind(popUp, static t => t.Continue());
        return popUp.GameObject;
    }
}
