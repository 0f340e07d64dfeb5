using System.Text.Json.Serialization;

namespace Vantor.Korv;

/// <summary>A win condition as the level file lists it: the WinCondition row, its amount and its board.</summary>
public class LevelWinConditionData : IEnumeration
{
    [EnumType(typeof(WinConditionData), false)] [JsonPropertyName("id")] public string id = "";
    [JsonPropertyName("amount")] public int amount;
    /// <summary>The board the condition belongs to; empty: no board.</summary>
    [JsonPropertyName("boardId")] public string boardId = "";


    public LevelWinConditionData Clone() => (LevelWinConditionData)MemberwiseClone();
}
