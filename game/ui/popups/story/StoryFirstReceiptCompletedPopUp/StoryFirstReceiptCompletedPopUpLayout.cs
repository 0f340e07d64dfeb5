/*
 * Builds both scenes of a two-part story in one popup: a speech with a lit recipe book, and a
 * second speech at the bottom. Build hands the parts to StoryFirstReceiptCompletedPopUpController,
 * whose OpenRecipeBook hides the first set and shows the second around opening the book, and whose
 * ExitBookStep ends the story.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The first completed recipe: the cook points at the recipe book, then speaks at the bottom over the
/// open book, a tap on that speech closing it.</summary>
public static class StoryFirstReceiptCompletedPopUpLayout
{
    public const string Path = "UI/Stories/StoryFirstReceiptCompletedPopUp";

    public static readonly PathPopUp<StoryFirstReceiptCompletedPopUpController> Template = new(PopUpArea.Story, Path, Build);

    private static GameObject Build()
    {
        var (popUp, root) = StoryPopUps.Root<StoryFirstReceiptCompletedPopUpController>("StoryFirstReceiptCompletedPopUp");
        // Kept on the popup because the controller hides the veil before it shows the book.
        popUp.backGround = Backdrop(root, 0.55f).GameObject;
        var window = Place("Window", root, Centre, new Vector2(0, 200), new Vector2(900, 640));
        var (panel, text) = StoryPopUps.Speech(window, "TextPanel", new Vector2(0.5f, 1), new Vector2(0, -210), popUp);
        // Looked up by child name; without a match the field stays null.
        popUp.topCharacter = panel.Transform.Find("Character")?.GameObject;
        popUp.textPanel = panel.GameObject;
        popUp.tutorialText = text;
        popUp.recipeBookButton = StoryPopUps.Lit(root, "RecipeBookButton", Centre, new Vector2(0, -380), new Vector2(320, 320), "chest",
            HudScreen.TextOr("TITLETEXT_POPUP_RECIPEBOOK", "Recipe Book"), popUp, static t => t.OpenRecipeBook());
        // Active from the start, since the only step action added below is NextStep and none of
        // the controller's own methods shows this button.
        popUp.recipeBookButton.SetActive(true);

        (popUp.bottonPopUpObject, popUp.bottonText, popUp.bottonCharacter) = StoryPopUps.BottomSpeech(root, 300, popUp, static t => t.ExitBookStep());
        popUp.stepsActions.Add(new StoryStepAction(popUp, nameof(StoryUIPopUpController.NextStep)));
        return popUp.GameObject;
    }
}
