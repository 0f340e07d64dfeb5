using System.Globalization;

namespace Vantor.Korv;

/// <summary>
/// The file cache of downloaded thumbnails: one file per thumbnail id in the folder "thumbs" of the data
/// folder. Ids come from the remote configuration, so only plain file names are accepted.
/// </summary>
public static class ThumbnailFiles
{
    public const int MaxIdLength = 128;

    /// <summary>True for a non-empty plain file name: no separators, no "..", no characters a file name cannot hold.</summary>
    public static bool IsSafeId(string? id)
    {
        if (string.IsNullOrWhiteSpace(id) || id.Length > MaxIdLength || id == "." || id.Contains("..", StringComparison.Ordinal))
            return false;
        if (id.IndexOfAny(new[] { '/', '\\', ':', '\0' }) >= 0 || id.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            return false;
        return id.Trim() == id;
    }

    public static string FolderPath(string dataFolder, string cacheFolder) =>
        string.Format(CultureInfo.InvariantCulture, SpriteProviderImpl.FOLDER_PATH_FORMAT, dataFolder, cacheFolder);

    public static string FilePath(string dataFolder, string cacheFolder, string id) =>
        string.Format(CultureInfo.InvariantCulture, SpriteProviderImpl.FILE_PATH_FORMAT, dataFolder, cacheFolder, id);

    /// <summary>True for an absolute http or https address.</summary>
    public static bool IsAllowedUrl(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
