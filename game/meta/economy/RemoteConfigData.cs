namespace Vantor.Taliq;

/// <summary>The game's remote configuration record (the parts the framework reads).</summary>
public class RemoteConfigData
{
    [System.Text.Json.Serialization.JsonPropertyName("e")] public RemoteEventsConfigData? events;
    public RemoteLocalizationData? remoteLocalization;
    public RemoteThumbnailsConfigData? thumbnails;
    [System.Text.Json.Serialization.JsonPropertyName("l")] public RemoteLevelsConfigData? levels;
    [System.Text.Json.Serialization.JsonPropertyName("vR")] public RemoteVideoRewardConfigData? videoReward;
    [System.Text.Json.Serialization.JsonPropertyName("r")] public RemoteRecipesConfigData? recipes;
    [System.Text.Json.Serialization.JsonPropertyName("aB")] public RemoteABTestConfigData? abtest;
}
