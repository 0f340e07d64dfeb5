/*
 * Obtains remote thumbnails in coroutines. downloadThumbnail starts Download, which uses the
 * cached file when its MD5 equals the tag, and otherwise requests the image, checks it and writes
 * it to that file. Both routes then decode through ReadSprite, so the sprite comes from the file
 * on disk. A finished sprite goes into the remote atlas and out through the success event, while
 * refusals and failed checks go out through the error event.
 */
using System.Collections;
using System.Numerics;
using System.Security.Cryptography;
using Platform.Core;
using Platform.Drawing;
using Platform.Net;

namespace Vantor.Korv;

public partial class SpriteProviderImpl
{
    /// <summary>Largest image accepted from a download, in bytes.</summary>
    public const int MaxThumbnailBytes = 8 * 1024 * 1024;

    /// <summary>How long one download may take before it counts as failed.</summary>
    public TimeSpan DownloadTimeout { get; set; } = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Keyed by thumbnail id. Finished coroutines stay here until the next start replaces them, so
    /// presence alone does not mean a download is running; IsDone decides.
    /// </summary>
    private readonly Dictionary<string, Coroutine> _downloads = new(StringComparer.Ordinal);

    /// <summary>Starts obtaining a remote thumbnail (from its cached file while the tag matches, else over HTTP),
    /// unless one for the same id is already running.</summary>
    public void downloadThumbnail(RemoteThumbnailData? remoteThumbnailData)
    {
        if (remoteThumbnailData is null)
            return;
        // The copy keeps later changes to the caller's record out of a coroutine that spans
        // frames, and turns null strings into empty ones, which the dictionary lookup and the
        // Length tests rely on.
        var remote = remoteThumbnailData.Clone();
        if (_downloads.TryGetValue(remote.id, out var running) && !running.IsDone)
            return;
        var co = StartCoroutine(Download(remote));
        if (!co.IsDone && remote.id.Length > 0)
            _downloads[remote.id] = co;
    }

    private IEnumerator Download(RemoteThumbnailData remote)
    {
        if (remote.id.Length == 0 || remote.url.Length == 0)
        {
            RaiseError("");
            yield break;
        }
        // Must come before FilePath, because the id becomes part of a file name.
        if (!ThumbnailFiles.IsSafeId(remote.id))
        {
            Debug.LogError("[" + nameof(SpriteProviderImpl) + "] Refused thumbnail id \"" + remote.id + "\".");
            RaiseError("");
            yield break;
        }

        var dataFolder = Engine.Current.DataFolder;
        var folder = ThumbnailFiles.FolderPath(dataFolder, BASE_THUMBNAIL_FOLDER);
        var file = ThumbnailFiles.FilePath(dataFolder, BASE_THUMBNAIL_FOLDER, remote.id);
        if (!Directory.Exists(folder))
        {
            Directory.CreateDirectory(folder);
            yield return WaitForEndOfFrame.Instance;
        }

        Sprite? sprite;
        string why;
        // An unreadable cached file hashes to null, which matches no tag, so it is downloaded
        // again.
        if (File.Exists(file) && TagMatches(FileMd5(file), remote.eTag))
        {
            sprite = ReadSprite(file, remote.id, out why);
            yield return WaitForEndOfFrame.Instance;
        }
        else
        {
            if (!ThumbnailFiles.IsAllowedUrl(remote.url))
            {
                Fail(remote.id, "only http and https addresses are fetched");
                yield break;
            }
            var handle = Http.Send(WebRequest.Get(remote.url).WithTimeout(DownloadTimeout).WithMaxResponseBytes(MaxThumbnailBytes));
            yield return new WaitUntil(() => handle.IsDone);
            // Checking before writing keeps a failed response from replacing the cached file.
            var problem = Check(handle.Response!, remote.eTag);
            if (problem is null)
            {
                // C# forbids a yield return inside a try with a catch, so the catch only records
                // the reason and the shared failure branch below does the waiting.
                try { Platform.Storage.AtomicFile.WriteAllBytes(file, handle.Response!.Data); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { problem = "the file could not be written: " + e.Message; }
            }
            if (problem is not null)
            {
                Fail(remote.id, problem);
                yield return WaitForEndOfFrame.Instance;
                yield break;
            }
            yield return WaitForEndOfFrame.Instance;
            sprite = ReadSprite(file, remote.id, out why);
        }

        if (sprite is null)
        {
            Fail(remote.id, why);
            yield break;
        }
        // Cached before the event is raised, so a handler that calls GetThumbnail finds the sprite
        // in memory instead of starting another download.
        AddRemoteThumbnailToCache(remote.id, sprite);
        RaiseSuccess(remote.id, sprite);
    }

    /// <summary>
    /// Returns null when the response is acceptable, otherwise the reason for the log. An empty tag
    /// skips the hash comparison; a tag in uppercase fails it, since the computed hash is lowercase
    /// and compared exactly.
    /// </summary>
    private static string? Check(WebResponse response, string eTag)
    {
        if (!response.IsSuccess)
            return response.Error ?? "the request failed";
        if (response.Data.Length > MaxThumbnailBytes)
            return "the image is larger than " + MaxThumbnailBytes + " bytes";
        if (eTag.Length > 0 && !TagMatches(Convert.ToHexStringLower(MD5.HashData(response.Data)), eTag))
            return "the image does not match its tag";
        return null;
    }

    private static void Fail(string id, string why)
    {
        Debug.LogWarning("[" + nameof(SpriteProviderImpl) + "] Thumbnail \"" + id + "\" not available: " + why + ".");
        RaiseError(id);
    }

    private static bool TagMatches(string? md5, string eTag) => md5 is not null && md5 == eTag;

    private static string? FileMd5(string file)
    {
        try { return Utils.CalculateMD5(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>The whole image as a sprite with its pivot at the bottom left, 100 pixels per unit; null with the
    /// reason when the file cannot be read or does not decode.</summary>
    private static Sprite? ReadSprite(string file, string id, out string why)
    {
        // The download size limit applies to the file as well, since a cached one may not have
        // passed through Check in this run.
        byte[] bytes;
        try { bytes = Platform.Storage.SafeFile.ReadAllBytes(file, MaxThumbnailBytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why = "the file could not be read: " + e.Message;
            return null;
        }
        var texture = ImageDecoder.Decode(bytes, id, out why);
        return texture is null ? null : ThumbnailSprite(texture, id);
    }

    /// <summary>
    /// The rectangle spans the full texture, so a 200 x 100 image becomes a sprite of 2 x 1 units.
    /// </summary>
    private static Sprite ThumbnailSprite(Texture2D texture, string id) =>
        new(texture, new RectF(0, 0, texture.Width, texture.Height), Vector2.Zero, 100f, id);
}
