/*
 * Builds the recipe-completed popup in code and describes it as a row of the saga map area. Row
 * holds BuildRecipeCompleted as its builder, which creates the frame, places the contents and
 * stores the picture and name in the controller's fields. The controller fills those two from the
 * recipe in its Refresh, and the buttons call back into it.
 */
using System.Numerics;
using Platform.Core;
using Vantor.Taliq;
using Vantor.Taliq.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>A recipe is cooked: its dish and name, the button that reads it in the recipe book, and Continue.</summary>
public static class RecipeCompletedPopUpLayout
{
    public static readonly PopUpRow<RecipeCompletedUIPopUpController, RecipeData?> Row =
        new(PopUpArea.SagaMap, PopUpType.RecipeCompleted, "RecipeCompletedPopUp", "UI/Meta/RecipeCompletedPopUp", BuildRecipeCompleted);

    private static GameObject BuildRecipeCompleted()
    {
        var (popUp, window, _) = SagaPopUps.Frame<RecipeCompletedUIPopUpController>("RecipeCompletedPopUp", PopUpType.RecipeCompleted,
            HudScreen.TextOr("TITLETEXT_POPUP_RECIPECOMPLETED", "Recipe cooked!"), new Vector2(900, 1080));
        popUp.listenBackButtonActions = true;
        var dish = Place("Dish", window, new Vector2(0.5f, 1), new Vector2(0, -390), new Vector2(400, 400));
        popUp.recipeImage = dish.GameObject.AddComponent<ThumbnailUIController>();
        popUp.recipeImage.thumbnailImage = Sprite(dish, "dish");
        // Starts empty because the recipe is not known while building; the controller's Refresh
        // writes the name.
        popUp.nameText = Write(Place("Name", window, new Vector2(0.5f, 1), new Vector2(0, -660), new Vector2(760, 100)), "", 64, Orange, bold: true);
        Write(Place("Text", window, new Vector2(0.5f, 1), new Vector2(0, -760), new Vector2(760, 90)),
            HudScreen.TextOr("LABELTEXT_RECIPECOMPLETED", "You cooked every level of the recipe."), 42, Ink);
        // The two buttons sit at -210 and 210, so their centres are 420 apart and a width of 380
        // leaves a gap of 40.
        Button(window, "ViewRecipe", HudScreen.TextOr("LABELTEXT_VIEWRECIPE", "View recipe"), "blue", new Vector2(0.5f, 0), new Vector2(-210, 150), new Vector2(380, 150))
            .Bind(popUp, static t => t.OpenRecipe());
        Button(window, "Continue", HudScreen.TextOr("BUTTONTEXT_CONTINUE", "Continue"), "green", new Vector2(0.5f, 0), new Vector2(210, 150), new Vector2(380, 150))
            .Bind(popUp, static t => t.Continue());
        return popUp.GameObject;
    }
}
