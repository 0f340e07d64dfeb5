using GameDBLibrary;

namespace Vantor.Korv;

/// <summary>
/// Controllers of the tables keyed by a tile colour: an id is a colour's member name, and a text that names no
/// colour (or none) stands for <see cref="TileColor.Any"/>.
/// </summary>
public abstract class TileColorDataController<T, U> : DataController<T, U> where T : class, new() where U : RowBase
{
    private const int LastNamedColor = (int)TileColor.Multicolor;

    /// <summary>The table's rows by colour; null while the game database is missing.</summary>
    protected abstract OrderedDictionary<TileColor, U>? Rows();

    public static TileColor getTileColorFromString(string? tileColorStr)
    {
        if (string.IsNullOrEmpty(tileColorStr))
            return TileColor.Any;
        for (int value = 0; value <= LastNamedColor; value++)
        {
            if (string.Equals(((TileColor)value).ToString(), tileColorStr, StringComparison.Ordinal))
                return (TileColor)value;
        }
        return TileColor.Any;
    }

    public override U? GetById(string? id)
    {
        var rows = Rows();
        return rows is not null && rows.TryGetValue(getTileColorFromString(id), out var row) ? row : null;
    }

    public override List<T?>? GetValues() => GetValues(Rows());

    /// <summary>The member names of the table's colours; never null.</summary>
    public override List<string> GetIds()
    {
        var ids = new List<string>();
        var colors = GetColorIds();
        if (colors is null)
            return ids;
        foreach (var color in colors)
            ids.Add(color.ToString());
        return ids;
    }

    public List<TileColor>? GetColorIds() => GetDBIds(Rows());

    /// <summary>The colour keys of a row map in its order; null for a missing or empty map.</summary>
    protected List<TileColor>? GetDBIds(OrderedDictionary<TileColor, U>? table) =>
        table is null || table.Count == 0 ? null : new List<TileColor>(table.Keys);

    protected override void AddExtraData(T? data) { }
}
