using Platform.Core;
using Platform.Drawing;
using Vantor.Taliq;

namespace Vantor.Korv;

public partial class SpriteProviderImpl
{
    /// <summary>The record of a thumbnail id: the game database's, unless the remote configuration has an entry
    /// for the id that is not marked to leave an existing one alone.</summary>
    public ThumbnailData? GetThumbnailData(string? thumbnailId)
    {
        var local = string.IsNullOrEmpty(thumbnailId) ? null : DataSource?.GetThumbnailData(thumbnailId);
        return WithRemote(thumbnailId, local);
    }

    /// <summary>The record of a thumbnail id given its game-database record (or null): the remote configuration's
    /// entry of the id in its place, unless there is none or it is marked to leave an existing one alone.</summary>
    public static ThumbnailData? WithRemote(string? thumbnailId, ThumbnailData? local)
    {
        var remote = GetRemoteThumbnailData(thumbnailId);
        if (remote is null)
            return local;
        if (local is not null && remote.dontOverride)
            return local;
        return remote.ToThumbnailData();
    }

    /// <summary>
    /// The sprite of a thumbnail. Atlas thumbnails come from their atlas. Remote ones come from memory or the
    /// shipped "LocalThumbnails/"; otherwise a download starts and the picture of the entry's local id (or
    /// null) is returned now, the real one arriving through <see cref="OnSpriteDownloadSuccess"/>.
    /// </summary>
    public Sprite? GetThumbnail(ThumbnailData? data)
    {
        if (data is null || string.IsNullOrEmpty(data.id))
            return null;
        if (data.atlas is not null)
            return FindAtlasSprite(data.atlas.id, data.id);

        var remote = GetRemoteThumbnailData(data.id);
        if (remote is null)
            return null;
        var cached = GetCachedRemoteThumbnail(remote.id);
        if (cached is not null)
            return cached;

        var local = GetThumbnailData(remote.localId);
        var fallback = local?.atlas is not null ? FindAtlasSprite(local.atlas.id, local.id) : null;
        downloadThumbnail(remote);
        return fallback;
    }

    public void PreloadRemoteThumbnail(string thumbId)
    {
        var remote = GetRemoteThumbnailData(thumbId);
        if (remote is not null)
            downloadThumbnail(remote);
    }

    private static RemoteThumbnailData? GetRemoteThumbnailData(string? thumbnailId)
    {
        if (string.IsNullOrEmpty(thumbnailId))
            return null;
        return Vantor.Singleton<RemoteConfigManagerImpl>.instance?.ConfigData.thumbnails?.GetThumbnailData(thumbnailId);
    }

    private Sprite? GetCachedRemoteThumbnail(string thumbId)
    {
        if (string.IsNullOrEmpty(thumbId))
            return null;
        if (preloadedAtlas is not null && preloadedAtlas.TryGetValue(REMOTE_ATLAS, out var remote)
            && remote is not null && remote.TryGetValue(thumbId, out var sprite))
            return sprite;
        return ThumbnailFiles.IsSafeId(thumbId) ? LoadShippedThumbnail(thumbId) : null;
    }

    /// <summary>An image shipped under the remote id ("LocalThumbnails/" + id + ".png" in the content), or null.
    /// Read from the files themselves: the procedural art would draw a placeholder for any name.</summary>
    private static Sprite? LoadShippedThumbnail(string thumbId)
    {
        var path = LocalThumbnailsFolder + thumbId + ".png";
        var content = Engine.Current.Content;
        if (!content.Exists(path) || content.ReadBytes(path) is not { } bytes)
            return null;
        if (ImageDecoder.Decode(bytes, thumbId, out var error) is { } texture)
            return ThumbnailSprite(texture, thumbId);
        Debug.LogWarning("[" + nameof(SpriteProviderImpl) + "] Shipped thumbnail \"" + path + "\" not used: " + error + ".");
        return null;
    }

    private void AddRemoteThumbnailToCache(string thumbId, Sprite? thumbnail)
    {
        preloadedAtlas ??= new Dictionary<string, Dictionary<string, Sprite>?>(StringComparer.Ordinal);
        if (!preloadedAtlas.TryGetValue(REMOTE_ATLAS, out var remote) || remote is null)
            preloadedAtlas[REMOTE_ATLAS] = remote = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        if (string.IsNullOrEmpty(thumbId) || thumbnail is null)
            return;
        remote[thumbId] = thumbnail;
    }
}
