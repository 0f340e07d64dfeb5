using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>The boosters' story: the cook's word, and an OK that opens the level's information with its boosters.</summary>
public static class StoryBoosterPopUpLayout
{
    public const string Path = "UI/Stories/StoryBoosterPopUp";

    public static readonly PathPopUp<StoryBoosterPopUpController> Template = new(PopUpArea.Story, Path, Build);

    private static GameObject Build()
    {
        var (popUp, veil) = StoryPopUps.SpeechWithOk<StoryBoosterPopUpController>("StoryBoosterPopUp", static t => t.OpenLevelPopUp());
        popUp.backGround = veil;
        return popUp.GameObject;
    }
}
