using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>The configuration's map versions (key "m"); nothing reads them yet.</summary>
public class RemoteMapsConfigData
{
    public class RemoteMapConfigData
    {
        public string? id;
        [JsonPropertyName("v")] public string? version;
    }

    [JsonPropertyName("l")] public List<RemoteMapConfigData>? mapList;
}
