namespace GameDBLibrary;

/// <summary>The store behind a database: its registered tables, its name and its logger.</summary>
public class GameDBInternal : IGameDB
{
    private const int ExcerptLength = 240;

    /// <summary>Invoked after every import that asks for notification, whether it succeeded or failed.</summary>
    public Action? OnDBLoaded;

    private readonly OrderedDictionary<string, TableBase> m_tables = new(StringComparer.Ordinal);
    private readonly string m_name;
    private Logger m_logger = new();

    public GameDBInternal(string name)
    {
        m_name = name ?? throw new ArgumentNullException(nameof(name));
    }

    public OrderedDictionary<string, TableBase> Tables => m_tables;
    public string Name => m_name;

    public Logger Logger
    {
        get => m_logger;
        set => m_logger = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The result of the last import: null after a success.</summary>
    public Exception? LastImportError { get; private set; }

    /// <summary>
    /// Imports a whole database text. All tables are read into new rows first and committed together only when
    /// every table succeeded, so a failed import leaves the database as it was. Never raises: the error is
    /// logged (with an excerpt of the text) and returned. Runs on the caller's thread; nobody may read the
    /// database meanwhile.
    /// </summary>
    /// <param name="columnImportList">When given, only these fields are read, in every table.</param>
    public Exception? Import(string? jsonData, IReadOnlyCollection<string>? columnImportList, bool notify)
    {
        Exception? error = null;
        try
        {
            var rows = GameDBSerializer.DeserializeData(m_tables, jsonData, columnImportList);
            foreach (var (table, tableRows) in rows)
                table.ReplaceRows(tableRows);
        }
        catch (Exception e)
        {
            error = e;
            m_logger.LogError("failed to import gameDB");
            m_logger.LogError(Excerpt(jsonData));
            m_logger.LogException(e);
        }
        LastImportError = error;
        if (notify)
            OnDBLoaded?.Invoke();
        return error;
    }

    /// <summary>Whether the text would import (with the same columns), without changing the database or
    /// notifying: the error an import would return, or null.</summary>
    public Exception? CheckImport(string? jsonData, IReadOnlyCollection<string>? columnImportList)
    {
        try
        {
            GameDBSerializer.DeserializeData(m_tables, jsonData, columnImportList);
            return null;
        }
        catch (Exception e)
        {
            return e;
        }
    }

    /// <exception cref="NotImplementedException">Always: data comes in only through <see cref="Import"/>.</exception>
    public void Load(string path) => throw new NotImplementedException("Only Import is supported for runtime dbs");

    private static string Excerpt(string? json)
    {
        if (json is null)
            return "gameDB text: none";
        if (json.Length <= ExcerptLength)
            return "gameDB text: " + json;
        return $"gameDB text ({json.Length} characters) begins: {json[..ExcerptLength]}";
    }
}
