using Platform.Core;

namespace Vantor.Taliq.UI;

/// <summary>One level mark of the daily challenge's streak: locked, the one to play, or won.</summary>
public class DailyChallengeLevelStateUIController : Common.UI.UIController
{
    public int index;
    public GameObject? lockedState, availableState, completedState;

    public void SetState(int completedLevels)
    {
        lockedState?.SetActive(completedLevels < index);
        availableState?.SetActive(completedLevels == index);
        completedState?.SetActive(index < completedLevels);
    }
}
