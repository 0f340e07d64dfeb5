using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>The cook's word before a level, with an OK that opens the level.</summary>
public static class StoryLevelPopUpLayout
{
    public const string Path = "UI/Stories/StoryLevelPopUp";

    public static readonly PathPopUp<StoryLevel4PopUpController> Template = new(PopUpArea.Story, Path, Build);

    private static GameObject Build() => StoryPopUps.SpeechWithOk<StoryLevel4PopUpController>("StoryLevelPopUp", static t => t.OpenLevel()).PopUp.GameObject;
}
