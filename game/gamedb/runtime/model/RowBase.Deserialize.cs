namespace GameDBLibrary;

public partial class RowBase
{
    /// <summary>
    /// Fills this row from one row object as the database's JSON reader gives it (see <see cref="JsonValues"/>):
    /// each declared field in order, limited to <paramref name="columnImportList"/> when given. The whole-text
    /// import reads straight from the text instead; this serves callers that hold an already read object.
    /// The row's values change only when every field converted.
    /// </summary>
    /// <exception cref="FormatException">"row level object not a dictionary", "row missing field: " and the name,
    /// the name and " field not of expected type " and the type, or the failing conversion's message.</exception>
    public void DeserializeRow(IEnumerable<FieldBase> fields, object? rowObj, IReadOnlyCollection<string>? columnImportList)
    {
        if (rowObj is not IReadOnlyDictionary<string, object?> row)
            throw new FormatException("row level object not a dictionary");
        var layout = FieldLayout.For(fields, columnImportList);
        var values = new object?[layout.Count];
        for (int i = 0; i < values.Length; i++)
        {
            var field = layout.Fields[i];
            if (!row.TryGetValue(field.Name, out var value))
                throw new FormatException("row missing field: " + field.Name);
            if (!field.IsValueValid(value))
                throw new FormatException($"{field.Name} field not of expected type {field.Type}");
            values[i] = DeserializeValue(value, field);
        }
        SetData(layout, values, 0);
    }
}
