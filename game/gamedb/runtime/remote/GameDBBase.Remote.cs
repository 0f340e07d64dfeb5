using System.Text;

namespace GameDBLibrary;

public partial class GameDBBase
{
    public const string CachePathFormat = "gamedb/{0}/{1}.gamedb";

    /// <summary>
    /// Updates the database from the update server, as <see cref="UpdateFromServer"/>;
    /// <paramref name="onImport"/> receives only the final import's result. Without it nothing is imported at the end.
    /// </summary>
    public RequestUpdater ImportFromServer(string serverHost, string downloadHost, string userID, string tag, string originalJSON,
        string cachePath, string key, string salt, IReadOnlyCollection<string>? columImportList, Action<Exception?>? onImport) =>
        ImportFromServer(serverHost, downloadHost, userID, tag, originalJSON, cachePath, key, salt, columImportList,
            onImport is null ? null : result => onImport(result.ImportError), importAtEnd: onImport is not null);

    /// <summary>
    /// Loads the cached update (without notification), asks the server for a newer deployment, caches what it
    /// gets in the encrypted form under <see cref="CachePathFormat"/> below <paramref name="cachePath"/> and imports
    /// the result with notification. When the request fails the base text is imported: the usable cache, else
    /// <paramref name="originalJSON"/>. Call from the main thread; completions that arrive on another thread are
    /// carried to <see cref="MainThread"/>, so the import never runs beside the game's reads.
    /// </summary>
    /// <param name="key">Password of the encrypted form; with <paramref name="salt"/> (at least 8 bytes) from settings, never built in.</param>
    /// <returns>The request handle: call its Update each frame until <paramref name="onComplete"/> ran.</returns>
    public RequestUpdater UpdateFromServer(string serverHost, string downloadHost, string userID, string tag, string originalJSON,
        string cachePath, string key, string salt, IReadOnlyCollection<string>? columImportList, Action<RemoteUpdateResult>? onComplete) =>
        ImportFromServer(serverHost, downloadHost, userID, tag, originalJSON, cachePath, key, salt, columImportList, onComplete, importAtEnd: true);

    private RequestUpdater ImportFromServer(string serverHost, string downloadHost, string userID, string tag, string originalJSON,
        string cachePath, string key, string salt, IReadOnlyCollection<string>? columns, Action<RemoteUpdateResult>? onComplete, bool importAtEnd)
    {
        var file = Path.Combine(cachePath, string.Format(CachePathFormat, Utils.SafePathSegment(tag), Utils.SafePathSegment(ScopeName)));
        var cached = LoadCache(file, key, salt, columns);
        var update = new RemoteUpdate(this, file, key, salt, columns, held: cached ?? originalJSON, onComplete, importAtEnd);
        var checksum = Utils.GetChecksum(Encoding.UTF8.GetBytes(update.Held));
        return Remote.GetLatestDeployment(serverHost, downloadHost, ScopeName, tag, checksum, userID, key, salt, update.OnAnswer);
    }

    private string? LoadCache(string file, string key, string salt, IReadOnlyCollection<string>? columns)
    {
        string? text;
        try
        {
            if (Platform.Storage.SafeFile.ReadIfPresent(file, Platform.Storage.SafeFile.OwnLimit) is not { } bytes)
                return null;
            text = BinaryGameDB.Deserialize(bytes, key, salt);
        }
        catch (Exception e)
        {
            Logger.LogException(e);
            return null;
        }
        if (text is not null && Import(text, columns, false) is null)
            return text;
        Logger.Log("gamedb cache did not import; deleting " + file);
        try
        {
            File.Delete(file);
        }
        catch (Exception e)
        {
            Logger.LogException(e);
        }
        return null;
    }
}
