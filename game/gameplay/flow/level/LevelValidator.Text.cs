using System.Text.Json;

namespace Vantor.Korv;

public static partial class LevelValidator
{
    /// <summary>
    /// Everything wrong with the level read from the text. A key the text leaves out takes the record's default,
    /// which for most fields is what a level means by leaving it out; not for a board's size ("bcd") nor a cell's
    /// place ("bp"): a default 10 x 10 board is not the board the cells were laid out for, and a cell at 0,0 is not
    /// where the level put it. Those read as absent, as though the text gave null, and are refused the same way.
    /// </summary>
    public static List<LevelProblem> Validate(LevelJson? level, string text, GameDBKorv.GameDB? gameDB)
    {
        if (level is not null)
            MarkAbsent(level, text);
        return Validate(level, gameDB);
    }

    private static void MarkAbsent(LevelJson level, string text)
    {
        using var document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object
            || !document.RootElement.TryGetProperty("bdL", out var boards) || boards.ValueKind != JsonValueKind.Array
            || level.boardDataList is not { } parsed)
            return;
        int index = 0;
        foreach (var board in boards.EnumerateArray())
        {
            if (index >= parsed.Count)
                break;
            if (board.ValueKind == JsonValueKind.Object && parsed[index] is { } record)
            {
                if (!board.TryGetProperty("bcd", out _))
                    record.config = null;
                if (board.TryGetProperty("cells", out var cells) && cells.ValueKind == JsonValueKind.Array && record.cells is { } list)
                {
                    int at = 0;
                    foreach (var cell in cells.EnumerateArray())
                    {
                        if (at < list.Count && cell.ValueKind == JsonValueKind.Object && list[at] is { } entry && !cell.TryGetProperty("bp", out _))
                            entry.boardPosition = null;
                        at++;
                    }
                }
            }
            index++;
        }
    }
}
