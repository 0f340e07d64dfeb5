namespace Vantor.Common.UI;

/// <summary>The widget of a clean-the-board goal in the HUD and the level's popups: it shows the goal as every goal
/// widget does, with nothing of its own.</summary>
public class CleanBoardWinConditionUIController : WinConditionUIController
{
}
