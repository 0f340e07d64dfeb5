/*
 * Turns the members of one table object into rows whose values lie in blocks shared through
 * SlotBlocks. GameDBSerializer calls ReadRow for each row until Error is set, then passes the
 * reader to ImportState.Finish, which takes either Rows or Error. Within a row, a value goes
 * through Utf8Values where that succeeds, and otherwise through JsonValueReader and
 * RowBase.DeserializeValue.
 */
using System.Text.Json;

namespace GameDBLibrary;

/// <summary>Reads the rows of one table object; stops keeping rows at the first faulty one.</summary>
internal sealed class TableReader
{
    /// <summary>
    /// Marks a slot that no member has filled, compared by reference; null cannot serve, since a
    /// failed conversion stores null too.
    /// </summary>
    private static readonly object Missing = new();

    private readonly TableBase _table;
    private readonly FieldLayout _layout;
    private readonly StringCache _strings;
    private readonly SlotBlocks _slots;

    public TableReader(TableBase table, FieldLayout layout, StringCache strings)
    {
        _table = table;
        _layout = layout;
        _strings = strings;
        // A table usually holds about as many rows as it did before; this saves regrowing the map.
        Rows = new OrderedDictionary<string, RowBase>(table.Data.Count, StringComparer.Ordinal);
        _slots = new SlotBlocks(table.Data.Count * layout.Count);
    }

    public OrderedDictionary<string, RowBase> Rows { get; }
    public Exception? Error { get; private set; }

    /// <summary>Reads the row value at the reader's current token and leaves the reader on its last token.</summary>
    public void ReadRow(ref Utf8JsonReader reader, string key)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            // Passes over a whole array but stays on a scalar, so the caller's next Read lands on
            // the following row either way.
            reader.Skip();
            Error = new FormatException("row level object not a dictionary");
            return;
        }
        var fields = _layout.Fields;
        var (block, offset) = _slots.Take(fields.Length);
        var values = block.AsSpan(offset, fields.Length);
        values.Fill(Missing);
        Exception?[]? errors = null;
        int next = 0;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            int index = Match(ref reader, next);
            reader.Read();
            if (index < 0)
            {
                reader.Skip();
                continue;
            }
            // After field 2 the next name is tried against field 3 first, so members in declared
            // order match at once; unknown members leave the hint alone.
            next = index + 1;
            var field = fields[index];
            if (reader.TokenType == JsonTokenType.String && !reader.ValueIsEscaped && !field.IsArray
                && Utf8Values.TryConvert(field, reader.ValueSpan, out var converted))
            {
                // The last of repeated members wins, so a good value also clears the error an
                // earlier one left.
                values[index] = converted;
                if (errors is not null)
                    errors[index] = null;
                continue;
            }
            // Consumes the whole value before it is checked, so after a conversion error the
            // reader can still finish the row.
            var value = JsonValueReader.Read(ref reader, _strings);
            try
            {
                if (!field.IsValueValid(value))
                    throw new FormatException($"{field.Name} field not of expected type {field.Type}");
                values[index] = RowBase.DeserializeValue(value, field);
                if (errors is not null)
                    errors[index] = null;
            }
            catch (FormatException e)
            {
                values[index] = null;
                errors ??= new Exception?[fields.Length];
                errors[index] = e;
            }
        }
        // Goes in layout order, so the fault reported is that of the first faulty field, wherever
        // it stood in the text.
        for (int i = 0; i < fields.Length; i++)
        {
            if (ReferenceEquals(values[i], Missing))
            {
                Error = new FormatException("row missing field: " + fields[i].Name);
                return;
            }
            if (errors?[i] is { } error)
            {
                Error = error;
                return;
            }
        }
        var row = _table.CreateRow(key);
        row.SetData(_layout, block, offset);
        // A repeated row key replaces the earlier row but keeps its position.
        Rows[key] = row;
    }

    /// <summary>The layout index of the member name at the reader, trying the next declared field first.</summary>
    private int Match(ref Utf8JsonReader reader, int hint)
    {
        var names = _layout.Utf8Names;
        if (hint < names.Length && reader.ValueTextEquals(names[hint]))
            return hint;
        for (int i = 0; i < names.Length; i++)
        {
            if (i != hint && reader.ValueTextEquals(names[i]))
                return i;
        }
        return -1;
    }
}
