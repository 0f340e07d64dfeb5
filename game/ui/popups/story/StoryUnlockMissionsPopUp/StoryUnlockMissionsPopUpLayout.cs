using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>The missions unlocked: the cook's word and an OK that moves it on, the last opening the level's information.</summary>
public static class StoryUnlockMissionsPopUpLayout
{
    public const string Path = "UI/Stories/StoryUnlockMissionsPopUp";

    public static readonly PathPopUp<StoryUnlockMissionsPopUpController> Template = new(PopUpArea.Story, Path, Build);

    private static GameObject Build() =>
        StoryPopUps.SpeechWithOk<StoryUnlockMissionsPopUpController>("StoryUnlockMissionsPopUp", static t => t.Continue()).PopUp.GameObject;
}
