using Vantor.Common.Data;

namespace Vantor.Korv;

/// <summary>A win condition; the record's class follows its type.</summary>
public class WinConditionData : DBData, IEnumeration
{
    public WinConditionType type;
    public string uiControllerPath = "";
    public string uiLevelInfoControllerPath = "";
    public string boardId = "";
    public WinConditionEffectConfigData effectConfig = new();
    public string description = "";
    public string uncompletedText = "";


    public virtual WinConditionData Clone()
    {
        var copy = (WinConditionData)MemberwiseClone();
        copy.effectConfig = effectConfig?.Clone()!;
        return copy;
    }
}
