using System.Numerics;
using Platform.Core;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The missions' tutorial: the cook's word and the home's missions button lit, whose tap opens the missions.</summary>
public static class StoryMissionsPopUpLayout
{
    public const string Path = "UI/Stories/StoryMissionsPopUp";

    public static readonly PathPopUp<StoryMissionsPopUpController> Template = new(PopUpArea.Story, Path, Build);

    private static GameObject Build()
    {
        var (popUp, root) = StoryPopUps.Root<StoryMissionsPopUpController>("StoryMissionsPopUp");
        popUp.backGround = Backdrop(root, 0.55f).GameObject;
        var content = Place("Window", root, Centre, new Vector2(0, -220), new Vector2(900, 640));
        popUp.mainContent = content.GameObject;
        var (panel, text) = StoryPopUps.Speech(content, "Speech", new Vector2(0.5f, 1), new Vector2(0, -210), popUp);
        popUp.topCharacter = panel.Transform.Find("Character")?.GameObject;
        popUp.textPanel = panel.GameObject;
        popUp.tutorialText = text;
        // The home's missions button, lit, where the home has it (top left, under the top bar), its chest and label over
        // the button's own (MissionButtons), so the button's progress stays readable beneath.
        popUp.missionsButton = StoryPopUps.Lit(SafeAreaAdjust.Inset(root), "MissionsButton", new Vector2(0, 1), new Vector2(150, -420), new Vector2(250, 300),
            "chest", HudScreen.TextOr("LABELTEXT_MISSIONS", "Missions"), popUp, static t => t.OpenMissionPopUp(),
            iconAt: new Vector2(0, 55), labelAt: new Vector2(0, -30));
        var bottom = Place("BottomContent", root, new Vector2(0.5f, 0), new Vector2(0, 300), new Vector2(900, 420));
        var (_, bottomText) = StoryPopUps.Speech(bottom, "Speech", Centre, Vector2.Zero);
        popUp.bottonText = bottomText;
        popUp.bottomContent = bottom.GameObject;
        bottom.GameObject.SetActive(false);
        popUp.stepsActions.Add(new StoryStepAction(popUp, nameof(StoryMissionsPopUpController.ActivateMissionsButton)));
        return popUp.GameObject;
    }
}
