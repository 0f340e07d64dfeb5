using System.Buffers;
using System.Globalization;
using System.Text;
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

    /// <summary>Null when <paramref name="bytes"/> are UTF-8 text, which <paramref name="text"/> then holds (a byte
    /// order mark at its start dropped); else why the text is refused. Nothing is replaced: a name read with a byte
    /// replaced would be another level's, or one of none.</summary>
    public static string? RefuseEncoding(ReadOnlySpan<byte> bytes, out string text)
    {
        text = "";
        string? other = bytes switch
        {
            [0x00, 0x00, 0xFE, 0xFF, ..] or [0xFF, 0xFE, 0x00, 0x00, ..] => "UTF-32",
            [0xFE, 0xFF, ..] or [0xFF, 0xFE, ..] => "UTF-16",
            _ => null,
        };
        if (other is not null)
            return "the level text is " + other + ", not UTF-8";
        if (bytes.IndexOf((byte)0) is var nul and >= 0)
            return string.Create(CultureInfo.InvariantCulture, $"the level text holds a NUL byte at offset {nul}, as UTF-16 or UTF-32 text does: it is not UTF-8");
        for (int at = 0; at < bytes.Length;)
        {
            if (Rune.DecodeFromUtf8(bytes[at..], out _, out int used) != OperationStatus.Done)
                return string.Create(CultureInfo.InvariantCulture, $"the level text is not UTF-8: the byte 0x{bytes[at]:X2} at offset {at} does not begin a character");
            at += used;
        }
        text = Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
        return null;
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
