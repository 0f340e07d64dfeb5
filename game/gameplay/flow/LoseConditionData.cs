using Vantor.Common.Data;

namespace Vantor.Korv;

public class LoseConditionData : DBData, IEnumeration
{
    public LoseConditionType type;
    public LoseConditionEffectConfigData effectConfig = new();


    /// <summary>A new record of the same kind with every field copied, its effect configuration included.</summary>
    public virtual LoseConditionData Clone()
    {
        var copy = (LoseConditionData)MemberwiseClone();
        copy.effectConfig = effectConfig?.Clone()!;
        return copy;
    }
}

public class MovesLoseConditionData : LoseConditionData { }

/// <summary>Effects of a lose condition (effect keys).</summary>
public class LoseConditionEffectConfigData
{
    public string? loseConditionId = "";
    public string? completedEffectId = "";
    public string? stepEffectId = "";

    public LoseConditionEffectConfigData Clone() => (LoseConditionEffectConfigData)MemberwiseClone();
}
