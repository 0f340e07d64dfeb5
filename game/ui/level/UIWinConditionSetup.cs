namespace Vantor.Common.UI;

/// <summary>The widget template of one goal in the HUD's goal list.</summary>
public class UIWinConditionSetup
{
    [global::Vantor.Korv.EnumType(typeof(global::Vantor.Korv.WinConditionData), false)] public string winConditionId = "";
    public WinConditionUIController? controllerPrefab;
}
