namespace Vantor.Common.UI;

/// <summary>
/// The boosters' story: the cook tells what a booster does, and the button ends the story over the player's
/// current level's information, where the boosters are chosen. Main thread only.
/// </summary>
public class StoryBoosterPopUpController : StoryUIPopUpController
{
    public const string BOTTOM_IN_TRIGER = "bottom_in";

    public Platform.Core.GameObject? backGround;

    protected override bool PlaysCloseSound => true;

    public void OpenLevelPopUp()
    {
        FireTrigger(BOTTOM_IN_TRIGER);
        TakeStep();
        SetShown(backGround, false);
        CloseStoryPanel(true, false);
        StartCoroutine(OpenLevelCoroutine(CurrentLevelId));
    }
}
