/*
 * Defines the database that the import benchmark fills and generates the text it reads. BenchDB
 * registers 40 tables with the same fields, and Text writes rows for exactly those table and field
 * names. The two must be changed together, because the text is built by hand and not from the
 * field definitions.
 */
using System.Globalization;
using System.Text;
using GameDBLibrary;

namespace Bench;

public enum BenchKind
{
    None,
    Small,
    Medium,
    Large,
    Huge,
}

/// <summary>A database shaped like the game's: many tables, a dozen fields of mixed types, references between rows.</summary>
public sealed class BenchDB : GameDBBase
{
    public const int TableCount = 40;

    public BenchDB() : base("benchDB", "Bench")
    {
        for (int t = 0; t < TableCount; t++)
            RegisterTable(new BenchTable("Table" + t, Fields()));
    }

    /// <summary>
    /// Builds new field objects on each call, so no two tables share them. Both reference fields
    /// point to Table0, whichever table they belong to.
    /// </summary>
    private static FieldBase[] Fields() =>
    [
        new("amount", FieldType.@int, false, null),
        new("color", FieldType.color, false, null),
        new("delay", FieldType.@float, false, null),
        new("description"),
        new("enabled", FieldType.@bool, false, null),
        new("kind", FieldType.@enum, false, typeof(BenchKind)),
        new("next", FieldType.tableRef, false, "Table0"),
        new("offset", FieldType.vector2, false, null),
        new("resourcePath"),
        new("rewards", FieldType.tableRef, true, "Table0"),
        new("values", FieldType.@int, true, null),
        new("weight", FieldType.@float, false, null),
    ];

    /// <summary>A deterministic database text of at least <paramref name="targetBytes"/> characters.</summary>
    public static string Text(int targetBytes)
    {
        var text = new StringBuilder(targetBytes + 4096);
        uint seed = 12345;
        // Steps a fixed-seed generator whose uint state wraps on overflow, and returns a value
        // from 0 to max - 1. The order of the calls determines the text, so an added or moved call
        // changes everything after it.
        int Next(int max)
        {
            seed = seed * 1664525 + 1013904223;
            return (int)((seed >> 8) % (uint)max);
        }
        // Reckons with about 290 characters a row. For 5 MB that is 5,242,880 / 40 / 290 = 451,
        // plus 1, so 452 rows in each table; the added row also keeps a small target from giving
        // none.
        int rowsPerTable = targetBytes / TableCount / 290 + 1;
        text.Append("{\"tables\":{");
        for (int t = 0; t < TableCount; t++)
        {
            text.Append(t == 0 ? "" : ",").Append("\"Table").Append(t).Append("\":{");
            for (int r = 0; r < rowsPerTable; r++)
            {
                text.Append(r == 0 ? "" : ",").Append("\"Row").Append(t).Append('_').Append(r).Append("\":{");
                text.Append("\"amount\":").Append(Next(200) * 5).Append(',');
                text.Append("\"color\":\"#").Append(Next(0xFFFFFF).ToString("X6", CultureInfo.InvariantCulture)).Append("\",");
                // The invariant culture keeps the decimal point: 1234 becomes 12.34 and 500
                // becomes 5.0, where a decimal comma would break the JSON.
                text.Append("\"delay\":").Append((Next(10000) / 100.0).ToString("0.0#", CultureInfo.InvariantCulture)).Append(',');
                text.Append("\"description\":\"Description of row ").Append(r).Append(" in table ").Append(t).Append(", a few words long\",");
                text.Append("\"enabled\":").Append(Next(2) == 0 ? "true" : "false").Append(',');
                // The range of 5 covers every BenchKind member, written by name.
                text.Append("\"kind\":\"").Append((BenchKind)Next(5)).Append("\",");
                // About one row in four has no reference. The others name a key from Row0_0 up to
                // the last row of Table0, so each reference has a row to resolve to.
                text.Append("\"next\":").Append(Next(4) == 0 ? "null" : $"\"Row0_{Next(rowsPerTable)}\"").Append(',');
                // A vector is one string with a comma between its parts, such as "12.7,45".
                text.Append("\"offset\":\"").Append(Next(100)).Append('.').Append(Next(100)).Append(',').Append(Next(100)).Append("\",");
                text.Append("\"resourcePath\":\"Prefabs/Items/Item").Append(Next(500)).Append("\",");
                text.Append("\"rewards\":[\"Row0_").Append(Next(rowsPerTable)).Append("\",\"Row0_").Append(Next(rowsPerTable)).Append("\"],");
                text.Append("\"values\":[").Append(Next(1000)).Append(',').Append(Next(1000)).Append(',').Append(Next(1000)).Append("],");
                text.Append("\"weight\":").Append(Next(1000)).Append('}');
            }
            text.Append('}');
        }
        text.Append("}}");
        return text.ToString();
    }
}

/// <summary>
/// Rows are keyed by string, which the generated RowT_R names need.
/// </summary>
public sealed class BenchTable : TableBase
{
    public BenchTable(string name, FieldBase[] fields) : base(name, KeyType.@string, null, key => new RowBase(key)) => SetFields(fields);
}
