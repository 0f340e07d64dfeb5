using System.Text.Json;
using Platform.Resources;
using Vantor.Taliq;

namespace Vantor.Korv;

/// <summary>
/// Checks the shipped saga maps: every Map row that names a resource path has a map text there that parses and
/// lists only levels with a Level row, and every level that ships a level file stands on a map, since the saga
/// goes from level to level along its map and never reaches a level no map lists.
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
                    if (!levels.ContainsKey(levelId))
                        problems.Add($"Map[{id}]: the place \"{place!.placeId}\" lists the level \"{levelId}\", which has no Level row");
                    else
                        onMaps.Add(levelId);
                }
            }
        }
        foreach (var (id, row) in levels)
        {
            if (!string.IsNullOrEmpty(row.resourcePathVal) && !onMaps.Contains(id))
                problems.Add($"Level[{id}]: the level ships but no map lists it, so the saga never reaches it (add it to a place of content/maps/MapDefault.json)");
        }
        return problems;
    }
}
