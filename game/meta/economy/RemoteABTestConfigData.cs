using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>The A/B section of the remote configuration: the running tests and the configuration files that
/// serve their groups.</summary>
public class RemoteABTestConfigData
{
    [JsonPropertyName("t")] public List<ABTestData?>? tests;
    [JsonPropertyName("cF")] public List<ABTestConfigFileData?>? configFiles;
}
