using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>The configuration's map versions (key "m"); nothing reads them yet.</summary>
public class RemoteMapsConfigData
{
    /// <summary>A copy that shares no record or list of the configuration with this one.</summary>
    public RemoteMapsConfigData Clone() => RemoteConfigCopy.Of(this);

    public class RemoteMapConfigData
    {
        /// <summary>A copy that shares no record or list of the configuration with this one.</summary>
        public RemoteMapConfigData Clone() => RemoteConfigCopy.Of(this);

        public string? id;
        [JsonPropertyName("v")] public string? version;
    }

    [JsonPropertyName("l")] public List<RemoteMapConfigData>? mapList;
}
