using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>The layout of one saga map: places and their levels, in saga order.</summary>
public class MapJson
{
    [JsonPropertyName("id")] public string? id = "";
    [JsonPropertyName("pl")] public List<MapPlaceData> places = new();

    /// <summary>A new place list holding the same place records.</summary>
    public MapJson Clone() => new() { id = id ?? "", places = new List<MapPlaceData>(places) };
}

public class MapPlaceData
{
    [JsonPropertyName("mId")] public string mapId = "";
    [JsonPropertyName("pId")] public string placeId = "";
    [JsonPropertyName("lvls")] public List<MapLevelData> levels = new();
}

public class MapLevelData
{
    [JsonPropertyName("mId")] public string mapId = "";
    [JsonPropertyName("lId")] public string levelId = "";
    [JsonPropertyName("d")] public int difficulty;
}
