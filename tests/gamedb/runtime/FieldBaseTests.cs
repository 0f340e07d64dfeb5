/*
 * Tests a single field description without any database: which values it accepts, which default it
 * supplies and how its type argument is checked and read back. A theory runs a table of types and
 * values through IsValueValid; two facts cover the defaults and the type arguments.
 */
using GameDBLibrary;

namespace Tests.gamedb.runtime;

public class FieldBaseTests
{
    /// <summary>
    /// Columns are type, array flag, value and expected answer. Numbers are not told apart, so 4.5
    /// passes in an int array, but 0 is no bool. Null is accepted for a table reference, alone or
    /// as an element, yet not for a string or in place of an array.
    /// </summary>
    public static TheoryData<FieldType, bool, object?, bool> Validity => new()
    {
        { FieldType.@int, true, new object?[] { 3, 4.5 }, true },
        { FieldType.@int, true, new object?[] { 3, "x" }, false },
        { FieldType.@int, true, Array.Empty<object?>(), true },
        { FieldType.@int, true, null, false },
        { FieldType.@int, true, 3, false },
        { FieldType.@float, false, 1, true },
        { FieldType.@float, false, 1.5, true },
        { FieldType.@bool, false, 0, false },
        { FieldType.@bool, false, true, true },
        { FieldType.@string, false, null, false },
        { FieldType.tableRef, false, null, true },
        { FieldType.tableRef, true, new object?[] { "a", null }, true },
        { FieldType.color, false, "#FFFFFF", true },
        { FieldType.vector3, false, 1, false },
        { FieldType.@string, false, new JsonObjectValue(), false },
        { FieldType.@string, false, new object?[] { "a" }, false },
        { FieldType.@string, true, new object?[] { Array.Empty<object?>() }, false },
    };

    [Theory]
    [MemberData(nameof(Validity))]
    public void ValueValidity(FieldType type, bool isArray, object? value, bool valid)
    {
        // A table reference gets a table name as its type argument; the other types in the list
        // get null.
        object? arg = type == FieldType.tableRef ? "Item" : null;
        Assert.Equal(valid, new FieldBase("f", type, isArray, arg).IsValueValid(value));
    }

    [Fact]
    public void DefaultValues()
    {
        Assert.Equal(0, new FieldBase("f", FieldType.@int, false, null).GetDefaultValue(true));
        Assert.IsType<List<int>>(new FieldBase("f", FieldType.@int, true, null).GetDefaultValue(true));
        Assert.Equal(Fruit.None, new FieldBase("f", FieldType.@enum, false, typeof(Fruit)).GetDefaultValue(false));
        Assert.Equal("#000000", ((Color)new FieldBase("f", FieldType.color, false, null).GetDefaultValue(false)!).Hex);
        // The default reference is an empty string, although null is also a valid value.
        Assert.Equal("", new FieldBase("f", FieldType.tableRef, false, "T").GetDefaultValue(false));
        Assert.Equal(0f, new FieldBase("f", FieldType.@float, false, null).GetDefaultValue(false));
    }

    [Fact]
    public void TypeArguments()
    {
        var reference = new FieldBase("f", FieldType.tableRef, false, "Item");
        Assert.Equal("Item", reference.GetTypeArg<string>());
        // Asking for the wrong type throws, whereas a field without an argument answers null.
        Assert.Throws<InvalidCastException>(() => reference.GetTypeArg<Type>());
        Assert.Null(new FieldBase("f").GetTypeArg<string>());
        Assert.Equal(typeof(Fruit), new FieldBase("f", FieldType.@enum, false, typeof(Fruit)).GetSystemType());
        // An enum field needs the Type itself; its name is refused in the constructor, before any
        // value is checked.
        Assert.Throws<ArgumentException>(() => new FieldBase("f", FieldType.@enum, false, "Fruit"));
    }
}
