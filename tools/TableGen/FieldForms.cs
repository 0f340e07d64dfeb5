namespace Tools.TableGen;

/// <summary>
/// The field forms the table family supports, with the C# type and the row-base read each one uses. The run
/// time knows further forms (colours, vector4, engine objects, lists of floats or flags); no table uses them, so
/// the family has no accessor for them and the generator refuses them.
/// </summary>
internal static class FieldForms
{
    public static readonly IReadOnlySet<string> FieldTypes = new HashSet<string>(StringComparer.Ordinal)
    {
        "string", "int", "float", "bool", "enum", "tableRef", "vector2", "vector3",
    };

    private static readonly IReadOnlySet<string> ListTypes = new HashSet<string>(StringComparer.Ordinal)
    {
        "string", "int", "enum", "tableRef", "vector2",
    };

    public static bool IsSupported(FieldDescription field) =>
        FieldTypes.Contains(field.Type) && (!field.List || ListTypes.Contains(field.Type));

    /// <summary>The value type an accessor returns for one element (for tableRef fields: the key text).</summary>
    public static string ElementType(FieldDescription field) => field.Type switch
    {
        "string" => "string",
        "int" => "int",
        "float" => "float",
        "bool" => "bool",
        "enum" => Names.Global(field.Arg!),
        "vector2" => "global::System.Numerics.Vector2",
        "vector3" => "global::System.Numerics.Vector3",
        _ => throw new InvalidOperationException("no element type for " + field.Type),
    };

    /// <summary>The row-base read of a single or list value that is not a reference.</summary>
    public static string Read(FieldDescription field) => (field.Type, field.List) switch
    {
        ("string", false) => "ReadString",
        ("int", false) => "ReadInt",
        ("float", false) => "ReadFloat",
        ("bool", false) => "ReadBool",
        ("enum", false) => "ReadEnum<" + Names.Global(field.Arg!) + ">",
        ("vector2", false) => "ReadVector2",
        ("vector3", false) => "ReadVector3",
        ("string", true) => "ReadStringList",
        ("int", true) => "ReadIntList",
        ("enum", true) => "ReadEnumList<" + Names.Global(field.Arg!) + ">",
        ("vector2", true) => "ReadVector2List",
        _ => throw new InvalidOperationException("no read for " + field.Type + (field.List ? " list" : "")),
    };

    public static string FieldTypeMember(string type) => type switch
    {
        "string" or "int" or "float" or "bool" or "enum" => "@" + type,
        _ => type,
    };
}
