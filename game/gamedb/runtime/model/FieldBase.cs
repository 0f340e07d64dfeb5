using System.Collections;

namespace GameDBLibrary;

/// <summary>
/// One field of a table: name, type code, list flag and type argument. Generated tables create one per field
/// (in field order) and install them in their constructor; see <see cref="TableBase"/>.
/// </summary>
/// <remarks>
/// The type argument is a <see cref="System.Type"/> of a C# enumeration for <see cref="FieldType.@enum"/> fields,
/// the referenced table's name for <see cref="FieldType.tableRef"/> fields, and null for every other type.
/// </remarks>
public class FieldBase
{
    private readonly string m_name = "";
    private readonly FieldType m_type = FieldType.@string;
    private readonly bool m_array;
    private readonly object? m_typeArg;

    public FieldBase(string name)
    {
        m_name = name ?? throw new ArgumentNullException(nameof(name));
    }

    /// <exception cref="ArgumentException">An enumeration field without an enumeration type, or a reference field without a table name.</exception>
    public FieldBase(string name, FieldType type, bool isArray, object? typeArg)
    {
        m_name = name ?? throw new ArgumentNullException(nameof(name));
        m_type = type;
        m_array = isArray;
        m_typeArg = typeArg;
        if (type == FieldType.@enum && typeArg is not Type { IsEnum: true })
            throw new ArgumentException($"enum field {name} needs an enumeration type as argument", nameof(typeArg));
        if (type == FieldType.tableRef && typeArg is not string)
            throw new ArgumentException($"tableRef field {name} needs the referenced table's name as argument", nameof(typeArg));
    }

    public string Name => m_name;
    public FieldType Type => m_type;
    public bool IsArray => m_array;

    /// <summary>The type argument as a T; null when there is none.</summary>
    /// <exception cref="InvalidCastException">The argument is of another kind.</exception>
    public T? GetTypeArg<T>() where T : class => m_typeArg is null ? null : (T)m_typeArg;

    /// <summary>The value kind of one element of this field, or null for an unknown type code.</summary>
    public Type? GetSystemType() => m_type switch
    {
        FieldType.@string or FieldType.tableRef or FieldType.engineObject => typeof(string),
        FieldType.@int => typeof(int),
        FieldType.@float => typeof(float),
        FieldType.@bool => typeof(bool),
        FieldType.@enum => (Type)m_typeArg!,
        FieldType.color => typeof(Color),
        FieldType.vector2 => typeof(Vector2),
        FieldType.vector3 => typeof(Vector3),
        FieldType.vector4 => typeof(Vector4),
        _ => null,
    };

    /// <summary>
    /// With <paramref name="getArrayType"/> on a list field, a new empty list of the element kind; otherwise one
    /// default value ("" for texts, 0, false, the enumeration member of value 0, opaque black, a zero vector).
    /// </summary>
    public object? GetDefaultValue(bool getArrayType)
    {
        if (getArrayType && m_array)
        {
            var element = GetSystemType();
            return element is null ? null : (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
        }
        return m_type switch
        {
            FieldType.@string or FieldType.tableRef or FieldType.engineObject => "",
            FieldType.@int => 0,
            FieldType.@float => 0f,
            FieldType.@bool => false,
            FieldType.@enum => EnumMembers.Zero((Type)m_typeArg!),
            FieldType.color => new Color(0, 0, 0, 255),
            FieldType.vector2 => new Vector2(),
            FieldType.vector3 => new Vector3(),
            FieldType.vector4 => new Vector4(),
            _ => null,
        };
    }

    /// <summary>
    /// Whether a value as the JSON reader gives it (see <see cref="JsonValues"/>) may be stored in this field.
    /// Every element of a list is checked.
    /// </summary>
    public bool IsValueValid(object? value)
    {
        if (!m_array)
            return IsElementValid(value);
        if (value is not IReadOnlyList<object?> list)
            return false;
        foreach (var element in list)
        {
            if (!IsElementValid(element))
                return false;
        }
        return true;
    }

    private bool IsElementValid(object? value) => value switch
    {
        null => m_type == FieldType.tableRef,
        string => m_type is FieldType.@string or FieldType.tableRef or FieldType.engineObject or FieldType.@enum
            or FieldType.color or FieldType.vector2 or FieldType.vector3 or FieldType.vector4,
        int or double => m_type is FieldType.@int or FieldType.@float,
        bool => m_type == FieldType.@bool,
        _ => false,
    };

    public override string ToString() => m_array ? $"{m_name}: {m_type} list" : $"{m_name}: {m_type}";
}
