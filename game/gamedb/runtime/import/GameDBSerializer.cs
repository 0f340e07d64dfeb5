using System.Text;
using System.Text.Json;

namespace GameDBLibrary;

/// <summary>
/// Reads a whole database text {"tables": {table: {row key: {field: value}}}} in one pass into new rows for
/// every registered table, without touching the tables.
/// </summary>
public static class GameDBSerializer
{
    private static readonly JsonReaderOptions ReaderOptions = new() { MaxDepth = 64 };
    private static readonly byte[] TablesName = "tables"u8.ToArray();

    /// <summary>The new rows of every registered table, or the first error in registration order.</summary>
    /// <exception cref="FormatException">The text's structure is wrong (see the messages), or a value does not convert.</exception>
    public static Dictionary<TableBase, OrderedDictionary<string, RowBase>> DeserializeData(
        IReadOnlyDictionary<string, TableBase> tables, string? gameDBJSON, IReadOnlyCollection<string>? columnImportList)
    {
        if (string.IsNullOrEmpty(gameDBJSON))
            throw NotADictionary(null);
        // An import runs once per database: a pooled buffer would stay in the pool, at three times the
        // text's length, for the rest of the run.
        byte[] buffer = GC.AllocateUninitializedArray<byte>(Encoding.UTF8.GetByteCount(gameDBJSON));
        int length = Encoding.UTF8.GetBytes(gameDBJSON, buffer);
        var byName = new Dictionary<string, TableBase>(tables.Count, StringComparer.Ordinal);
        foreach (var table in tables.Values)
            byName[table.Name] = table;
        var state = new ImportState(byName, columnImportList);
        try
        {
            var reader = new Utf8JsonReader(buffer.AsSpan(0, length), ReaderOptions);
            ReadDocument(ref reader, state);
        }
        catch (JsonException e)
        {
            throw NotADictionary(e);
        }
        return state.Result(tables.Values);
    }

    private static FormatException NotADictionary(Exception? inner) => new("top level object not a dictionary", inner);

    private static void ReadDocument(ref Utf8JsonReader reader, ImportState state)
    {
        if (!reader.Read())
            throw NotADictionary(null);
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            reader.Skip();
            if (reader.Read())
                throw new JsonException("content after the document");
            throw NotADictionary(null);
        }
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            bool isTables = reader.ValueTextEquals(TablesName);
            reader.Read();
            if (!isTables)
                reader.Skip();
            else if (reader.TokenType != JsonTokenType.StartObject)
            {
                state.StartTables(isObject: false);
                reader.Skip();
            }
            else
            {
                state.StartTables(isObject: true);
                ReadTables(ref reader, state);
            }
        }
        if (reader.Read())
            throw new JsonException("content after the document");
    }

    private static void ReadTables(ref Utf8JsonReader reader, ImportState state)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var table = state.Find(reader.GetString()!);
            reader.Read();
            if (table is null)
            {
                reader.Skip();
                continue;
            }
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                state.Fail(table, new FormatException("top level table object not a dictionary"));
                reader.Skip();
                continue;
            }
            var reading = new TableReader(table, FieldLayout.For(table.Fields.Values, state.Columns), state.Strings);
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                if (reading.Error is not null)
                {
                    reader.Read();
                    reader.Skip();
                    continue;
                }
                string key = reader.GetString()!;
                reader.Read();
                reading.ReadRow(ref reader, key);
            }
            state.Finish(table, reading);
        }
    }
}
