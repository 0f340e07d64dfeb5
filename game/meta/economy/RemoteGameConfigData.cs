using System.Text.Json.Serialization;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>The configuration's gameplay tuning section (key "g"): one tuning record under its short keys; nothing reads it yet.</summary>
public class RemoteGameConfigData
{
    /// <summary>A copy that shares no record or list of the configuration with this one.</summary>
    public RemoteGameConfigData Clone() => RemoteConfigCopy.Of(this);

    [JsonPropertyName("gC")] public GameConfigData? gameConfig;
}
