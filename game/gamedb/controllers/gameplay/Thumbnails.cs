namespace Vantor.Korv;

/// <summary>Thumbnail records of the keys that data rows name.</summary>
internal static class Thumbnails
{
    /// <summary>
    /// The sprite provider's record of a key: the game database's thumbnail, or the remote configuration's entry in
    /// its place. Null for an unset or empty key. Without a sprite provider (a data manager used alone) the
    /// controller's own database answers (no engine runs), where a key that names no row is logged and treated as absent.
    /// </summary>
    public static ThumbnailData? Find(GameDBKorv.GameDB? gameDB, string? key)
    {
        if (string.IsNullOrEmpty(key))
            return null;
        if (Platform.Core.Engine.CurrentOrNull is { IsQuitting: false } && Vantor.Singleton<SpriteProviderImpl>.instance is { } sprites)
            return sprites.GetThumbnailData(key);
        if (gameDB is null)
            return null;
        if (gameDB.ThumbnailTable.TryGetByKey(key, out var row))
            return ThumbnailData.CreateFromThumbnail(row);
        Debug.LogError("[Thumbnails] Unknown thumbnail: " + key);
        return null;
    }
}
