using System.Collections;
using System.Globalization;
using System.Text.Json;
using Platform.Core;
using Platform.Net;
using Platform.Storage;
using Vantor.Common;
using Ravelo;

namespace Vantor.Taliq;

/// <summary>
/// The download of the remote document: the document itself, the A/B group document that serves the player's
/// groups, the version sync, the saved copy, the special offers and their banner images. A download that fails,
/// times out (<see cref="ConnectionTimeout"/> seconds of real time) or does not read as a document leaves the local
/// document in force; the sync, the save and the announcements then run on it.
/// </summary>
public partial class RemoteConfigManagerImpl
{
    /// <summary>Seconds a download may take.</summary>
    public float ConnectionTimeout = 5f;

    /// <summary>The longest answer read: a configuration (the shipped one is some 6 KB) never comes near it, so a
    /// longer one is refused unread, logged, and the document in use is kept (nor is it saved into the store).</summary>
    public const long MaxDocumentBytes = 1 << 20;

    /// <summary>The preference key of the document in force, written after every sync of a remote document.</summary>
    public const string PREFS_LOCAL_CONFIG = "local_config";

    /// <summary>The document being downloaded and synced; becomes the one in force at the announcement.</summary>
    private RemoteConfigData? _remoteData;

    private IEnumerator loadAndSyncRemoteData(string remoteUrl)
    {
        if (string.IsNullOrEmpty(remoteUrl))
        {
            UseLocalData(remoteUrl);
            yield break;
        }
        _remoteData = null;
        yield return loadRemoteDataCoroutine(remoteUrl);
        if (_remoteData is not null)
        {
            if (getABTestUrl(_remoteData) is { Length: > 0 } groupUrl)
                yield return loadRemoteDataCoroutine(groupUrl);
            sync();
            if (_remoteData.specialOfferEnable)
                loadSpecialOffers();
            saveRemoteData();
            _loaded = _remoteData;
            OnRemoteDataLoaded?.Invoke(_remoteData);
        }
        else
        {
            _loaded = localData;
        }
        Announce();
    }

    /// <summary>GETs <paramref name="url"/> and hands on the response, or null when no answer came within
    /// <see cref="ConnectionTimeout"/> seconds of real time (the request's own time-out: a stepped or slowed game
    /// clock does not cut the wait short); the seconds waited go with it.</summary>
    private IEnumerator Fetch(string url, Action<WebResponse?, float> done)
    {
        var started = WallClock.UtcNow;
        var handle = KitNet.Http.Send(WebRequest.Get(url).WithTimeout(TimeSpan.FromSeconds(ConnectionTimeout)).WithMaxResponseBytes(MaxDocumentBytes));
        while (!handle.IsDone)
            yield return null;
        float waited = (float)(WallClock.UtcNow - started).TotalSeconds;
        done(handle.Response is { Result: WebResult.TimedOut } ? null : handle.Response, waited);
    }

    /// <summary>GETs <paramref name="url"/> within the time-out; the text, or null on a failure, which
    /// <paramref name="failed"/> logs with the address and the error ("Connection Timeout" when it timed out).</summary>
    private IEnumerator Get(string url, Action<string?> done, Action<string, string> failed)
    {
        WebResponse? response = null;
        yield return Fetch(url, (r, _) => response = r);
        if (response is not { IsSuccess: true })
        {
            failed(KitNet.SafeForLog(url), response?.Error ?? "Connection Timeout");
            done(null);
            yield break;
        }
        done(response.Text);
    }

    private void RemoteDataFailed(string url, string error)
    {
        if (error == "Connection Timeout")
            Debug.LogError(string.Format("<color=red>[{0}]</color> ⚠️ Unable to get remote data from {1}. Error: Connection Timeout", ClassName, url));
        else
            Debug.LogError(string.Format("<color=red>[{0}]</color> ⚠️ Unable to get remote data from {1}. Error: {2}", ClassName, url, error));
    }

    /// <summary>Downloads a document into <see cref="_remoteData"/>; an empty answer changes nothing, a failure or a text
    /// that is not a document puts the local document in its place.</summary>
    private IEnumerator loadRemoteDataCoroutine(string remoteUrl)
    {
        if (string.IsNullOrEmpty(remoteUrl))
            yield break;
        string? text = null;
        bool failed = false;
        yield return Get(remoteUrl, t => (text, failed) = (t, t is null), RemoteDataFailed);
        if (!failed && text!.Length > 0)
        {
            try
            {
                _remoteData = JsonSerializer.Deserialize<RemoteConfigData>(text, Korv.LevelJsonSerializer.Options)
                             ?? throw new JsonException("the document is null");
                yield break;
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
            {
                Debug.LogError("[" + ClassName + "] The remote data from " + KitNet.SafeForLog(remoteUrl) + " is not a configuration document: " + e.Message);
                failed = true;
            }
        }
        if (!failed)
            yield break;
        if (FallBackToLocal() is { } local)
            _remoteData = local;
    }

    /// <summary>Puts the newer document in force: the remote one when its version is greater and the app is not
    /// older than its minimum version, else the local one.</summary>
    private void sync()
    {
        _remoteData ??= new RemoteConfigData();
        if (localData is null)
        {
            Debug.Log("[" + ClassName + "] There is no local config data. Saving remote config data.");
            return;
        }
        int local = VersionNumber(localData.version), remote = VersionNumber(_remoteData.version);
        if (local == remote)
        {
            Debug.Log("[" + ClassName + "] Local Config Data is up-to-date.");
            _remoteData = localData;
        }
        else if (local > remote)
        {
            Debug.Log("[" + ClassName + "] Local config data is newer. Ignoring remote data");
            _remoteData = localData;
        }
        else if (DottedVersion(_remoteData.minVersion) is { } min && DottedVersion(ApplicationVersion.Text) is { } app && min > app)
        {
            OnRemoteVersionNewer?.Invoke(_remoteData.forceUpdate, _remoteData.androidStoreUrl);
            Debug.Log("[" + ClassName + "] Remote config Min Version is newer than current app version. Ignoring remote data.");
            _remoteData = localData;
        }
        else
        {
            Debug.Log("[" + ClassName + "] Remote config data is newer. syncing data...");
        }
    }

    private int VersionNumber(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return 0;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number))
            return number;
        Debug.LogError("[" + ClassName + "] The configuration version \"" + text + "\" is not a whole number; it counts as 0.");
        return 0;
    }

    private Version? DottedVersion(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        if (Version.TryParse(text, out var version))
            return version;
        Debug.LogError("[" + ClassName + "] \"" + text + "\" is not a version number.");
        return null;
    }

    private void saveRemoteData()
    {
        if (_remoteData is null)
            return;
        var prefs = Engine.Current.Preferences;
        prefs.SetString(PREFS_LOCAL_CONFIG, JsonSerializer.Serialize(_remoteData, Korv.LevelJsonSerializer.Options));
        prefs.Save();
    }

    /// <summary>Starts the special-offer download of the document in force, when it names an address.</summary>
    private void loadSpecialOffers()
    {
        if (_remoteData is { specialOffersUrl.Length: > 0 } document)
            StartCoroutine(loadSpecialOfferDataCoroutine(document.specialOffersUrl));
    }

    private IEnumerator loadSpecialOfferDataCoroutine(string specialOffersUrl)
    {
        if (string.IsNullOrEmpty(specialOffersUrl))
            yield break;
        string? text = null;
        yield return Get(specialOffersUrl, t => text = t, (url, error) =>
            Debug.LogError("[" + ClassName + "] Unable to get special offers from " + url + ". Error: " + error));
        if (string.IsNullOrEmpty(text) || RemoteSpecialOfferData.Parse(text) is not { } offers)
            yield break;
        remoteSpecialOffers = offers;
        if (offers.specialOffers.Count > 0)
            loadSpecialOffersBanners(offers);
    }

    private void loadSpecialOffersBanners(RemoteSpecialOfferData offers) => StartCoroutine(loadSpecialOfferBannersCoroutine(offers));

    /// <summary>Downloads the banners of every placement, one after the other.</summary>
    private IEnumerator loadSpecialOfferBannersCoroutine(RemoteSpecialOfferData offers)
    {
        foreach (var offer in offers.specialOffers)
            foreach (var placement in offer.placements ?? [])
                if (!string.IsNullOrEmpty(placement?.bannerUrl))
                    yield return downloadImage(placement.bannerUrl, _ => { });
        yield return null;
    }

    /// <summary>The application's folder in the data folder.</summary>
    public static string COMPANY_FOLDER_PATH => Engine.Current.DataFolder + "/" + KitDevice.PackageId;

    /// <summary>The folder of the banner cache: the application's folder, again the application id and "bannerImages".</summary>
    public static string BANNER_FOLDER_PATH => COMPANY_FOLDER_PATH + "/" + KitDevice.PackageId + "/bannerImages";

    /// <summary>The cache's file for an address: its last path part, kept to a plain file name.</summary>
    public static string? BannerFileName(string url)
    {
        var path = Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri.AbsolutePath : url;
        var name = Path.GetFileName(path.TrimEnd('/'));
        // A name that is empty, a dot name or holds a separator would leave the cache folder.
        return name.Length == 0 || name is "." or ".." || name.IndexOfAny(['/', '\\']) >= 0 ? null : name;
    }

    /// <summary>Downloads a banner into the cache and hands its bytes on; null when it is cached already, the
    /// address names no file, or the download failed (logged).</summary>
    public IEnumerator downloadImage(string url, Action<byte[]?> done)
    {
        if (BannerFileName(url) is not { } name)
        {
            done(null);
            yield break;
        }
        var file = Path.Combine(BANNER_FOLDER_PATH, name);
        if (File.Exists(file))
        {
            done(null);
            yield break;
        }
        WebResponse? response = null;
        float elapsed = 0f;
        yield return Fetch(url, (r, waited) => (response, elapsed) = (r, waited));
        if (response is null)
        {
            Debug.LogError("[" + ClassName + "] Unable to get banner from " + KitNet.SafeForLog(url) + ". Error: Connection Timeout " +
                           ConnectionTimeout.ToString(CultureInfo.InvariantCulture) + " " + elapsed.ToString(CultureInfo.InvariantCulture));
            done(null);
            yield break;
        }
        if (!response.IsSuccess)
        {
            Debug.LogError("[" + ClassName + "] Unable to get banner from " + KitNet.SafeForLog(url) + ". Error: " + response.Error);
            done(null);
            yield break;
        }
        if (response.Data.Length == 0)
        {
            done(null);
            yield break;
        }
        Directory.CreateDirectory(BANNER_FOLDER_PATH);
        AtomicFile.WriteAllBytes(file, response.Data);
        done(response.Data);
    }

    /// <summary>
    /// Downloads a banner into the cache and hands it on as an image; none when the download brought no bytes (it
    /// is cached already, failed, or the address names no file) or they are no image (logged).
    /// </summary>
    public IEnumerator getTextureFromUrl(string url, Action<Platform.Drawing.Texture2D?> done)
    {
        byte[]? bytes = null;
        yield return downloadImage(url, b => bytes = b);
        if (bytes is null)
        {
            done(null);
            yield break;
        }
        var name = BannerFileName(url) ?? url;
        var texture = Platform.Drawing.ImageDecoder.Decode(bytes, name, out var error);
        if (texture is null)
            Debug.LogWarning("[" + ClassName + "] The banner " + name + " is not an image: " + error + ".");
        done(texture);
    }

    private static Platform.Drawing.Sprite BannerSprite(Platform.Drawing.Texture2D texture, string name) =>
        new(texture, new RectF(0, 0, texture.Width, texture.Height), System.Numerics.Vector2.Zero, 100f, name);

    /// <summary>The banners read from the cache in this run, by file name (null: the cached file was no image).</summary>
    private readonly Dictionary<string, Platform.Drawing.Sprite?> _bannerSprites = new(StringComparer.Ordinal);

    /// <summary>The banners whose download this run started, by file name: each is tried once.</summary>
    private readonly HashSet<string> _bannerDownloads = new(StringComparer.Ordinal);

    /// <summary>
    /// The banner of an address as a sprite over the whole image, pivot at its bottom left: read once from the cache
    /// and kept. Not cached yet, its download into the cache starts (once a run) and a later call finds it; null
    /// meanwhile, for an address that names no file, and for a cached file that is no image (logged and removed
    /// from the cache, so the next run downloads it again).
    /// </summary>
    public Platform.Drawing.Sprite? GetBannerSprite(string url)
    {
        if (BannerFileName(url) is not { } name)
            return null;
        if (_bannerSprites.TryGetValue(name, out var known))
            return known;
        if (getTextureFromFileName(name) is not { } bytes)
        {
            if (_bannerDownloads.Add(name) && Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
                StartCoroutine(getTextureFromUrl(url, texture =>
                {
                    if (texture is not null)
                        _bannerSprites[name] = BannerSprite(texture, name);
                }));
            return null;
        }
        Platform.Drawing.Sprite? sprite = null;
        if (Platform.Drawing.ImageDecoder.Decode(bytes, name, out var error) is { } texture)
            sprite = BannerSprite(texture, name);
        else
        {
            Debug.LogWarning("[" + ClassName + "] The cached banner " + name + " is not shown and is removed: " + error + ".");
            TryDelete(Path.Combine(BANNER_FOLDER_PATH, name));
        }
        _bannerSprites[name] = sprite;
        return sprite;
    }

    private void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("[" + ClassName + "] Unable to remove " + Path.GetFileName(file) + " from the banner cache: " + e.Message);
        }
    }

    /// <summary>A cached banner's bytes, or null when it is not cached.</summary>
    public byte[]? getTextureFromFileName(string fileName)
    {
        var file = BannerFileName(fileName) is { } name ? Path.Combine(BANNER_FOLDER_PATH, name) : null;
        if (file is null)
            return null;
        try
        {
            // A banner is kept as it was downloaded, so no more of it is read than a download may hold.
            return Platform.Storage.SafeFile.ReadIfPresent(file, MaxDocumentBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("[" + ClassName + "] The cached banner " + Path.GetFileName(file) + " cannot be read: " + e.Message);
            return null;
        }
    }
}
