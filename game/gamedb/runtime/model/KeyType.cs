namespace GameDBLibrary;

/// <summary>
/// How a table's rows are keyed. Stored with the table for the table classes and tools; the import does not
/// check row keys against it.
/// </summary>
public enum KeyType
{
    /// <summary>Free texts; no type argument.</summary>
    @string = 0,

    /// <summary>Member names of the enumeration given as type argument (a <see cref="System.Type"/>).</summary>
    @enum = 1,

    /// <summary>Keys of the parent table named by the type argument (a table name): an extension table.</summary>
    tableRef = 2,
}
