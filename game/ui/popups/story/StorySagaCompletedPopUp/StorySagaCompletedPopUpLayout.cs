/*
 * Builds the template of a story in which Show writes step 0 through the step action and two
 * buttons carry the rest. Next calls ShowHomeButton, which takes step 1 and puts Home in its
 * place. Home calls GoHome, which hides the veil and the window stored here, while the popup
 * itself stays until its delayed close.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The first completed recipe's word, with a Home button after it.</summary>
public static class StorySagaCompletedPopUpLayout
{
    public const string Path = "UI/Stories/StorySagaCompletedPopUp";

    public static readonly PathPopUp<StorySagaCompletedPopUpController> Template = new(PopUpArea.Story, Path, Build);

    private static GameObject Build()
    {
        var (popUp, root) = StoryPopUps.Root<StorySagaCompletedPopUpController>("StorySagaCompletedPopUp");
        popUp.backGround = Backdrop(root, 0.55f).GameObject;
        var content = Place("Window", root, Centre, new Vector2(0, 80), new Vector2(900, 640));
        popUp.contentBottom = content.GameObject;
        var (panel, text) = StoryPopUps.Speech(content, "Speech", new Vector2(0.5f, 1), new Vector2(0, -210), popUp);
        popUp.bottomCharacter = panel.Transform.Find("Character")?.GameObject;
        popUp.textPanel = panel.GameObject;
        popUp.tutorialText = text;
        popUp.nextButton = Button(content, "Next", HudScreen.TextOr("LABELTEXT_OK", "OK"), "green", new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(380, 140))
            .Bind(popUp, static t => t.ShowHomeButton()).GameObject;
        // Home has the same anchor, offset and size as Next, so the two must not show together: it
        // starts inactive, and ShowHomeButton hides Next as it shows this one.
        var home = Button(content, "Home", HudScreen.TextOr("LABELTEXT_TAB_HOME", "Home"), "green", new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(380, 140))
            .Bind(popUp, static t => t.GoHome());
        popUp.homeButton = home.GameObject;
        home.GameObject.SetActive(false);
        popUp.stepsActions.Add(new StoryStepAction(popUp, nameof(StoryUIPopUpController.NextStep)));
        return popUp.GameObject;
    }
}
