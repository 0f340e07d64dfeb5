using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>The configuration's store item versions (key "s"); nothing reads them yet.</summary>
public class RemoteStoreConfigData
{
    /// <summary>A copy that shares no record or list of the configuration with this one.</summary>
    public RemoteStoreConfigData Clone() => RemoteConfigCopy.Of(this);

    public class RemoteStoreItemConfigData
    {
        /// <summary>A copy that shares no record or list of the configuration with this one.</summary>
        public RemoteStoreItemConfigData Clone() => RemoteConfigCopy.Of(this);

        public string? id;
        [JsonPropertyName("v")] public string? version;
    }

    [JsonPropertyName("sIL")] public List<RemoteStoreItemConfigData>? storeItemList;
}
