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
    private IReadOnlyDictionary<string, object?> m_data = RowData.Empty;

    public RowBase(string name)
    {
        m_name = name ?? throw new ArgumentNullException(nameof(name));
    }

    public string Name => m_name;
    public IReadOnlyDictionary<string, object?> Data => m_data;

    /// <summary>The value stored under a field name.</summary>
    /// <exception cref="KeyNotFoundException">The row holds no such field (possible after an import limited to some columns).</exception>
    public object? GetValue(string field) =>
        m_data.TryGetValue(field, out var value)
            ? value
            : throw new KeyNotFoundException($"row {m_name} holds no field {field}");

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
            if (!row.m_data.TryGetValue(layout.Fields[i].Name, out values[i]))
                throw new FormatException("row missing field: " + layout.Fields[i].Name);
        }
        m_data = new RowData(layout, values);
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

    private static List<object?> ConvertList(object? val, FieldBase field)
    {
        if (val is not List<object?> list)
            throw new FormatException($"{field.Name} field not of expected type {field.Type}");
        var converted = new List<object?>(list.Count);
        foreach (var element in list)
            converted.Add(ConvertText(element, field));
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

    internal void SetData(RowData data) => m_data = data;

    public override string ToString() => m_name;
}
