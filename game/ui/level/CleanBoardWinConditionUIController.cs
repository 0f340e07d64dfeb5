namespace Vantor.Common.UI;

/// <summary>The widget of a clean-board goal: it shows the goal as every goal widget does, with nothing of its own.</summary>
public class CleanBoardWinConditionUIController : WinConditionUIController
{
}
