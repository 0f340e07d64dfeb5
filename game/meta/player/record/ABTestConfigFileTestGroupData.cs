using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>One (test, group) pair of the A/B configuration.</summary>
public class ABTestConfigFileTestGroupData
{
    [JsonPropertyName("tId")] public string? testId = "";
    [JsonPropertyName("gId")] public string? groupId = "";

    /// <summary>A new pair with the same texts; an empty text becomes none.</summary>
    public ABTestConfigFileTestGroupData Clone() => new()
    {
        testId = string.IsNullOrEmpty(testId) ? null : testId,
        groupId = string.IsNullOrEmpty(groupId) ? null : groupId,
    };
}
