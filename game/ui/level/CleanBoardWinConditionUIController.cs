namespace Vantor.Common.UI;

/// <summary>The widget of a clean-the-board goal: its amount is the tiles still standing on the board.</summary>
public class CleanBoardWinConditionUIController : WinConditionUIController
{
    protected override void InitControllers() => base.InitControllers();

    public override void Refresh() => base.Refresh();
}
