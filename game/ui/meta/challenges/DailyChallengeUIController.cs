namespace Vantor.Common.UI;

/// <summary>A small daily-challenge button: its press is only announced (<see cref="OnDailyChallengeSelected"/>);
/// nothing in the game places it or listens.</summary>
public class DailyChallengeUIController : UIController
{
    public static event Action? OnDailyChallengeSelected;

    /// <summary>The button.</summary>
    public void OpenChallengePanel() => OnDailyChallengeSelected?.Invoke();
}
