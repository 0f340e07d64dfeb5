/*
 * Checks the remote update from end to end: the database asks a loopback server for something
 * newer than its base text, downloads a full text or a patch, imports the outcome and keeps it in
 * a cache folder. Tests set the server's replies through _answer for the POST query and _downloads
 * for the files, mostly with Deploy. Update then starts the work and pumps the handle and the
 * main-thread dispatcher until the result callback has run. The result keeps a failed update apart
 * from a failed import, because the cached or shipped text is imported when the update fails.
 */
using System.Text;
using System.Text.Json.Nodes;
using GameDBLibrary;
using Platform.Threading;

namespace Tests.gamedb.runtime;

/// <summary>Each test runs in an engine of its own, whose <see cref="WebRequestHelper"/> entries it sets.</summary>
public sealed class RemoteUpdateTests : IDisposable
{
    private const string Key = "update-password";
    private const string Salt = "update-salt-8";
    private static readonly string Original = TestTexts.Good;
    private static readonly string Newer = TestTexts.Database("\"fresh\": " + TestTexts.Pear);

    private readonly string _cache = Directory.CreateTempSubdirectory("gamedb-cache-").FullName;
    private readonly MainThreadDispatcher _mainThread = new();
    private readonly RecordingLogger _logger = new();
    private readonly TestDB _db = new();
    /// <summary>
    /// Gets the thread id each time listeners are told, so it shows both how many notified imports
    /// ran and on which thread.
    /// </summary>
    private readonly List<int> _importThreads = new();
    private readonly Dictionary<string, byte[]> _downloads = new();
    private Func<string, string> _answer = _ => """{"success": false}""";
    private readonly LoopbackServer _server;
    private readonly global::HexKitchen.Boot.HeadlessHost _host = new();

    public RemoteUpdateTests()
    {
        _db.Logger = _logger;
        _db.MainThread = _mainThread;
        _db.OnDBLoaded.Add(() => _importThreads.Add(Environment.CurrentManagedThreadId));
        _server = new LoopbackServer(r =>
        {
            if (r.Method == "POST")
                return (200, Encoding.UTF8.GetBytes(_answer(Encoding.UTF8.GetString(r.Body))));
            // A path followed by an empty query still has to match its key in _downloads.
            var path = r.PathAndQuery.TrimEnd('?');
            return _downloads.TryGetValue(path, out var bytes) ? (200, bytes) : (404, []);
        });
    }

    public void Dispose()
    {
        // The server stops first, so it no longer answers requests while the folder is being
        // removed.
        _server.Dispose();
        _host.Dispose();
        Directory.Delete(_cache, true);
    }

    private sealed class RecordingLogger : Logger
    {
        public List<string> Lines { get; } = new();
        public override void Log(string message) { lock (Lines) Lines.Add(message); }
        public override void LogError(string message) { lock (Lines) Lines.Add("Error: " + message); }
        public override void LogException(Exception exception) { lock (Lines) Lines.Add("Exception: " + exception.Message); }
    }

    private string CacheFile(string tag = "live") => Path.Combine(_cache, "gamedb", tag, "Test.gamedb");

    /// <summary>
    /// Runs one update to its end and returns the result. The server argument replaces only the
    /// first address, so a test can break the query alone. The default ends in a slash to show that
    /// joining it with the request path does not double the slash.
    /// </summary>
    private RemoteUpdateResult Update(string tag = "live", string? server = null)
    {
        RemoteUpdateResult? result = null;
        var handle = _db.UpdateFromServer(server ?? _server.Address + "/", _server.Address, "user-1", tag, Original, _cache, Key, Salt, null, r => result = r);
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // The callback only runs while this thread pumps, so both calls are needed in the loop.
        // After ten seconds the wait ends with a TimeoutException, so a stuck update cannot hang
        // the run.
        while (result is null && DateTime.UtcNow < deadline)
        {
            handle.Update();
            _mainThread.Drain();
            Thread.Sleep(1);
        }
        return result ?? throw new TimeoutException("the update never finished");
    }

    /// <summary>
    /// Revision 0 stands for a complete database text, while the tests with a higher revision
    /// supply a JSON patch. Either one is packed by BinaryGameDB with the same key and salt that
    /// Update passes.
    /// </summary>
    private void Deploy(string path, int revision, string text)
    {
        _downloads[path] = BinaryGameDB.Serialize(text, Key, Salt)!;
        _answer = _ => "{\"success\": {\"path\": \"" + path + "\", \"revision\": " + revision + "}}";
    }

    /// <summary>
    /// Splits a multipart body at its boundary. In a part such as name="tag", a blank line, then
    /// live, the text between the first quotes is the field name and the text after the blank line
    /// is the value. Pieces without a name, such as the closing marker, are dropped.
    /// </summary>
    private static Dictionary<string, string> Fields(LoopbackServer.Received request)
    {
        var text = Encoding.UTF8.GetString(request.Body);
        var parts = text.Split("--AaB03x").Where(p => p.Contains("name=")).ToArray();
        return parts.ToDictionary(p => p.Split('"')[1], p => p.Split("\r\n\r\n")[1].TrimEnd('\r', '\n'));
    }

    [Fact]
    public void NothingNewerImportsTheShippedTextOnTheMainThread()
    {
        var result = Update();

        // Revision -1 with no update error means that the server had nothing newer.
        Assert.Equal(new RemoteUpdateResult(null, null, -1, true), result);
        var query = _server.Requests.Single();
        Assert.Equal("/gamedb/getcurrent", query.PathAndQuery);
        Assert.Equal(["scope", "tag", "checksum", "userID"], Fields(query).Keys);
        Assert.Equal(["Test", "live", Utils.GetChecksum(Encoding.UTF8.GetBytes(Original)), "user-1"], Fields(query).Values);
        Assert.Equal([Environment.CurrentManagedThreadId], _importThreads);
        Assert.Equal(2, _db.ItemTable.Data.Count);
        Assert.False(File.Exists(CacheFile()));
    }

    [Fact]
    public void FullDeploymentIsImportedCachedAndUsedNextTime()
    {
        Deploy("/files/rev0.bin", 0, Newer);
        Assert.Equal(new RemoteUpdateResult(null, null, 0, true), Update());
        Assert.Equal(["fresh"], _db.ItemTable.Data.Keys);
        Assert.Equal(Newer, BinaryGameDB.Deserialize(File.ReadAllBytes(CacheFile()), Key, Salt));

        // The number 0 is accepted as "nothing newer", just like false.
        _answer = _ => """{"success": 0}""";
        // Puts the shipped rows back, so that finding "fresh" again shows that the second update
        // read the cache.
        _db.Import(Original, false);
        Assert.Null(Update().ImportError);
        // The checksum sent is that of the text in use, now the cached one, so the server is asked
        // for something newer than the cache.
        Assert.Equal(Utils.GetChecksum(Encoding.UTF8.GetBytes(Newer)), Fields(_server.Requests.Last())["checksum"]);
        Assert.Equal(["fresh"], _db.ItemTable.Data.Keys);
    }

    [Fact]
    public void PatchAppliesToTheBaseText()
    {
        Deploy("/p.bin", 3, """[{"op": "remove", "path": "/tables/Item/apple"}]""");
        Assert.Equal(new RemoteUpdateResult(null, null, 3, true), Update());
        Assert.Equal(["pear"], _db.ItemTable.Data.Keys);
        // The cache holds the whole patched database, not the patch, so it can serve as the base
        // text next time.
        var cached = JsonNode.Parse(BinaryGameDB.Deserialize(File.ReadAllBytes(CacheFile()), Key, Salt)!)!;
        Assert.Null(cached["tables"]!["Item"]!["apple"]);
    }

    /// <summary>
    /// Each message is a part of the expected error. An answer of success: true is invalid although
    /// false is not, and a path without a revision is refused too. The last three answers are well
    /// formed and fail later, at the downloads that the test sets up.
    /// </summary>
    public static TheoryData<string, string> FailedAnswers => new()
    {
        { """{"error": {"message": "x", "code": 5}}""", "server error occured: x (5)" },
        { """{"error": "bad"}""", """invalid error response received: {"error": "bad"}""" },
        { """{"other": 1}""", """invalid response received: {"other": 1}""" },
        { "[1]", "invalid response received" },
        { """{"success": false, "success": false}""", "invalid response received" },
        { "", "empty response received" },
        { """{"success": {"path": "/missing.bin"}}""", "invalid response received" },
        { """{"success": true}""", "invalid response received" },
        { """{"success": {"path": "/garbage.bin", "revision": 0}}""", "Padding is invalid" },
        { """{"success": {"path": "/empty.bin", "revision": 0}}""", "unable to download revision" },
        { """{"success": {"path": "/badpatch.bin", "revision": 2}}""", "JsonPatch patch path invalid - path not valid - nothing" },
    };

    [Theory]
    [MemberData(nameof(FailedAnswers))]
    public void FailuresAreReportedApartFromTheFallbackImport(string answer, string message)
    {
        _downloads["/garbage.bin"] = new byte[48];
        _downloads["/empty.bin"] = [];
        _downloads["/badpatch.bin"] = BinaryGameDB.Serialize("""[{"op": "remove", "path": "/nothing"}]""", Key, Salt)!;
        _answer = _ => answer;

        var result = Update();

        // The update error is reported and logged, yet the shipped text is still imported exactly
        // once, and no cache file is written.
        Assert.Contains(message, result.UpdateError!.Message);
        Assert.Null(result.ImportError);
        Assert.True(result.Imported);
        Assert.Equal(-1, result.Revision);
        Assert.Contains(_logger.Lines, l => l.Contains(message));
        Assert.Equal(2, _db.ItemTable.Data.Count);
        Assert.Single(_importThreads);
        Assert.False(File.Exists(CacheFile()));
    }

    [Fact]
    public void UsableCacheIsPreferredWhenTheRequestFails()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(CacheFile())!);
        File.WriteAllBytes(CacheFile(), BinaryGameDB.Serialize(Newer, Key, Salt)!);
        string closed;
        // Starts and stops a server to get an address where nothing listens any more, so that the
        // query fails.
        using (var gone = new LoopbackServer(_ => (200, [])))
            closed = gone.Address;

        var result = Update(server: closed);

        Assert.NotNull(result.UpdateError);
        Assert.Null(result.ImportError);
        Assert.Equal(["fresh"], _db.ItemTable.Data.Keys);
        Assert.Single(_importThreads);
    }

    [Fact]
    public void AnAnswerThatDoesNotImportKeepsTheGoodCacheForTheNextStart()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(CacheFile())!);
        var good = BinaryGameDB.Serialize(Newer, Key, Salt)!;
        File.WriteAllBytes(CacheFile(), good);
        // This text unpacks correctly but lacks the tables, so the fault appears only when it is
        // tried as a database.
        Deploy("/unusable.bin", 0, """{"tables": {}}""");

        var result = Update();

        Assert.Contains("does not import; the cached update is kept", result.UpdateError!.Message);
        Assert.Equal((null, -1, true), (result.ImportError, result.Revision, result.Imported));
        Assert.Equal(["fresh"], _db.ItemTable.Data.Keys);
        // Listeners hear of one import only, so trying out the bad answer does not reach them.
        Assert.Single(_importThreads);
        Assert.Equal(good, File.ReadAllBytes(CacheFile()));

        // Without a final import the answer is still checked before it may replace the cache.
        var handle = _db.ImportFromServer(_server.Address, _server.Address, "u", "live", Original, _cache, Key, Salt, null, null);
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // The first such line was logged by the Update call above, so the second one marks the end
        // of this check. There is no callback to wait for.
        while (_logger.Lines.Count(l => l.Contains("does not import")) < 2 && DateTime.UtcNow < deadline)
        {
            handle.Update();
            _mainThread.Drain();
            Thread.Sleep(1);
        }
        Assert.Equal(good, File.ReadAllBytes(CacheFile()));

        _answer = _ => """{"success": false}""";
        Assert.Null(Update().UpdateError);
        Assert.Equal(Utils.GetChecksum(Encoding.UTF8.GetBytes(Newer)), Fields(_server.Requests.Last())["checksum"]);
        Assert.Equal(["fresh"], _db.ItemTable.Data.Keys);
    }

    /// <summary>
    /// A cache that unpacks but does not import is useless as a base, so it is removed and the
    /// query carries the checksum of the shipped text.
    /// </summary>
    [Fact]
    public void CacheThatDoesNotImportIsDeleted()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(CacheFile())!);
        File.WriteAllBytes(CacheFile(), BinaryGameDB.Serialize("""{"tables": {}}""", Key, Salt)!);

        Assert.Null(Update().ImportError);

        Assert.False(File.Exists(CacheFile()));
        Assert.Equal(Utils.GetChecksum(Encoding.UTF8.GetBytes(Original)), Fields(_server.Requests.Single())["checksum"]);
        Assert.Equal(2, _db.ItemTable.Data.Count);
    }

    /// <summary>
    /// Unlike a cache with bad content, one that cannot be unpacked stays on disk, and the
    /// exception is logged.
    /// </summary>
    [Fact]
    public void UnreadableCacheIsLoggedAndKept()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(CacheFile())!);
        File.WriteAllBytes(CacheFile(), new byte[7]);
        Assert.Null(Update().ImportError);
        Assert.True(File.Exists(CacheFile()));
        Assert.Contains(_logger.Lines, l => l.StartsWith("Exception: "));
    }

    [Fact]
    public void WithoutTheLzfLibraryCacheAndDownloadFailNamingThePackageAndTheShippedTextIsImported()
    {
        Deploy("/r.bin", 0, Newer);
        Directory.CreateDirectory(Path.GetDirectoryName(CacheFile())!);
        var cached = BinaryGameDB.Serialize(Newer, Key, Salt)!;
        File.WriteAllBytes(CacheFile(), cached);

        RemoteUpdateResult result;
        // The replacement library name applies only inside this block, which has to span the whole
        // update.
        using (Lzf.ProbeInstead("liblzf-not-here.so.1"))
            result = Update();

        Assert.Contains("liblzf1", result.UpdateError!.Message);
        // One line comes from reading the cache and one from unpacking the download. Neither stops
        // the shipped text from being imported.
        Assert.Equal(2, _logger.Lines.Count(l => l.Contains("liblzf1")));
        Assert.True(result.Imported);
        Assert.Equal(2, _db.ItemTable.Data.Count);
        Assert.Equal(cached, File.ReadAllBytes(CacheFile()));
    }

    [Fact]
    public void TagCannotLeaveTheCacheFolder()
    {
        Deploy("/r.bin", 0, Newer);
        Assert.Null(Update(tag: "../../x/..").UpdateError);
        var written = Directory.GetFiles(_cache, "*.gamedb", SearchOption.AllDirectories).Single();
        // The separators in the tag become underscores, so the whole tag is one folder name below
        // gamedb. A tag of just ".." would still climb a level, so it gets an underscore in front,
        // and an empty one becomes "_".
        Assert.Equal(Path.Combine(_cache, "gamedb", ".._.._x_..", "Test.gamedb"), written);
        Assert.Equal("_..", Utils.SafePathSegment(".."));
        Assert.Equal("_", Utils.SafePathSegment(""));
    }

    [Fact]
    public void WithoutOnImportTheCacheIsWrittenButNothingImported()
    {
        Deploy("/r.bin", 0, Newer);
        var handle = _db.ImportFromServer(_server.Address, _server.Address, "u", "live", Original, _cache, Key, Salt, null, null);
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!File.Exists(CacheFile()) && DateTime.UtcNow < deadline)
        {
            handle.Update();
            _mainThread.Drain();
        }
        // The file appears before a late import could have run, so the test waits briefly and
        // drains once more before asserting that none did.
        Thread.Sleep(20);
        _mainThread.Drain();
        Assert.Equal(Newer, BinaryGameDB.Deserialize(File.ReadAllBytes(CacheFile()), Key, Salt));
        Assert.Empty(_importThreads);
        Assert.Empty(_db.ItemTable.Data);
    }

    [Fact]
    public void PolledBridgeRunsTheUpdateInsideUpdateCalls()
    {
        WebRequestHelper.Request = new GameDBLibraryEngine.WebRequest();
        // Without a dispatcher nothing is drained here: the import and the callback have to run
        // inside handle.Update on the calling thread.
        _db.MainThread = null;
        Deploy("/r.bin", 0, Newer);
        // The callback passes null on success, so a marker exception stands for "not called yet".
        Exception? imported = new("not yet");
        var handle = _db.ImportFromServer(_server.Address, _server.Address, "u", "live", Original, _cache, Key, Salt, null, e => imported = e);
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (imported is { Message: "not yet" } && DateTime.UtcNow < deadline)
            handle.Update();
        Assert.Null(imported);
        Assert.Equal(["fresh"], _db.ItemTable.Data.Keys);
        Assert.Equal([Environment.CurrentManagedThreadId], _importThreads);
        // Once finished, the update has taken its own callbacks off the handle, so further polling
        // would do nothing.
        Assert.Empty(handle.OnUpdate);
    }

    /// <summary>
    /// Slashes and backslashes at the joint collapse into one slash, and an empty side yields the
    /// other side unchanged.
    /// </summary>
    [Theory]
    [InlineData("http://h/", "/gamedb/getcurrent", "http://h/gamedb/getcurrent")]
    [InlineData("http://h\\", "\\x", "http://h/x")]
    [InlineData("", "b", "b")]
    [InlineData("a", "", "a")]
    public void UrlCombine(string a, string b, string joined) => Assert.Equal(joined, Utils.UrlCombine(a, b));

    [Fact]
    public void ChecksumIsLowercaseMd5() =>
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", Utils.GetChecksum("abc"u8.ToArray()));
}
