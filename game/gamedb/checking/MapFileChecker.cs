using System.Text.Json;
using Platform.Resources;
using Vantor.Taliq;

namespace Vantor.Korv;

/// <summary>
/// Checks the shipped saga maps: every Map row that names a resource path has a map text there that parses and
/// lists only levels with a Level row and a level file, and every level that ships a level file stands on a map
/// or is played by a shipped live event, since the saga goes from level to level along its map and never reaches
/// a level neither lists. The shipped events' levels must have their files too.
/// </summary>
public static class MapFileChecker
{
    public static List<string> Check(GameDBKorv.GameDB gameDB, ContentRoot content)
    {
        var problems = new List<string>();
        var onMaps = new HashSet<string>(StringComparer.Ordinal);
        var levels = gameDB.LevelTable.GetRowsAs<GameDBKorv.Level>();
        foreach (var (id, row) in gameDB.MapTable.GetRowsAs<GameDBKorv.Map>())
        {
            string path = row.resourcePathVal ?? "";
            if (path.Length == 0)
                continue;
            string file = path + id + ".json";
            string? text = ContentRoot.IsSafeRelativePath(file) ? content.ReadText(file) : null;
            if (text is null)
            {
                problems.Add($"Map[{id}]: no map text at \"{path}{id}\"");
                continue;
            }
            MapJson? map;
            try
            {
                map = JsonSerializer.Deserialize<MapJson>(text, new JsonSerializerOptions { IncludeFields = true });
            }
            catch (JsonException e)
            {
                problems.Add($"Map[{id}]: the map text does not parse: {e.Message}");
                continue;
            }
            if (map?.places is not { Count: > 0 })
            {
                problems.Add($"Map[{id}]: the map has no places");
                continue;
            }
            foreach (var place in map.places)
            {
                foreach (var level in place?.levels ?? [])
                {
                    string levelId = level?.levelId ?? "";
                    if (!levels.TryGetValue(levelId, out var levelRow))
                        problems.Add($"Map[{id}]: the place \"{place!.placeId}\" lists the level \"{levelId}\", which has no Level row");
                    else if (!HasFile(content, levelRow.resourcePathVal, levelId))
                        problems.Add($"Map[{id}]: the place \"{place!.placeId}\" lists the level \"{levelId}\", which has no level file at \"{levelRow.resourcePathVal}{levelId}\"");
                    else
                        onMaps.Add(levelId);
                }
            }
        }
        onMaps.UnionWith(EventLevels(content, problems));
        foreach (var (id, row) in levels)
        {
            if (!string.IsNullOrEmpty(row.resourcePathVal) && !onMaps.Contains(id))
                problems.Add($"Level[{id}]: the level ships but no map lists it, so the saga never reaches it (add it to a place of content/maps/MapDefault.json)");
        }
        return problems;
    }

    private static bool HasFile(ContentRoot content, string? resourcePath, string levelId)
    {
        string file = (resourcePath ?? "") + levelId + ".json";
        return !string.IsNullOrEmpty(resourcePath) && ContentRoot.IsSafeRelativePath(file) && content.Exists(file);
    }

    /// <summary>
    /// The levels the shipped live events play from the content folder (their logic's "content://levels/ID.json"
    /// addresses); an address without its file is a problem. A shipped configuration that is missing or does not
    /// parse names no level (the game then has no events either).
    /// </summary>
    private static List<string> EventLevels(ContentRoot content, List<string> problems)
    {
        var found = new List<string>();
        string? text = content.ReadText(RemoteConfigManagerImpl.ShippedPath);
        RemoteConfigData? config = null;
        try
        {
            config = text is null ? null : JsonSerializer.Deserialize<RemoteConfigData>(text, LevelJsonSerializer.Options);
        }
        catch (JsonException e)
        {
            problems.Add($"{RemoteConfigManagerImpl.ShippedPath}: the configuration does not parse: {e.Message}");
        }
        foreach (var entry in config?.events?.eventList ?? [])
        {
            foreach (string url in entry?.localLogicConfig?.levelsUrlList ?? [])
            {
                if (!url.StartsWith(EventDownload.ContentScheme, StringComparison.Ordinal))
                    continue;
                string file = url[EventDownload.ContentScheme.Length..];
                if (!ContentRoot.IsSafeRelativePath(file) || !content.Exists(file))
                {
                    problems.Add($"Event[{entry!.id}]: the level \"{url}\" has no level file");
                    continue;
                }
                found.Add(Path.GetFileNameWithoutExtension(file));
            }
        }
        return found;
    }
}
