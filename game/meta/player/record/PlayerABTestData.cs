using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>The A/B test groups the player was placed in.</summary>
public class PlayerABTestData
{
    [LocalOnly] public string playerId = "";
    [JsonPropertyName("g")] public List<ABTestConfigFileTestGroupData>? groups = new();

    public PlayerABTestData Clone() => new()
    {
        playerId = playerId ?? "",
        groups = groups?.Where(g => g is not null).Select(g => g.Clone()).ToList() ?? new(),
    };
}
