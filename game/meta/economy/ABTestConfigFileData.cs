using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>A complete remote document at another address, serving the test groups it lists.</summary>
public class ABTestConfigFileData
{
    [JsonPropertyName("u")] public string? url;
    [JsonPropertyName("tG")] public List<ABTestConfigFileTestGroupData?>? testGroups;
}
