/*
 * Settles one remote update: it turns the server's answer into a text, imports or caches that
 * text, and reports through the completion callback. OnAnswer lets the first answer through and
 * brings it to the constructing thread, or to the database's MainThread queue. Finish then builds
 * the text, tests it with CheckImport and falls back to Held when that fails. With importAtEnd
 * unset, a good text only goes to the cache and no import runs.
 */
using Platform.Storage;

namespace GameDBLibrary;

/// <summary>The state of one remote update, from the server's answer to the final import.</summary>
internal sealed class RemoteUpdate
{
    private readonly GameDBBase _db;
    private readonly string _cacheFile;
    private readonly string _key;
    private readonly string _salt;
    private readonly IReadOnlyCollection<string>? _columns;
    private readonly Action<RemoteUpdateResult>? _onComplete;
    private readonly bool _importAtEnd;
    /// <summary>
    /// Taken at construction, so the object must be created on the thread that may import.
    /// </summary>
    private readonly int _ownerThread = Environment.CurrentManagedThreadId;
    private int _answered;

    public RemoteUpdate(GameDBBase db, string cacheFile, string key, string salt, IReadOnlyCollection<string>? columns,
        string held, Action<RemoteUpdateResult>? onComplete, bool importAtEnd)
    {
        _db = db;
        _cacheFile = cacheFile;
        _key = key;
        _salt = salt;
        _columns = columns;
        Held = held;
        _onComplete = onComplete;
        _importAtEnd = importAtEnd;
    }

    /// <summary>The text the update starts from, which is also the base a patch applies to and the fallback.</summary>
    public string Held { get; }

    public void OnAnswer(Exception? error, string? text, int revision)
    {
        // The atomic exchange makes a second answer a no-op, even when two arrive at once on
        // different threads.
        if (Interlocked.Exchange(ref _answered, 1) == 1)
            return;
        if (Environment.CurrentManagedThreadId == _ownerThread)
            Finish(error, text, revision);
        else if (_db.MainThread is { } mainThread)
            mainThread.Enqueue(() => Finish(error, text, revision));
        else
        {
            var problem = new InvalidOperationException("remote gamedb update completed off the main thread and no MainThread dispatcher is set; nothing imported");
            _db.Logger.LogException(problem);
            _onComplete?.Invoke(new RemoteUpdateResult(error ?? problem, problem, revision, false));
        }
    }

    // A new text replaces the cached one only once it is known to import: a well-formed answer that the
    // database cannot take must not cost the good update in the cache.
    private void Finish(Exception? error, string? text, int revision)
    {
        string? fresh = null;
        if (error is null && text is not null)
        {
            try
            {
                // Revision 0 carries a whole text; any other revision carries a patch against
                // Held. A patch that throws becomes the update error.
                fresh = revision == 0 ? text : JsonPatch.Patch(Held, text);
            }
            catch (Exception e)
            {
                error = e;
            }
        }
        if (fresh is not null && _db.CheckImport(fresh, _columns) is { } unusable)
        {
            error = NotImported(unusable);
            fresh = null;
        }
        if (error is not null)
        {
            _db.Logger.Log(error.Message);
            revision = -1;
        }
        if (!_importAtEnd)
        {
            if (fresh is not null)
                StoreCache(fresh);
            _onComplete?.Invoke(new RemoteUpdateResult(error, null, revision, false));
            return;
        }
        // Without a fresh text, Held is imported, so the database is loaded even after a failed
        // update. The cache is written only after a fresh text imported without error.
        var importError = _db.Import(fresh ?? Held, _columns, true);
        if (fresh is not null && importError is null)
            StoreCache(fresh);
        _onComplete?.Invoke(new RemoteUpdateResult(error, importError, revision, true));
    }

    private static RemoteUpdateException NotImported(Exception cause) =>
        new("downloaded gamedb does not import; the cached update is kept: " + cause.Message, cause);

    private void StoreCache(string text)
    {
        // A failed cache write is logged only, so the callback still runs with the update's own
        // result.
        try
        {
            if (BinaryGameDB.Serialize(text, _key, _salt) is not { } bytes)
                return;
            AtomicFile.WriteAllBytes(_cacheFile, bytes);
        }
        catch (Exception e)
        {
            _db.Logger.LogException(e);
        }
    }
}
