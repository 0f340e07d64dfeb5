using System.Text.Json.Serialization;

namespace Vantor.Korv;

/// <summary>A rule that picks tiles to spawn: by ids, or by types and colours.</summary>
public class SpawnRuleData
{
    [JsonPropertyName("tts")] public List<TileType>? tileTypes = new();
    [JsonPropertyName("tcs")] public List<TileColor>? tileColors = new();
    [EnumType(typeof(TileData), true)] [JsonPropertyName("tids")] public List<string>? tileIds = new();
    /// <summary>How many more tiles the rule may give; -1 is unlimited.</summary>
    [JsonPropertyName("mo")] public int maxOccurrences = -1;
    [JsonPropertyName("csr")] public bool continueWithNextRule;

    /// <summary>A copy with its own three lists.</summary>
    public SpawnRuleData Clone() => new()
    {
        tileTypes = tileTypes == null ? null : new(tileTypes),
        tileColors = tileColors == null ? null : new(tileColors),
        tileIds = tileIds == null ? null : new(tileIds),
        maxOccurrences = maxOccurrences,
        continueWithNextRule = continueWithNextRule,
    };
}
