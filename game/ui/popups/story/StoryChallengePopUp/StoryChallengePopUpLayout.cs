/*
 * Builds a story popup that moves from speech, to a lit tab, to a closing button. Build creates
 * all three and stores them on StoryChallengeUIPopUpController, which shows and hides them as the
 * steps advance: ActivateChallengeButton shows the tab, OpenChallengePopUp swaps it for the OK
 * button, and Final closes the story.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The challenges' tutorial: the cook's word and the challenges tab lit, whose tap opens it.</summary>
public static class StoryChallengePopUpLayout
{
    public const string Path = "UI/Stories/StoryChallengePopUp";

    public static readonly PathPopUp<StoryChallengeUIPopUpController> Template = new(PopUpArea.Story, Path, Build);

    private static GameObject Build()
    {
        var (popUp, root) = StoryPopUps.Root<StoryChallengeUIPopUpController>("StoryChallengePopUp");
        // A lighter veil: the challenges tab shows through once it is open.
        Backdrop(root, 0.4f);
        var content = Place("Window", root, Centre, new Vector2(0, 200), new Vector2(900, 640));
        popUp.mainContent = content.GameObject;
        var (panel, text) = StoryPopUps.Speech(content, "Speech", new Vector2(0.5f, 1), new Vector2(0, -210), popUp);
        popUp.textPanel = panel.GameObject;
        popUp.tutorialText = text;
        var ok = Button(content, "Ok", HudScreen.TextOr("LABELTEXT_OK", "OK"), "green", new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(380, 140))
            .Bind(popUp, static t => t.Final());
        popUp.finalButton = ok.GameObject;
        // Hidden until OpenChallengePopUp shows it, so the story cannot be ended from here before
        // the tab has been opened.
        ok.GameObject.SetActive(false);
        // Placed inside the safe area at the position StoryPopUps gives for tab 3, so it has to
        // follow if the tabs are reordered.
        popUp.challengeButton = StoryPopUps.Lit(SafeAreaAdjust.Inset(root), "ChallengeButton", new Vector2(0.5f, 0), StoryPopUps.TabPosition(3), new Vector2(216, 230),
            "star_yellow", HudScreen.TextOr("LABELTEXT_TAB_CHALLENGE", "Challenges"), popUp, static t => t.OpenChallengePopUp());
        // The step names its method by string; nameof makes a rename fail at compile time instead
        // of when the step runs.
        popUp.stepsActions.Add(new StoryStepAction(popUp, nameof(StoryChallengeUIPopUpController.ActivateChallengeButton)));
        return popUp.GameObject;
    }
}
