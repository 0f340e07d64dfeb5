namespace GameDBLibrary;

public partial class TableBase
{
    /// <summary>
    /// Replaces this table's rows by the rows of one table object as the database's JSON reader gives it, in
    /// the object's order; see <see cref="RowBase.DeserializeRow"/>. The rows change only when every row was read.
    /// </summary>
    /// <exception cref="FormatException">"top level table object not a dictionary", or the first faulty row's error.</exception>
    public void DeserializeData(object? tableObj, IReadOnlyCollection<string>? columnImportList)
    {
        if (tableObj is not IReadOnlyDictionary<string, object?> table)
            throw new FormatException("top level table object not a dictionary");
        var rows = new OrderedDictionary<string, RowBase>(table.Count, StringComparer.Ordinal);
        foreach (var (key, value) in table)
        {
            var row = CreateRow(key);
            row.DeserializeRow(m_fields.Values, value, columnImportList);
            rows[key] = row;
        }
        m_data = rows;
    }
}
