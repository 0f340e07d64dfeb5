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


    /// <summary>A new record of the same kind with every field copied; the effect configuration is copied too,
    /// the tile type and colour lists of the kinds are shared.</summary>
    public virtual WinConditionData Clone()
    {
        var copy = (WinConditionData)MemberwiseClone();
        copy.effectConfig = effectConfig?.Clone()!;
        return copy;
    }
}
