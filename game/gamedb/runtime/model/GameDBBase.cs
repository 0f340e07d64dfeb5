using Platform.Threading;

namespace GameDBLibrary;

/// <summary>
/// Base of every database class. A generated database passes its name and scope, registers one table per
/// table into <see cref="Tables"/> under the table's name (each with a row factory that makes its row class
/// with the key and this database), may install its own <see cref="Logger"/>, and from then on never changes
/// its table set. Data enters only through <see cref="Import(string?, bool)"/> and the remote update.
/// Not thread-safe: fill and read on one thread at a time.
/// </summary>
public partial class GameDBBase
{
    /// <summary>Told after each import that asks for notification, in the order added; read <see cref="LastImportError"/> for its result.</summary>
    public readonly List<Action> OnDBLoaded = new();

    /// <summary>Names the database on the update server and in the update cache.</summary>
    public readonly string ScopeName;

    private readonly GameDBInternal m_internal;

    public GameDBBase(string dbName, string scopeName)
    {
        m_internal = new GameDBInternal(dbName);
        m_internal.OnDBLoaded = () =>
        {
            if (OnDBLoaded.Count == 0)
                return;
            // A failing listener must not stop the others, nor turn the import into a raising call.
            foreach (var listener in OnDBLoaded.ToArray())
            {
                try
                {
                    listener();
                }
                catch (Exception e)
                {
                    m_internal.Logger.LogException(e);
                }
            }
        };
        ScopeName = scopeName ?? throw new ArgumentNullException(nameof(scopeName));
    }

    public string Name => m_internal.Name;

    public Logger Logger
    {
        get => m_internal.Logger;
        set => m_internal.Logger = value;
    }

    public OrderedDictionary<string, TableBase> Tables => m_internal.Tables;

    /// <summary>The result of the last import: null after a success.</summary>
    public Exception? LastImportError => m_internal.LastImportError;

    /// <summary>
    /// Where the remote update brings completions that arrive on another thread, so its import runs on the
    /// main thread. Set once at start-up.
    /// </summary>
    public MainThreadDispatcher? MainThread { get; set; }

    /// <summary>Imports a whole database text, all tables or none; returns the error or null, never raises.</summary>
    public Exception? Import(string? jsonData, bool notify) => m_internal.Import(jsonData, null, notify);

    /// <summary>As <see cref="Import(string?, bool)"/>, reading only the listed fields.</summary>
    public Exception? Import(string? jsonData, IReadOnlyCollection<string>? columImportList, bool notify) =>
        m_internal.Import(jsonData, columImportList, notify);

    /// <summary>The error an import of the text would return, or null; the database is not changed.</summary>
    internal Exception? CheckImport(string? jsonData, IReadOnlyCollection<string>? columImportList) =>
        m_internal.CheckImport(jsonData, columImportList);

    public TableBase RegisterTable(TableBase table)
    {
        Tables.Add(table.Name, table);
        return table;
    }
}
