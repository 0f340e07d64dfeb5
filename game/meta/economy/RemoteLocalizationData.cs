using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>Replacement texts per localisation key carried by the remote configuration.</summary>
public class RemoteLocalizationData
{
    /// <summary>A copy that shares no record or list of the configuration with this one.</summary>
    public RemoteLocalizationData Clone() => RemoteConfigCopy.Of(this);

    [JsonPropertyName("kLs")] public List<RemoteLocalizedKeyData>? keys;

    public class RemoteLocalizedKeyData
    {
        /// <summary>A copy that shares no record or list of the configuration with this one.</summary>
        public RemoteLocalizedKeyData Clone() => RemoteConfigCopy.Of(this);

        [JsonPropertyName("k")] public string key = "";
        /// <summary>When true, a text the game ships for the key keeps priority over this entry.</summary>
        [JsonPropertyName("dov")] public bool dontOverrideKey;
        [JsonPropertyName("en")] public string english = "";
        [JsonPropertyName("es")] public string spanish = "";
        [JsonPropertyName("gr")] public string german = "";
        [JsonPropertyName("pt")] public string portuguese = "";
        [JsonPropertyName("it")] public string italian = "";
        [JsonPropertyName("fr")] public string french = "";
    }
}
