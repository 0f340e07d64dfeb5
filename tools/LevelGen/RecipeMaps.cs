using System.Text;

namespace Tools.LevelGen;

/// <summary>
/// The recipes' own level maps from one description, a line a map: <c>MAP_ID PLACE_ID LEVEL_ID...</c> (blank lines
/// and lines starting with # are skipped). Each map is one place holding the listed levels, in order; the levels
/// are level files of the saga, played again on the recipe's map.
/// </summary>
public static class RecipeMaps
{
    public sealed record RecipeMap(string Id, string PlaceId, IReadOnlyList<string> Levels);

    public static List<RecipeMap> Parse(string text)
    {
        var maps = new List<RecipeMap>();
        int number = 0;
        foreach (string raw in text.Split('\n'))
        {
            number++;
            string line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            string[] parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 3)
                throw new FormatException($"line {number}: a map needs its id, its place and at least one level");
            maps.Add(new RecipeMap(parts[0], parts[1], parts[2..]));
        }
        return maps;
    }

    /// <summary>The map file, in the layout of the saga's main map.</summary>
    public static string Write(RecipeMap map)
    {
        var text = new StringBuilder();
        text.Append("{\n  \"id\": \"").Append(map.Id).Append("\",\n  \"pl\": [\n");
        text.Append("    {\"mId\": \"").Append(map.Id).Append("\", \"pId\": \"").Append(map.PlaceId).Append("\", \"lvls\": [\n");
        for (int i = 0; i < map.Levels.Count; i++)
        {
            text.Append("      {\"mId\": \"").Append(map.Id).Append("\", \"lId\": \"").Append(map.Levels[i]).Append("\", \"d\": 0}");
            text.Append(i + 1 < map.Levels.Count ? ",\n" : "\n");
        }
        text.Append("    ]}\n  ]\n}\n");
        return text.ToString();
    }
}
