using Platform.Core;

namespace Vantor.Taliq.UI;

/// <summary>One level mark of the streak counter: locked, the one to play, or won.</summary>
public class EventLevelStateUIController : Common.UI.UIController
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
