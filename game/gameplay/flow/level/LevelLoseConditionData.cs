using System.Text.Json.Serialization;

namespace Vantor.Korv;

/// <summary>A lose condition as the level file lists it; for the moves condition the amount is the level's moves.</summary>
public class LevelLoseConditionData : IEnumeration
{
    [EnumType(typeof(LoseConditionData), false)] [JsonPropertyName("id")] public string id = "";
    [JsonPropertyName("amount")] public int amount;


    public LevelLoseConditionData Clone() => (LevelLoseConditionData)MemberwiseClone();
}
