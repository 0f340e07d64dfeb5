namespace Vantor.Taliq;

/// <summary>The game's remote configuration record (the parts the framework reads).</summary>
public class RemoteConfigData
{
    /// <summary>A copy that shares no record or list of the configuration with this one.</summary>
    public RemoteConfigData Clone() => RemoteConfigCopy.Of(this);

    /// <summary>The document's version, a whole number written as text.</summary>
    [System.Text.Json.Serialization.JsonPropertyName("v")] public string version = "";
    [System.Text.Json.Serialization.JsonPropertyName("fU")] public bool forceUpdate;
    /// <summary>The lowest app version that may use the document (a dotted version number).</summary>
    [System.Text.Json.Serialization.JsonPropertyName("mV")] public string minVersion = "";
    [System.Text.Json.Serialization.JsonPropertyName("m")] public RemoteMapsConfigData? maps;
    [System.Text.Json.Serialization.JsonPropertyName("mG")] public RemoteMetaGameConfigData? metaGame;
    [System.Text.Json.Serialization.JsonPropertyName("s")] public RemoteStoreConfigData? store;
    [System.Text.Json.Serialization.JsonPropertyName("soE")] public bool specialOfferEnable;
    [System.Text.Json.Serialization.JsonPropertyName("sOu")] public string specialOffersUrl = "";
    [System.Text.Json.Serialization.JsonPropertyName("aSt")] public string androidStoreUrl = "";
    [System.Text.Json.Serialization.JsonPropertyName("iSt")] public string iosStoreUrl = "";
    [System.Text.Json.Serialization.JsonPropertyName("e")] public RemoteEventsConfigData? events;
    /// <summary>A gameplay tuning record; nothing reads it.</summary>
    [System.Text.Json.Serialization.JsonPropertyName("g")] public RemoteGameConfigData? game;
    [System.Text.Json.Serialization.JsonPropertyName("loc")] public RemoteLocalizationData? remoteLocalization;
    [System.Text.Json.Serialization.JsonPropertyName("t")] public RemoteThumbnailsConfigData? thumbnails;
    [System.Text.Json.Serialization.JsonPropertyName("l")] public RemoteLevelsConfigData? levels;
    [System.Text.Json.Serialization.JsonPropertyName("vR")] public RemoteVideoRewardConfigData? videoReward;
    [System.Text.Json.Serialization.JsonPropertyName("r")] public RemoteRecipesConfigData? recipes;
    [System.Text.Json.Serialization.JsonPropertyName("aB")] public RemoteABTestConfigData? abtest;
}
