namespace GameDBLibrary;

/// <summary>
/// One table: name, key kind, field descriptors, rows by key (in the order they were read) and the factory that
/// makes an empty row of the table's row class for a key.
/// </summary>
/// <remarks>
/// A generated table <c>XTable</c> calls <c>base(XSchema.TableName, keyType, typeArg, rowFactory)</c> and then
/// installs its descriptors in field order with <see cref="SetFields"/> (or by assigning <see cref="m_fields"/>);
/// a table may declare no field. Its typed lookups are one-liners over the helpers in TableBase.Rows.cs
/// (<c>GetByKey(key) => GetRow&lt;X&gt;(key)</c>). The database registers it in <see cref="GameDBBase.Tables"/>
/// under its name. Rows are replaced whole by each import and never change otherwise.
/// </remarks>
public partial class TableBase
{
    /// <summary>The key kind and its argument: an enumeration <see cref="Type"/>, a parent table name, or null.</summary>
    public readonly record struct TableKey(KeyType KeyType, object? TypeArg);

    private readonly string m_name;
    private readonly Func<string, RowBase> m_rowFactory;
    private readonly TableKey m_tableKey;
    private OrderedDictionary<string, RowBase> m_data = new(StringComparer.Ordinal);

    /// <summary>The field descriptors by name, in declared order; derived tables replace it in their constructor.</summary>
    protected OrderedDictionary<string, FieldBase> m_fields = new(StringComparer.Ordinal);

    public TableBase(string name, KeyType keyType, object? typeArg, Func<string, RowBase> rowFactory)
    {
        m_name = name ?? throw new ArgumentNullException(nameof(name));
        m_tableKey = new TableKey(keyType, typeArg);
        m_rowFactory = rowFactory ?? throw new ArgumentNullException(nameof(rowFactory));
    }

    public string Name => m_name;
    public IReadOnlyDictionary<string, FieldBase> Fields => m_fields;
    public IReadOnlyDictionary<string, RowBase> Data => m_data;
    public TableKey TableKeyType => m_tableKey;

    /// <summary>Installs the field descriptors, in the order given.</summary>
    protected void SetFields(params IEnumerable<FieldBase> fields)
    {
        var map = new OrderedDictionary<string, FieldBase>(StringComparer.Ordinal);
        foreach (var field in fields)
            map.Add(field.Name, field);
        m_fields = map;
    }

    /// <summary>
    /// Replaces this table's rows by copies of another table's rows (made by this table's factory, sharing the
    /// value objects). Nothing changes when a row of the other table lacks one of this table's fields.
    /// </summary>
    /// <exception cref="FormatException">"row missing field: " and the name.</exception>
    public void Import(TableBase table)
    {
        var rows = new OrderedDictionary<string, RowBase>(table.m_data.Count, StringComparer.Ordinal);
        foreach (var (key, source) in table.m_data)
        {
            var row = CreateRow(key);
            row.Import(m_fields.Values, source);
            rows[key] = row;
        }
        m_data = rows;
    }

    internal RowBase CreateRow(string key) =>
        m_rowFactory(key) ?? throw new InvalidOperationException($"row factory of {m_name} made no row for {key}");

    internal void ReplaceRows(OrderedDictionary<string, RowBase> rows) => m_data = rows;

    public override string ToString() => m_name;
}
