using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>A store product held in quantity.</summary>
public class PlayerInventoryItemData
{
    [LocalOnly] public string playerId = "";
    [JsonPropertyName("prId")] public string productId = "";
    [JsonPropertyName("a")] public int amount;
}
