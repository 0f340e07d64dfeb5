using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>The configuration's store item versions (key "s"); nothing reads them yet.</summary>
public class RemoteStoreConfigData
{
    public class RemoteStoreItemConfigData
    {
        public string? id;
        [JsonPropertyName("v")] public string? version;
    }

    [JsonPropertyName("sIL")] public List<RemoteStoreItemConfigData>? storeItemList;
}
