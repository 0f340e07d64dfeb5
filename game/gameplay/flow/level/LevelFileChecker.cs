using Platform.Resources;

namespace Vantor.Korv;

/// <summary>Checks the shipped level files: every Level row that names a resource path has a level text there
/// that is not too long, parses, names the row's id and passes the check every level must pass when it loads
/// (<see cref="LevelValidator"/>); the row also needs a display name.</summary>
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
            if (LevelValidator.RefuseSize(content.Size(file) ?? 0) is { } tooLong)
            {
                problems.Add($"Level[{id}]: {tooLong}");
                continue;
            }
            LevelJson? level;
            string text = content.ReadText(file) ?? "";
            try
            {
                level = LevelJsonSerializer.Parse(text);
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
            else
            {
                if (string.IsNullOrEmpty(row.gameNameVal))
                    problems.Add($"Level[{id}]: the level row has no display name (gameName)");
                problems.AddRange(LevelValidator.Validate(level, text, gameDB).Select(p => LevelValidator.Describe(id, p)));
            }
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
