using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>A power-up the player holds; a new one starts locked.</summary>
public class PlayerPowerUpData
{
    [LocalOnly] public string playerId = "";
    [JsonPropertyName("pUId")] public string powerUpId = "";
    [JsonPropertyName("a")] public int amount;
    [JsonPropertyName("l")] public bool locked = true;
}
