using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>One group of an A/B test; a player falls in it with the share of its weight in the test's total.</summary>
public class ABTestGroupData
{
    /// <summary>A copy that shares no record or list of the configuration with this one.</summary>
    public ABTestGroupData Clone() => RemoteConfigCopy.Of(this);

    [JsonPropertyName("id")] public string? id;
    [JsonPropertyName("w")] public float weight;
}
