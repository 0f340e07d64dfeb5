namespace GameDBLibrary;

/// <summary>What one import has read so far: new rows or the error of every table met in the text.</summary>
internal sealed class ImportState
{
    private readonly Dictionary<string, TableBase> _tablesByName;
    private readonly Dictionary<TableBase, OrderedDictionary<string, RowBase>> _rows = new();
    private readonly Dictionary<TableBase, Exception> _errors = new();
    private bool? _tablesIsObject;

    public ImportState(Dictionary<string, TableBase> tablesByName, IReadOnlyCollection<string>? columns)
    {
        _tablesByName = tablesByName;
        Columns = columns is null ? null : new HashSet<string>(columns, StringComparer.Ordinal);
    }

    public IReadOnlyCollection<string>? Columns { get; }
    public StringCache Strings { get; } = new();

    /// <summary>A later "tables" member replaces an earlier one, as in a document where the last member wins.</summary>
    public void StartTables(bool isObject)
    {
        _tablesIsObject = isObject;
        _rows.Clear();
        _errors.Clear();
    }

    public TableBase? Find(string name) => _tablesByName.GetValueOrDefault(name);

    public void Fail(TableBase table, Exception error)
    {
        _rows.Remove(table);
        _errors[table] = error;
    }

    public void Finish(TableBase table, TableReader reading)
    {
        if (reading.Error is not null)
        {
            Fail(table, reading.Error);
            return;
        }
        _errors.Remove(table);
        _rows[table] = reading.Rows;
    }

    /// <exception cref="FormatException">The first fault, checking tables in registration order.</exception>
    public Dictionary<TableBase, OrderedDictionary<string, RowBase>> Result(IEnumerable<TableBase> registered)
    {
        if (_tablesIsObject is null)
            throw new FormatException("gamedb tables object not found");
        if (_tablesIsObject == false)
            throw new FormatException("gamedb tables object not a dictionary");
        foreach (var table in registered)
        {
            if (_errors.TryGetValue(table, out var error))
                throw error;
            if (!_rows.ContainsKey(table))
                throw new FormatException("gamedb missing table: " + table.Name);
        }
        return _rows;
    }
}
