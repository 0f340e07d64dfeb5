/*
 * Builds the event screen's object tree and wires it to EventScreenUIController. Row ties Build to
 * the kind EventPopup and to GameEventData as the data the screen opens with. Build leaves the
 * title and recipe name empty, because the controller's SetScreen writes them from the event when
 * the screen is shown.
 */
using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using Vantor.Taliq.UI;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

/// <summary>The event's screen: its dish, its name, its goal and the streak's counter. Opened with the event.</summary>
public static class EventPopUpLayout
{
    public static readonly PopUpRow<EventScreenUIController, Taliq.GameEventData> Row = new(PopUpArea.Events, PopUpType.EventPopup, "EventPopUp", "UI/Events/EventPopUp", Build);

    private static GameObject Build()
    {
        var (popUp, window, title) = EventPopUps.Frame<EventScreenUIController>("EventPopUp", PopUpType.EventPopup, "", new Vector2(920, 1280));
        // SetScreen skips a text or recipe image that is null, so dropping one of these
        // assignments raises no error and just leaves that part unfilled.
        popUp.tittle = title;
        var dish = Place("Dish", window, new Vector2(0.5f, 1), new Vector2(0, -400), new Vector2(440, 440));
        UiKit.Panel("Face", dish, new Color(1f, 1f, 1f, 0.35f), 220, 0);
        var recipe = Place("Recipe", dish, Centre, Vector2.Zero, new Vector2(380, 380));
        popUp.recipeImage = recipe.GameObject.AddComponent<ThumbnailUIController>();
        // This picture stays only until SetScreen finds the event's recipe and replaces it.
        popUp.recipeImage.thumbnailImage = Sprite(recipe, "dish_pizza");
        var sign = Place("RecipeName", window, new Vector2(0.5f, 1), new Vector2(0, -660), new Vector2(520, 110));
        UiKit.Panel("Face", sign, new Color(0.78f, 0.27f, 0.25f), 30, 6);
        popUp.recipeText = Label(sign, "Text", "", 56, Color.White, bold: true, shadow: true);
        Write(Place("Goal", window, new Vector2(0.5f, 1), new Vector2(0, -770), new Vector2(780, 90)),
            HudScreen.TextOr("LABELTEXT_EVENT_GOAL", "Win every level in a row to cook the dish"), 38, Ink, bold: true);
        Button(window, "Play", HudScreen.TextOr("BUTTONTEXT_PLAY", "Play"), "green", new Vector2(0.5f, 0), new Vector2(0, 140), new Vector2(480, 160))
            .Bind(popUp, static t => t.Play());
        // The close button and the back key share BackButton, which hides the screen before asking
        // the menu for its challenge panel.
        CloseButton(window).Bind(popUp, static t => t.BackButton()).PressedByBackKey(popUp);
        return popUp.GameObject;
    }
}
