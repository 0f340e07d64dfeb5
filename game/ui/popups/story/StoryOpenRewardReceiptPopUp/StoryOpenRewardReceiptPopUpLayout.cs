/*
 * Builds the template for a story whose Show runs step action 0, NextStep, to write the first
 * speech. The OK then calls ActivateRewardButton, which moves the speech on and swaps the OK for
 * the chest. A tap on the chest calls OpenReward, which hides the parts stored here and closes the
 * story, with or without a reward.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The first star reward: the cook's word with an OK that shows the chest's open button.</summary>
public static class StoryOpenRewardReceiptPopUpLayout
{
    public const string Path = "UI/Stories/StoryOpenRewardReceiptPopUp";

    public static readonly PathPopUp<StoryOpenRewardReceiptPopUpController> Template = new(PopUpArea.Story, Path, Build);

    private static GameObject Build()
    {
        var (popUp, root) = StoryPopUps.Root<StoryOpenRewardReceiptPopUpController>("StoryOpenRewardReceiptPopUp");
        popUp.backGround = Backdrop(root, 0.55f).GameObject;
        var content = Place("Window", root, Centre, new Vector2(0, 200), new Vector2(900, 640));
        popUp.storyContent = content.GameObject;
        var (panel, text) = StoryPopUps.Speech(content, "Speech", new Vector2(0.5f, 1), new Vector2(0, -210), popUp);
        popUp.character = panel.Transform.Find("Character")?.GameObject;
        popUp.textPanel = panel.GameObject;
        popUp.tutorialText = text;
        var ok = Button(content, "Ok", HudScreen.TextOr("LABELTEXT_OK", "OK"), "green", new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(380, 140));
        ok.Bind(popUp, static t => t.ActivateRewardButton());
        // The OK gives way to the chest, lit under the speech, whose tap opens the reward.
        popUp.continueButton = ok.GameObject;
        // Lit returns the chest inactive, so it stays unseen until ActivateRewardButton shows it.
        // It hangs from the root rather than the window, so hiding storyContent would leave it up;
        // OpenRewardTask hides it through openButton.
        var chest = StoryPopUps.Lit(root, "OpenButton", Centre, new Vector2(0, -380), new Vector2(320, 320), "chest",
            HudScreen.TextOr("BUTTONTEXT_OPEN", "Open"), popUp, static t => t.OpenReward());
        popUp.openButton = chest;
        popUp.stepsActions.Add(new StoryStepAction(popUp, nameof(StoryUIPopUpController.NextStep)));
        return popUp.GameObject;
    }
}
