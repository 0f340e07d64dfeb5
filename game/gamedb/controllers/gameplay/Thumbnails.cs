namespace Vantor.Korv;

/// <summary>Thumbnail records of the keys that data rows name.</summary>
internal static class Thumbnails
{
    /// <summary>The thumbnail a key names, as the sprite provider gives it: the database's record, or the remote
    /// configuration's one of that id in its place; null for an unset or empty key, or when the database is missing.</summary>
    /// <remarks>A key that names no row and no remote thumbnail is a dangling reference: logged and treated as absent.</remarks>
    public static ThumbnailData? Find(GameDBKorv.GameDB? gameDB, string? key)
    {
        if (string.IsNullOrEmpty(key))
            return null;
        // The row's own database first, resolved as the sprite provider resolves it (the remote entry in its place);
        // without one, the sprite provider's.
        if (gameDB is null)
            return Platform.Core.Engine.CurrentOrNull is { IsQuitting: false } && Vantor.Singleton<SpriteProviderImpl>.instance is { } sprites
                ? sprites.GetThumbnailData(key)
                : null;
        var local = gameDB.ThumbnailTable.TryGetByKey(key, out var row) ? ThumbnailData.CreateFromThumbnail(row) : null;
        var record = SpriteProviderImpl.WithRemote(key, local);
        if (record is null)
            Debug.LogError("[Thumbnails] Unknown thumbnail: " + key);
        return record;
    }
}
