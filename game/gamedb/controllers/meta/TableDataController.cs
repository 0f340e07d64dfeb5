using GameDBLibrary;

namespace Vantor.Taliq;

/// <summary>The usual meta-game controller over one table of the game database; see the gameplay twin.</summary>
public abstract class TableDataController<T, U> : DataController<T, U> where T : class, new() where U : RowBase
{
    protected abstract TableBase? Table { get; }

    public override U? GetById(string? id) => Vantor.Korv.TableRows.Find<U>(Table, id);

    public override List<T?>? GetValues() => Table is { } table ? GetValues(table.GetRowsAs<U>()) : null;

    public override List<string>? GetIds() => Table is { } table ? GetDBIds(table.GetRowsAs<U>()) : null;

    protected override void AddExtraData(T? data) { }
}
