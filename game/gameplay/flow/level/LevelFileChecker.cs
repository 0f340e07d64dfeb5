using Platform.Resources;

namespace Vantor.Korv;

/// <summary>Checks the shipped level files: every Level row that names a resource path has a level text there
/// that parses, names the row's id and holds at least one board.</summary>
public static class LevelFileChecker
{
    public static List<string> Check(GameDBKorv.GameDB gameDB, ContentRoot content)
    {
        var problems = new List<string>();
        foreach (var (id, row) in gameDB.LevelTable.GetRowsAs<GameDBKorv.Level>())
        {
            string path = row.resourcePathVal ?? "";
            if (path.Length == 0)
                continue;
            string? file = FindText(content, path + id);
            if (file is null)
            {
                problems.Add($"Level[{id}]: no level text at \"{path}{id}\"");
                continue;
            }
            LevelJson? level;
            try
            {
                level = LevelJsonSerializer.Parse(content.ReadText(file));
            }
            catch (System.Text.Json.JsonException e)
            {
                problems.Add($"Level[{id}]: the level text does not parse: {e.Message}");
                continue;
            }
            if (level is null)
                problems.Add($"Level[{id}]: the level text is empty");
            else if (level.id != id)
                problems.Add($"Level[{id}]: the level text names the id \"{level.id}\"");
            else if (level.boardDataList is not { Count: > 0 })
                problems.Add($"Level[{id}]: the level has no boards");
        }
        return problems;
    }

    private static string? FindText(ContentRoot content, string path)
    {
        foreach (var extension in new[] { ".json", ".txt", "" })
            if (ContentRoot.IsSafeRelativePath(path + extension) && content.Exists(path + extension))
                return path + extension;
        return null;
    }
}
