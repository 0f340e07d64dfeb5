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

    private string LogTag => "[" + GetType().Name;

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
        string? id = PlayerManager.instance?.GetCurrentPlayerCurrentMapId();
        if (!string.IsNullOrEmpty(id))
            return id;
        return GetMapData(DEFAULT_MAP)?.id;
    }

    public MapJson? GetMapJson(string mapId)
    {
        if (string.IsNullOrEmpty(mapId))
        {
            Debug.LogWarning(LogTag + "] Unable to get map json: NULL or empty map id.");
            return null;
        }
        maps ??= new();
        if (maps.TryGetValue(mapId, out var cached))
            return cached;
        LoadMapJson(mapId);
        if (maps.TryGetValue(mapId, out var loaded))
            return loaded;
        Debug.LogWarning(LogTag + "] Unable to get map json. id: " + mapId);
        return null;
    }

    public void LoadMapJson(string mapId)
    {
        var row = GetMapData(mapId);
        if (row is null || string.IsNullOrEmpty(row.resourcePath))
        {
            Debug.LogWarning(LogTag + "] Unable to load map json: Unable to get map data or resourcePath is null or empty. " + mapId);
            return;
        }
        var resource = Engine.Current.Resources.Load<TextAsset>(row.resourcePath + mapId);
        if (resource is null)
            Debug.LogWarning(LogTag + "] The map you are trying to read does not exist!! " + row.resourcePath + " -- " + mapId);
        string text = resource?.Text ?? "";
        MapJson? map = null;
        if (text.Length == 0)
            Debug.LogWarning(LogTag + "] Unable to load map json: NULL or Empty json text. " + mapId);
        else
        {
            try
            {
                map = JsonSerializer.Deserialize<MapJson>(text, new JsonSerializerOptions { IncludeFields = true });
            }
            catch (JsonException e)
            {
                Debug.LogError(LogTag + "] The map file of " + mapId + " does not parse: " + e.Message);
            }
        }
        AddMapJson(mapId, map);
    }

    public void AddMapJson(string mapId, MapJson? map)
    {
        if (map is null || string.IsNullOrEmpty(mapId))
        {
            Debug.LogWarning(LogTag + "] Unable to add map json: Invalid id or null map json object. id: " + mapId);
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

    /// <summary>Every map row of the game database, in table order.</summary>
    public List<MapData?>? GetAllMaps() => MetaData?.GetMapsData();

    public MapData? GetMapDefault() => GetMapData(DEFAULT_MAP);

    public MapData? GetCurrentMapData() => GetMapData(GetCurrentMapId() ?? "");

    public MapJson? GetCurrentMapJson() => GetMapJson(GetCurrentMapId() ?? "");

    /// <summary>A new list of the map's levels, place by place; null when the map cannot be loaded or has no places.</summary>
    public List<MapLevelData>? GetAllMapLevels(string mapId)
    {
        var places = string.IsNullOrEmpty(mapId) ? null : GetAllMapPlaces(mapId);
        if (places is not { Count: > 0 })
            return null;
        return places.Where(p => p?.levels is not null).SelectMany(p => p.levels).ToList();
    }

    /// <summary>A new list of the levels of the first place with that id; null when there is none or it has no levels.</summary>
    public List<MapLevelData>? GetPlaceLevels(string mapId, string placeId)
    {
        if (string.IsNullOrEmpty(mapId) || string.IsNullOrEmpty(placeId))
            return null;
        var place = GetAllMapPlaces(mapId)?.FirstOrDefault(p => p?.placeId == placeId);
        return place?.levels is { Count: > 0 } levels ? new List<MapLevelData>(levels) : null;
    }

    /// <summary>The 0-based index of the level in the place's levels (the last match); -1 when it is absent.</summary>
    public int GetLevelIndex(string levelId, string mapId, string placeId)
    {
        if (string.IsNullOrEmpty(levelId))
            return -1;
        return GetPlaceLevels(mapId, placeId)?.FindLastIndex(l => l?.levelId == levelId) ?? -1;
    }

    /// <summary>The last map row, in table order, whose map holds the level; null when none does.</summary>
    public string? GetMapIdByLevelId(string levelId)
    {
        if (string.IsNullOrEmpty(levelId))
            return null;
        return GetAllMaps()?.Where(m => m is not null && GetAllMapLevels(m.id)?.Any(l => l?.levelId == levelId) == true).Select(m => m!.id).LastOrDefault();
    }

    /// <summary>The id of the map row after the first row with that id; null for the last map.</summary>
    public string? GetNextMapId(string mapId)
    {
        var rows = GetAllMaps();
        if (rows is null || string.IsNullOrEmpty(mapId))
            return null;
        int index = rows.FindIndex(m => m?.id == mapId);
        return index >= 0 && index + 1 < rows.Count ? rows[index + 1]?.id : null;
    }

    /// <summary>The next level on the main map; without one, the level after the highest level number the player
    /// has completed, when the map has that many levels.</summary>
    public MapLevelData? GetDefaultMapNextLevel(string mapId, string levelId) =>
        GetNextLevel(mapId, levelId) ?? AfterHighestCompleted(mapId, PlayerManager.instance?.GetCurrentPlayerLevels()?
            .Where(l => l is { isCompleted: true }).Select(l => l!.levelId));

    /// <summary>The same on an extra map, from the player's record of that map; null without one.</summary>
    public MapLevelData? GetExtraMapNextLevel(string mapId, string levelId) =>
        GetNextLevel(mapId, levelId) ?? (PlayerManager.instance?.GetCurrentPlayerExtraMapLevelsData(mapId) is { } record
            ? AfterHighestCompleted(mapId, record.levels?.Where(l => l is { isCompleted: true }).Select(l => l!.levelId))
            : null);

    private MapLevelData? AfterHighestCompleted(string mapId, IEnumerable<string>? completed)
    {
        var levels = GetAllMapLevels(mapId);
        var ids = completed?.ToList();
        if (levels is not { Count: > 0 } || ids is not { Count: > 0 })
            return null;
        int highest = -1;
        foreach (string id in ids)
            if (LevelNumber(id) is { } number)
                highest = Math.Max(highest, number);
        if (highest < 0)
            return null;
        // The level numbered one more; on a map whose positions and numbers part (a tutorial level shares its
        // saga level's number), position N would be a level already won, or the last one over again.
        if (levels.FirstOrDefault(l => l is not null && LevelNumber(l.levelId) == highest + 1) is { } numbered)
            return numbered;
        if (levels.Any(l => l is not null && LevelNumber(l.levelId) >= highest))
            return null;
        return highest < levels.Count ? levels[highest] : null;
    }

    private static int? LevelNumber(string? levelId) =>
        Singleton<Korv.DataManagerImpl>.instance?.GetLevelData(levelId ?? "") is { } row
        && int.TryParse(row.gameName, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int number)
            ? number : null;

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

    /// <summary>The remote configuration's difficulty for the level; -1 for none.</summary>
    protected virtual int RemoteLevelDifficulty(string levelId) => Singleton<RemoteConfigManagerImpl>.instance?.GetRemoteLevelDifficulty(levelId) ?? -1;

    /// <summary>The place definition of the main-map place that holds the level, or none.</summary>
    public PlaceData? GetPlaceData(string levelId)
    {
        if (string.IsNullOrEmpty(levelId))
            return null;
        string mapId = Engine.Current.Scenes.ActiveScene?.BuildIndex == SagaScene.BuildIndex ? RecipeMapOf(levelId) : DEFAULT_MAP;
        if (string.IsNullOrEmpty(mapId))
            return null;
        var place = GetMapLevelPlace(mapId, levelId);
        if (place is null || string.IsNullOrEmpty(place.placeId))
            return null;
        return MetaData?.GetPlaceData(place.placeId);
    }

    /// <summary>The map of a level played in the extra-map scene: its first recipe's, or for a level without recipes
    /// the map of the live event's recipe; empty when neither names one.</summary>
    private static string RecipeMapOf(string levelId)
    {
        if (Singleton<Korv.LevelManagerImpl>.instance?.GetLevelData(levelId) is not { } level)
            return "";
        if (level.recipesList is { Count: > 0 } recipes)
            return recipes[0]?.mapId ?? "";
        string recipeId = Singleton<BlackboardImpl>.instance?.transientData.events.currentEvent?.recipeId ?? "";
        return recipeId.Length == 0 ? "" : Singleton<RecipeManagerImpl>.instance?.GetRecipeData(recipeId)?.mapId ?? "";
    }
}
