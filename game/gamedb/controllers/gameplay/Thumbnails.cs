namespace Vantor.Korv;

/// <summary>Thumbnail records of the game database's thumbnail rows.</summary>
internal static class Thumbnails
{
    /// <summary>The thumbnail a key names; null for an unset or empty key, or when the database is missing.</summary>
    /// <remarks>A key that names no row is a dangling reference: logged and treated as absent.</remarks>
    public static ThumbnailData? Find(GameDBKorv.GameDB? gameDB, string? key)
    {
        if (gameDB is null || string.IsNullOrEmpty(key))
            return null;
        if (gameDB.ThumbnailTable.TryGetByKey(key, out var row))
            return ThumbnailData.CreateFromThumbnail(row);
        Debug.LogError("[Thumbnails] Unknown thumbnail: " + key);
        return null;
    }
}
