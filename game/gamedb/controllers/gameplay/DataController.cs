namespace Vantor.Korv;

/// <summary>
/// Reads one table of the game or logic database and converts its rows into fresh records on every call; holds
/// no records. The creating data manager binds it once with <see cref="Init(GameDBKorv.GameDB?, bool)"/> or
/// <see cref="Init(GameDBKorvLogic.GameDB?, bool)"/>; the databases belong to that manager. Main thread only.
/// </summary>
public abstract class DataController<T, U> : IDBConverter<T, U>, IDataController where T : class, new() where U : GameDBLibrary.RowBase
{
    protected GameDBKorv.GameDB? gameDB;
    protected GameDBKorvLogic.GameDB? logicDB;

    protected DataController() { }

    public bool isInitialized { get; protected set; }

    public GameDBKorv.GameDB? GameDB => gameDB;
    public GameDBKorvLogic.GameDB? LogicDB => logicDB;

    T? IDBConverter<T, U>.Convert(U? dbData) => Convert(dbData);

    public abstract T? Convert(U? dbData);

    public abstract U? GetById(string? id);

    public abstract List<T?>? GetValues();

    public abstract List<string>? GetIds();

    protected abstract void AddExtraData(T? data);

    /// <summary>Binds the game database; ignored once bound unless forced. The logic database is left alone.</summary>
    public void Init(GameDBKorv.GameDB? gameDB, bool foreceInit)
    {
        if (isInitialized && !foreceInit)
            return;
        this.gameDB = gameDB;
        isInitialized = true;
    }

    /// <summary>Binds the logic database; ignored once bound unless forced. The game database is left alone.</summary>
    public void Init(GameDBKorvLogic.GameDB? logicDB, bool foreceInit)
    {
        if (isInitialized && !foreceInit)
            return;
        this.logicDB = logicDB;
        isInitialized = true;
    }

    /// <summary>A new, completed record of the row keyed <paramref name="id"/>, or null when there is none.</summary>
    public T? GetData(string? id)
    {
        var row = GetById(id);
        return row is null ? null : ConvertCompleted(row, out var record) ? record : null;
    }

    /// <summary>One record per row in row order (a null element for a row that converts to nothing); null for no rows.</summary>
    protected List<T?>? GetValues<TKey>(OrderedDictionary<TKey, U>? table) where TKey : notnull
    {
        var rows = GetDBValues(table);
        if (rows is null || rows.Count == 0)
            return null;
        var records = new List<T?>(rows.Count);
        foreach (var row in rows)
        {
            if (ConvertCompleted(row, out var record))
                records.Add(record);
        }
        return records;
    }

    /// <summary>
    /// Converts and completes one row. A reference to a row that does not exist is content damage: it is logged
    /// with the row's key and the row is treated as absent, so one broken row does not take a whole list with it.
    /// </summary>
    private bool ConvertCompleted(U row, out T? record)
    {
        try
        {
            record = Convert(row);
            AddExtraData(record);
            return true;
        }
        catch (KeyNotFoundException e)
        {
            Debug.LogError("[" + GetType().Name + "] Row " + row.Name + " is skipped: " + e.Message);
            record = null;
            return false;
        }
    }

    protected List<U>? GetDBValues<TKey>(OrderedDictionary<TKey, U>? table) where TKey : notnull
    {
        if (table is null || table.Count == 0)
            return null;
        var rows = new List<U>(table.Count);
        foreach (var key in table.Keys)
            rows.Add(table[key]);
        return rows;
    }

    protected List<string>? GetDBIds(OrderedDictionary<string, U>? table)
    {
        if (table is null || table.Count == 0)
            return null;
        return new List<string>(table.Keys);
    }

    /// <summary>
    /// A new controller of another record kind bound to this controller's database, for completing records from
    /// other tables: it reads the same database object even after the manager has reloaded.
    /// </summary>
    protected C Sibling<C>() where C : IDataController, new()
    {
        var controller = new C();
        if (gameDB is not null)
            controller.Init(gameDB, false);
        else
            controller.Init(logicDB, false);
        return controller;
    }
}
