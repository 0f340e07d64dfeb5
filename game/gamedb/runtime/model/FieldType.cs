namespace GameDBLibrary;

/// <summary>Type code of a field. Written by member name wherever it appears as text (error messages, tools).</summary>
public enum FieldType
{
    @string = 0,
    @int = 1,
    @float = 2,
    @bool = 3,
    @enum = 4,
    tableRef = 5,
    color = 6,
    vector2 = 7,
    vector3 = 8,
    vector4 = 9,
    engineObject = 10,
}
