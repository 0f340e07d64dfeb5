using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>One A/B test: its id and its weighted groups.</summary>
public class ABTestData
{
    [JsonPropertyName("id")] public string? id;
    [JsonPropertyName("g")] public List<ABTestGroupData?>? groups;
}
