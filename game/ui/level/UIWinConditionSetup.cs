namespace Vantor.Common.UI;

/// <summary>The widget template of one goal in the HUD's goal list.</summary>
public class UIWinConditionSetup
{
    public string winConditionId = "";
    public WinConditionUIController? controllerPrefab;
}
