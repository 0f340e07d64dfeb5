using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>A complete remote document at another address, serving the test groups it lists.</summary>
public class ABTestConfigFileData
{
    /// <summary>A copy that shares no record or list of the configuration with this one.</summary>
    public ABTestConfigFileData Clone() => RemoteConfigCopy.Of(this);

    [JsonPropertyName("u")] public string? url;
    [JsonPropertyName("tG")] public List<ABTestConfigFileTestGroupData?>? testGroups;
}
