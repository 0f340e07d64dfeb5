using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>A meta-world item with its tier, skin and upgrade state.</summary>
public class PlayerItemData
{
    [LocalOnly] public string playerId = "";
    [JsonPropertyName("iId")] public string itemId = "";
    [JsonPropertyName("tId")] public string tierId = "";
    [JsonPropertyName("sId")] public string skinId = "";
    [JsonPropertyName("s")] public PlayerItemState state;
}
