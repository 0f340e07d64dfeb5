namespace Vantor.Common.UI;

/// <summary>A one-step story whose button ends it and opens the player's current level's information.</summary>
public class StoryLevel4PopUpController : StoryUIPopUpController
{
    public void OpenLevel()
    {
        TakeStep();
        CloseStoryPanel(true, false);
        StartCoroutine(OpenLevelCoroutine(CurrentLevelId));
    }
}
