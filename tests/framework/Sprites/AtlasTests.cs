/*
 * Tests how SpriteProviderImpl loads, caches and unloads atlas sprites, using a Catalog in place
 * of the game's own thumbnail data. The constructor fetches the provider, gives it the catalog and
 * initialises it, and each test then asks for sprites by atlas id and name. Many checks compare
 * references, because getting the same object back is what shows that a result came from the
 * cache.
 */
using Vantor;
using Vantor.Korv;
using Vantor.Taliq;

namespace Tests.framework.Sprites;

public sealed class AtlasTests : IDisposable
{
    /// <summary>
    /// Holds three atlases: "ui" is unloaded on scene changes, "hud" is persistent, and "empty"
    /// takes its path from a field that a test can change later.
    /// </summary>
    private sealed class Catalog : IThumbnailDataSource
    {
        public string EmptyPath = "";
        public AtlasData? GetAtlasData(string id) => id switch
        {
            "ui" => new AtlasData { id = "ui", path = "Atlases/UI" },
            "hud" => new AtlasData { id = "hud", path = "Atlases/HUD", persistent = true },
            "empty" => new AtlasData { id = "empty", path = EmptyPath },
            _ => null,
        };

        /// <summary>
        /// The "coin" row names its atlas by id alone, so the path has to come from GetAtlasData.
        /// The "orphan" row has an atlas record without an id.
        /// </summary>
        public ThumbnailData? GetThumbnailData(string id) => id switch
        {
            "coin" => new ThumbnailData("coin") { atlas = new AtlasData { id = "ui" } },
            "orphan" => new ThumbnailData("orphan") { atlas = new AtlasData() },
            _ => null,
        };
    }

    private readonly HeadlessHost _host = new();
    private readonly Catalog _catalog = new();
    private readonly SpriteProviderImpl _provider;

    public AtlasTests()
    {
        // The field initialisers have run by now, so the host exists before the singleton is asked
        // for.
        _provider = Singleton<SpriteProviderImpl>.instance!;
        _provider.DataSource = _catalog;
        _provider.Init(false);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AtlasSpritesAreDrawnOnceAndServedByName()
    {
        var coin = _provider.GetAtlasSprite("ui", "coin");
        Assert.Equal("coin", coin!.Name);
        Assert.Same(coin, _provider.GetAtlasSprite("ui", "coin"));
        Assert.Same(coin, _provider.GetThumbnail(_provider.GetThumbnailData("coin")));
        Assert.Null(_provider.GetAtlasSprite("nowhere", "coin"));
        Assert.Null(_provider.GetThumbnail(_provider.GetThumbnailData("orphan")));   // a row without an atlas id
    }

    [Fact]
    public void AnAtlasWithoutAPathStaysEmptyForTheLifeOfTheMap()
    {
        Assert.Null(_provider.GetAtlasSprite("empty", "coin"));
        // Supplying a path now has no effect, because the empty result of the first lookup is
        // remembered. Init(true) drops it, and the next request reads the new path.
        _catalog.EmptyPath = "Atlases/Late";
        Assert.Null(_provider.GetAtlasSprite("empty", "coin"));
        _provider.Init(true);
        Assert.NotNull(_provider.GetAtlasSprite("empty", "coin"));
    }

    [Fact]
    public void SceneChangesUnloadOnlyNonPersistentAtlases()
    {
        _provider.PreloadAtlas(new[] { "ui", "hud" });
        var hud = _provider.GetAllAtlasSprites("hud");
        var ui = _provider.GetAllAtlasSprites("ui");

        _provider.UnloadNotPersistentAltases();

        Assert.Same(hud, _provider.GetAllAtlasSprites("hud"));
        Assert.NotSame(ui, _provider.GetAllAtlasSprites("ui"));   // loaded again on its next use
    }

    [Fact]
    public void ARemoteThumbnailShowsItsLocalPictureUntilDownloaded()
    {
        var config = Singleton<RemoteConfigManagerImpl>.instance!;
        config.Init(false);
        config.SetLoadedConfig(new RemoteConfigData
        {
            thumbnails = new RemoteThumbnailsConfigData
            {
                thumbnails = new() { new RemoteThumbnailData { id = "promo", localId = "coin", url = "" } },
            },
        });

        // The catalog does not know "promo", so the record comes from the remote configuration.
        // Its localId leads to the "coin" sprite, which is returned at once although no download
        // has happened.
        var shown = _provider.GetThumbnail(_provider.GetThumbnailData("promo"));

        Assert.Equal("coin", shown!.Name);
    }
}
