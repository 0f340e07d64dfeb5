using GameDBHelpers;

namespace GameDBLibrary;

/// <summary>
/// Typed reads for generated row classes: <c>public int weightVal => ReadInt(XSchema.Fieldweight);</c>.
/// Every call converts again; list reads return a new list each time. A reference field has
/// <c>&lt;f&gt;KeyVal => ReadKey(...)</c> and <c>&lt;f&gt;Val => Resolve&lt;R&gt;(m_gameDB.RTable, &lt;f&gt;KeyVal)</c>.
/// </summary>
public partial class RowBase
{
    private static readonly Func<object?, string?> TextElement = ValueConverter.ToText;
    private static readonly Func<object?, int> IntElement = ValueConverter.ToInt;
    private static readonly Func<object?, System.Numerics.Vector2> Vector2Element = v => TypeHelpers.ToEngineVector((Vector2)v!);

    /// <summary>The text; none stays none (the import never stores none in a text field).</summary>
    protected string ReadString(string field) => ValueConverter.ToText(GetValue(field))!;
    protected int ReadInt(string field) => ValueConverter.ToInt(GetValue(field));
    protected float ReadFloat(string field) => ValueConverter.ToFloat(GetValue(field));
    protected bool ReadBool(string field) => ValueConverter.ToBool(GetValue(field));
    protected T ReadEnum<T>(string field) where T : struct, Enum => ValueConverter.ToEnum<T>(GetValue(field));
    protected System.Numerics.Vector2 ReadVector2(string field) => TypeHelpers.ToEngineVector((Vector2)GetValue(field)!);
    protected System.Numerics.Vector3 ReadVector3(string field) => TypeHelpers.ToEngineVector((Vector3)GetValue(field)!);
    protected System.Numerics.Vector4 ReadVector4(string field) => TypeHelpers.ToEngineVector((Vector4)GetValue(field)!);
    protected Platform.Core.Color ReadColor(string field) => TypeHelpers.ToEngineColor((Color)GetValue(field)!);

    /// <summary>The key a reference field holds, or null for none.</summary>
    protected string? ReadKey(string field) => ValueConverter.ToText(GetValue(field));

    protected List<string> ReadStringList(string field) => ValueConverter.ToList(GetValue(field), TextElement)!;
    protected List<int> ReadIntList(string field) => ValueConverter.ToList(GetValue(field), IntElement);
    protected List<T> ReadEnumList<T>(string field) where T : struct, Enum => ValueConverter.ToList(GetValue(field), ValueConverter.ToEnum<T>);
    protected List<System.Numerics.Vector2> ReadVector2List(string field) => ValueConverter.ToList(GetValue(field), Vector2Element);
    protected List<string?> ReadKeyList(string field) => ValueConverter.ToList(GetValue(field), TextElement);

    /// <summary>The row a key names in <paramref name="table"/>, or null when the key is null (nothing is looked up).</summary>
    /// <exception cref="KeyNotFoundException">The key names no row: a dangling reference is an error.</exception>
    protected static TRow? Resolve<TRow>(TableBase table, string? key) where TRow : RowBase =>
        key is null ? null : table.GetRow<TRow>(key);

    /// <summary>One row per key, in order; null keys stay null.</summary>
    /// <exception cref="KeyNotFoundException">A key names no row.</exception>
    protected static List<TRow?> ResolveList<TRow>(TableBase table, List<string?> keys) where TRow : RowBase
    {
        var rows = new List<TRow?>(keys.Count);
        foreach (var key in keys)
            rows.Add(key is null ? null : table.GetRow<TRow>(key));
        return rows;
    }
}
