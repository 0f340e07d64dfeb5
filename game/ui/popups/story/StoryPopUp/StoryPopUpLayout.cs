/*
 * Builds the plain story popup, where NextStep does all the stepping: Show runs it through the
 * step action for the first text, and each tap on the button runs it again.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The cook's speech over a veil, with an OK that moves the story on.</summary>
public static class StoryPopUpLayout
{
    public const string Path = "UI/Stories/StoryPopUp";

    public static readonly PathPopUp<StoryUIPopUpController> Template = new(PopUpArea.Story, Path, Build);

    private static GameObject Build()
    {
        var (popUp, root) = StoryPopUps.Root<StoryUIPopUpController>("StoryPopUp");
        Backdrop(root, 0.5f);
        var window = Place("Window", root, Centre, new Vector2(0, 80), new Vector2(900, 640));
        var (panel, text) = StoryPopUps.Speech(window, "Speech", new Vector2(0.5f, 1), new Vector2(0, -210), popUp);
        popUp.textPanel = panel.GameObject;
        popUp.tutorialText = text;
        // With three steps, Show writes step 0 and leaves the index at 1, two taps write steps 1
        // and 2, and the third tap finds index 3 past the end and closes the story.
        Button(window, "Next", HudScreen.TextOr("LABELTEXT_OK", "OK"), "green", new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(380, 140))
            .Bind(popUp, static t => t.NextStep());
        popUp.stepsActions.Add(new StoryStepAction(popUp, nameof(StoryUIPopUpController.NextStep)));
        return popUp.GameObject;
    }
}
