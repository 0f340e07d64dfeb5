using System.Numerics;
using Platform.Core;
using Platform.UI;
using Vantor.Taliq.UI;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

/// <summary>The home screen's recipe-book button, and the install of the recipe book it opens (under
/// game/ui/popups/recipebook).</summary>
public static class RecipeBookScreen
{
    public static void Install(Engine engine)
    {
        RecipeBookPopUpLayout.RegisterParts(engine);
        PopUpCatalogue.Install(engine, PopUpArea.RecipeBook);
    }

    /// <summary>The home screen's recipe-book button, a card low on the left (the places keep that corner free): the
    /// dish the player plays towards, and its bar (or, while it is locked, the level that unlocks it).</summary>
    public static RecipeBookButtonUIController BuildButton(RectTransform parent)
    {
        var rect = Place("RecipeBookButton", parent, Vector2.Zero, new Vector2(150, MainMenuScreen.TabBarHeight + 470), new Vector2(260, 300));
        var widget = rect.GameObject.AddComponent<RecipeBookButtonUIController>();
        var face = UiKit.Panel("Face", rect, new Color(1f, 0.97f, 0.9f, 0.92f), 36, 8);
        face.RaycastTarget = true;
        var picture = Place("Dish", rect, new Vector2(0.5f, 1), new Vector2(0, -95), new Vector2(170, 170));
        widget.recipeImage = picture.GameObject.AddComponent<ThumbnailUIController>();
        widget.recipeImage.thumbnailImage = Sprite(picture, Art("icons", "chest"));
        Label(Place("Label", rect, new Vector2(0.5f, 0), new Vector2(0, 92), new Vector2(250, 44)), "Text",
            HudScreen.TextOr("TITLETEXT_POPUP_RECIPEBOOK", "Recipe Book"), 32, Ink, bold: true);
        var bar = Place("Bar", rect, new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(230, 56));
        var recipeBar = bar.GameObject.AddComponent<RecipeBarUIController>();
        recipeBar.progresionBarImage = Bar(bar, 0, Green, 8);
        recipeBar.progresionText = Label(bar, "Counter", "", 36, Color.White, bold: true, shadow: true);
        widget.recipeBarUIController = recipeBar;
        widget.unlockText = Write(Place("UnlockAt", rect, new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(250, 56)), "", 26, SoftInk);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedScale = 0.94f;
        button.Bind(widget, static t => t.OpenRecipeBook());
        return widget;
    }
}
