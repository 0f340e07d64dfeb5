/*
 * Groups the effect keys and interface switches of a win condition; WinConditionData.Clone copies
 * it through Clone.
 */
namespace Vantor.Korv;

/// <summary>Effects of a win condition (effect keys).</summary>
public class WinConditionEffectConfigData
{
    public string? winConditionId = "";
    public string? completedEffectId = "";
    public string? initializeEffectId = "";
    public string? initializeCellEffectId = "";
    public List<string?> stepEffectIds = new();
    public bool uiWaitForEffectToUpdate;
    public bool uiUpdateOnMatch;

    public WinConditionEffectConfigData Clone()
    {
        var copy = (WinConditionEffectConfigData)MemberwiseClone();
        // The memberwise copy shares the list, so a new one is made; a null list stays null.
        copy.stepEffectIds = stepEffectIds is null ? null! : new List<string?>(stepEffectIds);
        return copy;
    }
}
