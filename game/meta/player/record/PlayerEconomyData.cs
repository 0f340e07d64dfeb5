/*
 * Holds the two balances as whole numbers; a field added here must also be named in Clone, or
 * copies reset it.
 */
using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>The player's soft and hard coin balances.</summary>
public class PlayerEconomyData
{
    [LocalOnly] public string playerId = "";
    [JsonPropertyName("sc")] public int softCoins;
    [JsonPropertyName("hc")] public int hardCoins;

    public PlayerEconomyData Clone() => new() { playerId = playerId ?? "", softCoins = softCoins, hardCoins = hardCoins };
}
