/*
 * Drives remote thumbnails end to end: SpriteProviderImpl fetches pictures from a loopback
 * ImageServer, keeps them on disk and raises a success or an error event. The constructor wires
 * the remote configuration, the HTTP service and the two event handlers, which collect ids in
 * _ready and _failed. A typical test adds a row with Entry, calls GetThumbnail, which gives null
 * while work is pending, steps frames with StepUntilSettled, then checks the ids, the request
 * count and the files. Other tests change the data source or the host to see which picture or
 * record wins.
 */
using System.Security.Cryptography;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Drawing;
using Platform.Net;
using Vantor;
using Vantor.Korv;
using Vantor.Taliq;

namespace Tests.framework.Sprites;

public sealed class ThumbnailTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ImageServer _server = new();
    private readonly SpriteProviderImpl _provider;
    /// <summary>
    /// The configuration is given this same object, so rows that a test adds later are visible to
    /// the provider without loading the configuration again.
    /// </summary>
    private readonly RemoteThumbnailsConfigData _remote = new() { thumbnails = new() };
    private readonly List<string> _ready = new();
    private readonly List<string> _failed = new();
    /// <summary>
    /// Colours depend on the position, so a test can tell whether columns or rows were mixed up.
    /// The width of 3 also sets this picture apart from _blue, which is 2 wide.
    /// </summary>
    private readonly byte[] _red = TestPng.Rgba(3, 2, (x, y) => ((byte)(200 + x), (byte)(10 * y), 30, 255));
    private readonly byte[] _blue = TestPng.Rgba(2, 2, (_, _) => (0, 0, 255, 128));

    public ThumbnailTests()
    {
        var config = Singleton<RemoteConfigManagerImpl>.instance!;
        config.Init(false);
        config.SetLoadedConfig(new RemoteConfigData { thumbnails = _remote });
        _provider = Singleton<SpriteProviderImpl>.instance!;
        // Reachability is forced on, so the result does not depend on whether the machine running
        // the tests has a network.
        _provider.Http = new HttpService(_host.Engine.Dispatcher, new NetworkReachability { ForcedReachable = true });
        _provider.Init(true);
        // The events are static while the handlers belong to this instance, so Subscription is
        // given a way to remove each handler as well as to add it.
        _ = global::Platform.Core.Subscription.To<string, Sprite>(global::Platform.Core.Engine.Current,
            h => SpriteProviderImpl.OnSpriteDownloadSuccess += h, h => SpriteProviderImpl.OnSpriteDownloadSuccess -= h, Ready);
        _ = global::Platform.Core.Subscription.To<string>(global::Platform.Core.Engine.Current,
            h => SpriteProviderImpl.OnSpriteDownloadError += h, h => SpriteProviderImpl.OnSpriteDownloadError -= h, Failed);
    }

    public void Dispose()
    {
        _server.Dispose();
        _host.Dispose();
    }

    private void Ready(string id, Sprite _) => _ready.Add(id);
    private void Failed(string id) => _failed.Add(id);

    private string ThumbFile(string id) => Path.Combine(_host.Engine.DataFolder, "thumbs", id);

    /// <summary>
    /// Adds a remote row and, if there is a body, serves it as id.png. A null tag becomes the
    /// lower-case MD5 of the body, so the row matches what the server sends; a test passes its own
    /// tag or url to break that match. The returned entry is the one in the list, and changing it
    /// changes the configuration.
    /// </summary>
    private RemoteThumbnailData Entry(string id, byte[]? body, string? tag = null, string? url = null)
    {
        if (body is not null)
            _server.Serve(id + ".png", body);
        var entry = new RemoteThumbnailData
        {
            id = id, url = url ?? _server.BaseUrl + id + ".png",
            eTag = tag ?? (body is null ? "" : Convert.ToHexStringLower(MD5.HashData(body))),
        };
        _remote.thumbnails!.Add(entry);
        return entry;
    }

    /// <summary>
    /// The argument is the total number of events since the test began, not the number of new ones:
    /// a second wait passes 2, a third 3. On a timeout it simply returns, and the assertions that
    /// follow report the failure.
    /// </summary>
    private void StepUntilSettled(int events)
    {
        var until = DateTime.UtcNow.AddSeconds(60);   // a fallback only: a busy machine can be slow
        while (_ready.Count + _failed.Count < events && DateTime.UtcNow < until)
        {
            _host.Step();
            // The short sleep gives the server and download tasks time to run between frames.
            Thread.Sleep(2);
        }
        // Two extra frames let a surplus event arrive, so that checks on the exact list of ids
        // would notice it.
        _host.StepFrames(2);
    }

    [Fact]
    public void FirstRequestStartsOneDownloadAndLaterRequestsUseTheDecodedPicture()
    {
        Entry("chef", _red);
        var data = _provider.GetThumbnailData("chef")!;
        // A record without an atlas marks a remote thumbnail, which is what sends GetThumbnail to
        // the download.
        Assert.Null(data.atlas);

        Assert.Null(_provider.GetThumbnail(data));
        Assert.Null(_provider.GetThumbnail(data));   // still downloading: no second download
        StepUntilSettled(1);

        Assert.Equal(new[] { "chef" }, _ready);
        var sprite = _provider.GetThumbnail(data)!;
        // Counted after three calls to GetThumbnail: the repeat during the download and the one
        // after it both made no request.
        Assert.Equal(1, _server.Requests);
        Assert.Equal((3, 2), (sprite.Texture.Width, sprite.Texture.Height));
        Assert.Equal(System.Numerics.Vector2.Zero, sprite.Pivot);
        Assert.Equal(100f, sprite.PixelsPerUnit);
        // The pixel at (2, 1) has red 200 + 2 and green 10 * 1. It lies in the Sub-filtered row,
        // so this also covers undoing that filter.
        Assert.Equal(Color.FromBytes(202, 10, 30, 255), sprite.Texture.GetPixel(2, 1));
        // The file holds the downloaded bytes unchanged, not a re-encoded picture.
        Assert.Equal(_red, File.ReadAllBytes(ThumbFile("chef")));
    }

    [Fact]
    public void AMatchingFileIsUsedWithoutTheNetworkAndANewTagFetchesAgain()
    {
        var entry = Entry("menu", _red);
        _provider.GetThumbnail(entry.ToThumbnailData());
        StepUntilSettled(1);

        _provider.UnloadNotPersistentAltases();   // a scene change forgets the picture in memory
        // Null again although the file is on disk, because the picture is not ready within this
        // call. The second success event arrives with the request count still at 1, so the bytes
        // came from the file.
        Assert.Null(_provider.GetThumbnail(entry.ToThumbnailData()));
        StepUntilSettled(2);
        Assert.Equal(1, _server.Requests);
        Assert.NotNull(_provider.GetThumbnail(entry.ToThumbnailData()));

        _server.Serve("menu.png", _blue);
        // The stored file still holds the red picture, whose MD5 no longer equals the tag, so it
        // cannot be reused and a second request follows.
        entry.eTag = Convert.ToHexStringLower(MD5.HashData(_blue));
        _provider.UnloadNotPersistentAltases();
        _provider.GetThumbnail(entry.ToThumbnailData());
        StepUntilSettled(3);
        Assert.Equal(2, _server.Requests);
        Assert.Equal(_blue, File.ReadAllBytes(ThumbFile("menu")));
        Assert.Equal(2, _provider.GetThumbnail(entry.ToThumbnailData())!.Texture.Width);
    }

    /// <summary>
    /// The first four ids contain path separators or dots that would lead out of the thumbs folder,
    /// and their error carries an empty id. "tagged" downloads normally but does not match its tag,
    /// and "gone" is answered with 404.
    /// </summary>
    public static TheoryData<string, string?, string, string> Refusals => new()
    {
        // id, url (null: the server's), tag (null: the body's), id the error carries
        { "../escape", null, "", "" },
        { "a/b", null, "", "" },
        { "a\\b", null, "", "" },
        { "..", null, "", "" },
        { "local", "file:///etc/passwd", "", "local" },
        { "ftp", "ftp://127.0.0.1/x.png", "", "ftp" },
        { "tagged", null, "0123456789abcdef0123456789abcdef", "tagged" },
        { "gone", "missing", "", "gone" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void UnsafeOrFailedThumbnailsRaiseTheErrorAndLeaveNoFile(string id, string? url, string tag, string errorId)
    {
        // The word "missing" stands for an address on the test server that serves nothing. It is
        // replaced here because the port is not known when the static rows are built.
        var entry = Entry(id, _red, tag, url is null ? null : url == "missing" ? _server.BaseUrl + "nothing-here.png" : url);
        using var log = Log.Capture();

        Assert.Null(_provider.GetThumbnail(entry.ToThumbnailData()));
        StepUntilSettled(1);

        Assert.Equal(new[] { errorId }, _failed);
        Assert.Empty(_ready);
        Assert.NotEmpty(log.Messages(LogLevel.Warning));
        var thumbs = Path.Combine(_host.Engine.DataFolder, "thumbs");
        // The folder may be absent when nothing was ever stored, so a missing folder and an empty
        // one both count as no file.
        Assert.True(!Directory.Exists(thumbs) || Directory.GetFiles(thumbs).Length == 0);
        // From the thumbs folder, "../escape" would land in the data folder itself, outside the
        // directory checked above.
        Assert.False(File.Exists(Path.Combine(_host.Engine.DataFolder, "escape")));
        // Bad ids and addresses that are not HTTP must be refused before any request. "tagged" and
        // "gone" are left out because they fail after the server has answered.
        if (errorId.Length == 0 || url is not null && !url.StartsWith("missing", StringComparison.Ordinal))
            Assert.Equal(0, _server.Requests);
    }

    [Fact]
    public void AnImageShippedUnderTheRemoteIdIsUsedWithoutADownload()
    {
        var folder = Path.Combine(Path.GetTempPath(), "hexkitchen-shipped-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "LocalThumbnails"));
        File.WriteAllBytes(Path.Combine(folder, "LocalThumbnails", "promo.png"), _blue);
        try
        {
            using var host = new HeadlessHost(content: new global::Platform.Resources.ContentRoot(folder));
            // The configuration and provider are fetched again now that a second host exists; the
            // fields were filled while the first was current.
            var config = Singleton<RemoteConfigManagerImpl>.instance!;
            config.Init(false);
            config.SetLoadedConfig(new RemoteConfigData { thumbnails = _remote });
            var provider = Singleton<SpriteProviderImpl>.instance!;
            var entry = Entry("promo", _red);

            var sprite = provider.GetThumbnail(entry.ToThumbnailData());

            // The shipped picture is 2 wide and the remote one 3, so the width tells which was
            // used. It comes back from the first call, with no null in between.
            Assert.Equal(2, sprite!.Texture.Width);
            host.StepFrames(3);
            Assert.Equal(0, _server.Requests);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void BytesThatAreNotAnImageGiveNoPicture()
    {
        // The tag is computed from these same bytes, so the tag check cannot be what fails; the
        // error comes from decoding.
        var entry = Entry("junk", "not a picture"u8.ToArray());
        _provider.GetThumbnail(entry.ToThumbnailData());
        StepUntilSettled(1);
        Assert.Equal(new[] { "junk" }, _failed);
    }

    [Theory]
    [MemberData(nameof(Tests.Platform.Drawing.ImageFixtures.Names), MemberType = typeof(Tests.Platform.Drawing.ImageFixtures))]
    public void DownloadedImagesDecodeOrRaiseTheErrorWithTheDecodersReasonLogged(string name)
    {
        var fixture = Tests.Platform.Drawing.ImageFixtures.All[name];
        var entry = Entry("fixture", fixture.Bytes);
        using var log = Log.Capture();

        _provider.GetThumbnail(entry.ToThumbnailData());
        StepUntilSettled(1);

        // A fixture without expected pixels is one the decoder must refuse. The warning has to
        // name the thumbnail and include the decoder's reason, so a bad picture can be traced from
        // the log.
        if (fixture.Expected is null)
        {
            Assert.Equal(new[] { "fixture" }, _failed);
            Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("\"fixture\"") && m.Contains(fixture.Refusal!));
            return;
        }
        Assert.Equal(new[] { "fixture" }, _ready);
        var sprite = _provider.GetThumbnail(entry.ToThumbnailData())!;
        Assert.Equal((fixture.Width, fixture.Height), (sprite.Texture.Width, sprite.Texture.Height));
    }

    /// <summary>
    /// Knows "coin" and "shared" but not "fresh". Its records carry an atlas, whereas remote ones
    /// have none, so the atlas id shows where a record came from.
    /// </summary>
    private sealed class FakeCatalog : IThumbnailDataSource
    {
        public AtlasData? GetAtlasData(string id) => id == "ui" ? new AtlasData { id = "ui", path = "Atlases/UI" } : null;
        public ThumbnailData? GetThumbnailData(string id) =>
            id is "coin" or "shared" ? new ThumbnailData(id) { atlas = new AtlasData { id = "ui", path = "Atlases/UI" } } : null;
    }

    /// <summary>
    /// "shared" exists on both sides, so the flag decides: true keeps the database record, false
    /// gives the remote one. "fresh" is remote only and is used even with the flag set. The word
    /// "absent" means no record at all, while null means a record without an atlas.
    /// </summary>
    [Theory]
    [InlineData("shared", true, "ui")]
    [InlineData("shared", false, null)]
    [InlineData("coin", false, "ui")]
    [InlineData("fresh", true, null)]
    [InlineData("nothing", false, "absent")]
    public void RemoteEntriesOverrideDatabaseThumbnailsUnlessToldNot(string id, bool dontOverride, string? atlas)
    {
        _provider.DataSource = new FakeCatalog();
        foreach (var remoteId in new[] { "shared", "fresh" })
            _remote.thumbnails!.Add(new RemoteThumbnailData { id = remoteId, url = "http://127.0.0.1/x", dontOverride = dontOverride });

        var data = _provider.GetThumbnailData(id);

        if (atlas == "absent")
        {
            Assert.Null(data);
            return;
        }
        Assert.Equal(id, data!.id);
        Assert.Equal(atlas, data.atlas?.id);
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(true, "ui")]
    public void RecordsTakeTheirThumbnailsAsTheSpriteProviderGivesThem(bool dontOverride, string? atlas)
    {
        // A power-up whose picture the remote configuration replaces shows the remote one.
        var db = Tests.gamedb.tables.TableFixtures.Game("""
            {"ThumbnailAtlas": {"ui": {"isPersistent": false, "path": "Atlases/UI"}},
             "Thumbnail": {"bomb": {"atlas": "ui"}},
             "PowerUp": {"Bomb": {"description": null, "lockedThumbnail": null, "name": null, "resourcePath": "p",
               "soundConfig": null, "thumbnail": "bomb", "tileId": null, "type": "DestroyLine"}}}
            """);
        _remote.thumbnails!.Add(new RemoteThumbnailData { id = "bomb", url = "http://127.0.0.1/x", dontOverride = dontOverride });
        var controller = new PowerUpDataController();
        controller.Init(db, false);

        var thumbnail = controller.GetData("Bomb")!.thumbnail!;

        Assert.Equal("bomb", thumbnail.id);
        // With the flag false the power-up's thumbnail has no atlas, so it is the remote record;
        // with it true the database row and its "ui" atlas remain.
        Assert.Equal(atlas, thumbnail.atlas?.id);
    }

    [Fact]
    public void OversizedOrSilentDownloadsFailWithoutAFile()
    {
        // One byte over the limit is the smallest body that must be refused.
        var huge = new byte[SpriteProviderImpl.MaxThumbnailBytes + 1];
        var big = Entry("big", huge, tag: "");
        // The system completes the connection for a listening socket even if nobody accepts it, so
        // the client connects and then waits for an answer until its own timeout ends the
        // download.
        var silent = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        silent.Start();   // never accepts: the request goes unanswered
        try
        {
            var port = ((System.Net.IPEndPoint)silent.LocalEndpoint).Port;
            var slow = Entry("slow", null, tag: "", url: "http://127.0.0.1:" + port + "/slow.png");
            using var log = Log.Capture();

            // The oversized one first, with the normal timeout, so a busy machine cannot turn it into a timeout.
            Assert.Null(_provider.GetThumbnail(big.ToThumbnailData()));
            StepUntilSettled(1);
            // Lowered just before the silent download, so the test waits about 0.2 s for the
            // failure.
            _provider.DownloadTimeout = TimeSpan.FromMilliseconds(200);
            Assert.Null(_provider.GetThumbnail(slow.ToThumbnailData()));
            StepUntilSettled(2);

            Assert.Equal(new[] { "big", "slow" }, _failed.Order());
            Assert.Empty(_ready);
            Assert.False(File.Exists(ThumbFile("big")));
            Assert.False(File.Exists(ThumbFile("slow")));
            // The size refusal must be logged as such, which shows that "big" failed for its
            // length and not for its content.
            Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("larger than", StringComparison.Ordinal));
        }
        finally
        {
            silent.Stop();
        }
    }
}
