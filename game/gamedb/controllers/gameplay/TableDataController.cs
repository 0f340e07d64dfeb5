using GameDBLibrary;

namespace Vantor.Korv;

/// <summary>
/// The usual controller over one table: rows by key through the table's lookup (a null id finds nothing),
/// every row converted in row order, the row keys; null from each when the table's database is not bound.
/// </summary>
public abstract class TableDataController<T, U> : DataController<T, U> where T : class, new() where U : RowBase
{
    /// <summary>The table read, from the bound database; null while that database is missing.</summary>
    protected abstract TableBase? Table { get; }

    public override U? GetById(string? id) => TableRows.Find<U>(Table, id);

    public override List<T?>? GetValues() => Table is { } table ? GetValues(table.GetRowsAs<U>()) : null;

    public override List<string>? GetIds() => Table is { } table ? GetDBIds(table.GetRowsAs<U>()) : null;

    protected override void AddExtraData(T? data) { }
}
