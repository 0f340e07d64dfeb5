using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>The rewarded-video section of the remote configuration: the switches that replace the shipped ones.</summary>
public class RemoteVideoRewardConfigData
{
    [JsonPropertyName("eVR")] public VideoRewardConfigData? videoRewardConfig;
}
