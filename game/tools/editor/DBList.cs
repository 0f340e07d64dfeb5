namespace Vantor.Korv.Editor;

/// <summary>
/// The editing tool's list of database assets (made from its asset menu under <see cref="MENU_PATH"/>, file
/// <see cref="FILE_NAME"/>): the editor's dropdown sources keep the databases of the scene's data managers in
/// one, and ask it for a database by its type.
/// </summary>
public class DBList
{
    public const string MENU_PATH = "KorvAssets/DBList";
    public const string FILE_NAME = "DBList";

    public List<object?> dbs = new();

    /// <summary>The last listed asset whose type is exactly <typeparamref name="T"/> (a derived type does not count); none otherwise.</summary>
    public T? getDB<T>() where T : class
    {
        for (int i = dbs.Count - 1; i >= 0; i--)
            if (dbs[i] is { } db && db.GetType() == typeof(T))
                return (T)db;
        return null;
    }
}
