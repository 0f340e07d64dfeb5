using System.Text.Json;
using Platform.Core;
using Platform.Resources;

namespace Vantor.Taliq;

/// <summary>
/// Loads the saga map files and answers questions about map order: the place of a level, the next level and
/// place, the first and last level, a level's difficulty and its place definition. Loaded maps are cached
/// until the next forced initialisation; a map that fails to load is tried again on the next request.
/// Main thread only.
/// </summary>
public class MapManagerImpl : Common.Manager
{
    public const string DEFAULT_MAP = "MapDefault";

    protected Dictionary<string, MapJson>? maps;

    private string LogTag => "[" + GetType().Name + "]";

    protected override void InitActions(bool forceInit)
    {
        if (forceInit)
            maps = null;
        base.InitActions(forceInit);
        maps ??= new();
    }

    private static DataManagerImpl? MetaData => Singleton<DataManagerImpl>.instance;

    public MapData? GetMapData(string id) => string.IsNullOrEmpty(id) ? null : MetaData?.GetMapData(id);

    /// <summary>The current player's map, or the default map's id when the player has none.</summary>
    public string? GetCurrentMapId()
    {
        string? id = Singleton<PlayerManagerImpl>.instance?.GetCurrentPlayerCurrentMapId();
        if (!string.IsNullOrEmpty(id))
            return id;
        return GetMapData(DEFAULT_MAP)?.id;
    }

    public MapJson? GetMapJson(string mapId)
    {
        if (string.IsNullOrEmpty(mapId))
        {
            Debug.LogWarning(LogTag + " Unable to get map json: NULL or empty map id.");
            return null;
        }
        maps ??= new();
        if (maps.TryGetValue(mapId, out var cached))
            return cached;
        LoadMapJson(mapId);
        if (maps.TryGetValue(mapId, out var loaded))
            return loaded;
        Debug.LogWarning(LogTag + " Unable to get map json. id: " + mapId);
        return null;
    }

    public void LoadMapJson(string mapId)
    {
        var row = GetMapData(mapId);
        if (row is null || string.IsNullOrEmpty(row.resourcePath))
        {
            Debug.LogWarning(LogTag + " Unable to load map json: Unable to get map data or resourcePath is null or empty. " + mapId);
            return;
        }
        string text = Engine.Current.Resources.Load<TextAsset>(row.resourcePath + mapId)?.Text ?? "";
        if (text.Length == 0)
            Debug.LogWarning(LogTag + " The map you are trying to read does not exist!! " + row.resourcePath + " -- " + mapId);
        MapJson? map = null;
        if (text.Length == 0)
            Debug.LogWarning(LogTag + " Unable to load map json: NULL or Empty json text. " + mapId);
        else
        {
            try
            {
                map = JsonSerializer.Deserialize<MapJson>(text, new JsonSerializerOptions { IncludeFields = true });
            }
            catch (JsonException e)
            {
                Debug.LogError(LogTag + " The map file of " + mapId + " does not parse: " + e.Message);
            }
        }
        AddMapJson(mapId, map);
    }

    public void AddMapJson(string mapId, MapJson? map)
    {
        if (map is null || string.IsNullOrEmpty(mapId))
        {
            Debug.LogWarning(LogTag + " Unable to add map json: Invalid id or null map json object. id: " + mapId);
            return;
        }
        (maps ??= new())[mapId] = map;
    }

    public void RemoveMapJson(string mapId)
    {
        if (!string.IsNullOrEmpty(mapId))
            maps?.Remove(mapId);
    }

    public List<MapPlaceData>? GetAllMapPlaces(string mapId) => GetMapJson(mapId)?.places;

    /// <summary>The place whose levels hold the level; the last such place in map order.</summary>
    public MapPlaceData? GetMapLevelPlace(string mapId, string levelId)
    {
        if (string.IsNullOrEmpty(mapId) || string.IsNullOrEmpty(levelId))
            return null;
        return GetAllMapPlaces(mapId)?.LastOrDefault(p => p?.levels?.Any(l => l?.levelId == levelId) == true);
    }

    public MapPlaceData? GetNextPlace(string mapId, string placeId)
    {
        var places = GetAllMapPlaces(mapId);
        if (places is null || string.IsNullOrEmpty(placeId))
            return null;
        int index = places.FindIndex(p => p?.placeId == placeId);
        return index >= 0 && index + 1 < places.Count ? places[index + 1] : null;
    }

    /// <summary>The next level of the same place, else the first level of the next place, else none.</summary>
    public MapLevelData? GetNextLevel(string mapId, string levelId)
    {
        var place = GetMapLevelPlace(mapId, levelId);
        if (place is null)
            return null;
        var levels = place.levels ?? new();
        for (int i = 0; i < levels.Count - 1; i++)
        {
            if (levels[i]?.levelId != levelId)
                continue;
            if (levels[i + 1] is { } next)
                return next;
            break;
        }
        var nextPlace = GetNextPlace(mapId, place.placeId);
        return nextPlace?.levels is { Count: > 0 } nextLevels ? nextLevels[0] : null;
    }

    public MapLevelData? GetFirstLevel(string mapId)
    {
        var places = string.IsNullOrEmpty(mapId) ? null : GetAllMapPlaces(mapId);
        return places is { Count: > 0 } && places[0]?.levels is { Count: > 0 } levels ? levels[0] : null;
    }

    public MapLevelData? GetLastLevel(string mapId)
    {
        var places = string.IsNullOrEmpty(mapId) ? null : GetAllMapPlaces(mapId);
        return places is { Count: > 0 } && places[^1]?.levels is { Count: > 0 } levels ? levels[^1] : null;
    }

    public MapLevelData? GetMapLevelData(string levelId, string mapId) =>
        GetMapLevelPlace(mapId, levelId)?.levels?.FirstOrDefault(l => l?.levelId == levelId);

    /// <summary>0 when the level is not on the map; else the remote override when it is 0 or more, else the map's value.</summary>
    public int GetMapLevelDifficulty(string levelId, string mapId)
    {
        var level = GetMapLevelData(levelId, mapId);
        if (level is null)
            return 0;
        int remote = RemoteLevelDifficulty(levelId);
        return remote >= 0 ? remote : level.difficulty;
    }

    /// <summary>The remote level overrides answer "no override" until the remote configuration serves them.</summary>
    protected virtual int RemoteLevelDifficulty(string levelId) => -1;

    /// <summary>The place definition of the main-map place that holds the level, or none.</summary>
    public PlaceData? GetPlaceData(string levelId)
    {
        if (string.IsNullOrEmpty(levelId))
            return null;
        var place = GetMapLevelPlace(DEFAULT_MAP, levelId);
        if (place is null || string.IsNullOrEmpty(place.placeId))
            return null;
        return MetaData?.GetPlaceData(place.placeId);
    }
}
