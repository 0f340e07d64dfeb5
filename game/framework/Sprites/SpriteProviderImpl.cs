using Platform.Core;
using Platform.Drawing;
using Platform.Net;

namespace Vantor.Korv;

/// <summary>
/// Serves sprites by atlas and name and resolves thumbnails: pictures of an atlas of the game database, or
/// images the remote configuration names, downloaded once and cached as files under the data folder's
/// "thumbs" (reused while their MD5 equals the configured tag). Atlases load on first use and stay until
/// <see cref="UnloadNotPersistentAltases"/> or a forced <see cref="Init"/>. Reach it as
/// <c>Singleton&lt;SpriteProviderImpl&gt;.instance</c>. Main thread only.
/// </summary>
public partial class SpriteProviderImpl : Behaviour
{
    public const string BASE_THUMBNAIL_FOLDER = "thumbs";
    public const string FILE_PATH_FORMAT = "{0}/{1}/{2}";
    public const string FOLDER_PATH_FORMAT = "{0}/{1}/";
    public const string REMOTE_ATLAS = "remote_atlas";
    public const string LocalThumbnailsFolder = "LocalThumbnails/";

    /// <summary>A remote thumbnail is ready in memory (thumbnail id, sprite).</summary>
    public static event Action<string, Sprite>? OnSpriteDownloadSuccess;

    /// <summary>Obtaining a remote thumbnail failed (thumbnail id, empty when the record was unusable).</summary>
    public static event Action<string>? OnSpriteDownloadError;

    protected Dictionary<string, Dictionary<string, Sprite>?>? preloadedAtlas;

    private IThumbnailDataSource? _dataSource;
    private HttpService? _http;
    private bool _ownsHttp;

    public bool IsInitialized { get; private set; }

    private Platform.Art.SpriteProvider? _art;

    /// <summary>The engine's procedural art, which draws every atlas's sprites.</summary>
    private Platform.Art.SpriteProvider Art => _art ??= Platform.Art.SpriteProvider.Install(Engine.Current);

    /// <summary>Where atlas and thumbnail records come from; the gameplay data manager unless set.</summary>
    public IThumbnailDataSource? DataSource
    {
        get => _dataSource ?? Singleton<DataManagerImpl>.instance;
        set => _dataSource = value;
    }

    /// <summary>The HTTP client of downloads; one over the engine's dispatcher unless set.</summary>
    public HttpService Http
    {
        get
        {
            if (_http is null)
            {
                _http = new HttpService(Engine.Current.Dispatcher);
                _ownsHttp = true;
            }
            return _http;
        }
        set
        {
            DisposeOwnedHttp();
            _http = value;
        }
    }

    protected override void OnDestroy() => DisposeOwnedHttp();

    private void DisposeOwnedHttp()
    {
        if (_ownsHttp)
            _http?.Dispose();
        _ownsHttp = false;
        _http = null;
    }

    public virtual void Init(bool forceInit)
    {
        if (IsInitialized && !forceInit)
            return;
        preloadedAtlas = new Dictionary<string, Dictionary<string, Sprite>?>(StringComparer.Ordinal);
        IsInitialized = true;
        InitActions(forceInit);
    }

    protected virtual void InitActions(bool forceInit) { }

    private static void RaiseSuccess(string id, Sprite sprite) => OnSpriteDownloadSuccess?.Invoke(id, sprite);

    private static void RaiseError(string id) => OnSpriteDownloadError?.Invoke(id);
}
