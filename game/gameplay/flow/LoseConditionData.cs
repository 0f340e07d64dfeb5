using Vantor.Common.Data;

namespace Vantor.Korv;

public class LoseConditionData : DBData
{
    public LoseConditionType type;
    public LoseConditionEffectConfigData effectConfig = new();
}

public class MovesLoseConditionData : LoseConditionData { }

/// <summary>Effects of a lose condition (effect keys).</summary>
public class LoseConditionEffectConfigData
{
    public string? loseConditionId = "";
    public string? completedEffectId = "";
    public string? stepEffectId = "";
}
