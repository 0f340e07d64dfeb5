using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>The rewarded-video section of the remote configuration: the switches that replace the shipped ones.</summary>
public class RemoteVideoRewardConfigData
{
    /// <summary>A copy that shares no record or list of the configuration with this one.</summary>
    public RemoteVideoRewardConfigData Clone() => RemoteConfigCopy.Of(this);

    [JsonPropertyName("eVR")] public VideoRewardConfigData? videoRewardConfig;
}
