using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>One A/B test: its id and its weighted groups.</summary>
public class ABTestData
{
    /// <summary>A copy that shares no record or list of the configuration with this one.</summary>
    public ABTestData Clone() => RemoteConfigCopy.Of(this);

    [JsonPropertyName("id")] public string? id;
    [JsonPropertyName("g")] public List<ABTestGroupData?>? groups;
}
