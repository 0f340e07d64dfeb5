/*
 * Holds one booster's unlock flag and count as plain values; PlayerData.Clone copies the list but
 * shares these objects.
 */
using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>A pre-level booster the player holds.</summary>
public class PlayerBoosterData
{
    [LocalOnly] public string playerId = "";
    [JsonPropertyName("bId")] public string boosterId = "";
    [JsonPropertyName("unl")] public bool isUnlocked;
    [JsonPropertyName("a")] public int amount;
}
