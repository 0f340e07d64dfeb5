using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>The A/B section of the remote configuration: the running tests and the configuration files that
/// serve their groups.</summary>
public class RemoteABTestConfigData
{
    /// <summary>A copy that shares no record or list of the configuration with this one.</summary>
    public RemoteABTestConfigData Clone() => RemoteConfigCopy.Of(this);

    [JsonPropertyName("t")] public List<ABTestData?>? tests;
    [JsonPropertyName("cF")] public List<ABTestConfigFileData?>? configFiles;
}
