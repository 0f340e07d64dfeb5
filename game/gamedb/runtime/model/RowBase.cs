namespace GameDBLibrary;

/// <summary>
/// One row: its key and its values by field name, as the import left them (see <see cref="DeserializeValue"/>).
/// Generated row classes derive from it, take the key (and their database) in their constructor, and read
/// typed values through the protected accessors in RowBase.Accessors.cs, one <c>&lt;f&gt;Val</c> per field.
/// Rows never change after the import that made them.
/// </summary>
public partial class RowBase
{
    private readonly string m_name = "";
    // The value map is kept as the import's shared field layout plus one slot per field in a block of slots
    // shared with the table's other rows, which keeps large imports light on the garbage collector; Data
    // wraps it as a map.
    private FieldLayout _layout = FieldLayout.Empty;
    private object?[] _values = [];
    private int _offset;

    public RowBase(string name)
    {
        m_name = name ?? throw new ArgumentNullException(nameof(name));
    }

    public string Name => m_name;
    public IReadOnlyDictionary<string, object?> Data => new RowData(_layout, _values, _offset);

    /// <summary>The value stored under a field name.</summary>
    /// <exception cref="KeyNotFoundException">The row holds no such field (possible after an import limited to some columns).</exception>
    public object? GetValue(string field)
    {
        int index = _layout.IndexOf(field);
        return index >= 0 ? _values[_offset + index] : throw new KeyNotFoundException($"row {m_name} holds no field {field}");
    }

    /// <summary>
    /// Takes the values of another row for each of <paramref name="fields"/>, sharing the value objects.
    /// Nothing changes when the other row lacks one of them.
    /// </summary>
    /// <exception cref="FormatException">"row missing field: " and the name.</exception>
    public void Import(IEnumerable<FieldBase> fields, RowBase row)
    {
        var layout = new FieldLayout(fields.ToArray());
        var values = new object?[layout.Count];
        for (int i = 0; i < values.Length; i++)
        {
            int index = row._layout.IndexOf(layout.Fields[i].Name);
            if (index < 0)
                throw new FormatException("row missing field: " + layout.Fields[i].Name);
            values[i] = row._values[row._offset + index];
        }
        SetData(layout, values, 0);
    }

    /// <summary>
    /// Converts one value as read from JSON into what the row stores: enumeration members, colours and vectors
    /// are converted (lists into new lists), every other value is kept as read.
    /// </summary>
    /// <exception cref="FormatException">A text that names no member, or an unreadable colour or vector.</exception>
    public static object? DeserializeValue(object? val, FieldBase field)
    {
        return field.Type switch
        {
            FieldType.@enum or FieldType.color or FieldType.vector2 or FieldType.vector3 or FieldType.vector4 =>
                field.IsArray ? ConvertList(val, field) : ConvertText(val, field),
            _ => val,
        };
    }

    private static object?[] ConvertList(object? val, FieldBase field)
    {
        if (val is not IReadOnlyList<object?> list)
            throw new FormatException($"{field.Name} field not of expected type {field.Type}");
        var converted = new object?[list.Count];
        for (int i = 0; i < converted.Length; i++)
            converted[i] = ConvertText(list[i], field);
        return converted;
    }

    private static object ConvertText(object? val, FieldBase field)
    {
        if (val is not string text)
            throw new FormatException($"{field.Name} field not of expected type {field.Type}");
        return field.Type switch
        {
            FieldType.@enum => EnumMembers.Parse(field.GetSystemType()!, text),
            FieldType.color => new Color(text),
            FieldType.vector2 => new Vector2(text),
            FieldType.vector3 => new Vector3(text),
            _ => new Vector4(text),
        };
    }

    internal void SetData(FieldLayout layout, object?[] values, int offset)
    {
        _layout = layout;
        _values = values;
        _offset = offset;
    }

    public override string ToString() => m_name;
}
