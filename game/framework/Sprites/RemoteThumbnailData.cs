namespace Vantor.Korv;

/// <summary>One downloadable thumbnail of the remote configuration.</summary>
public class RemoteThumbnailData
{
    /// <summary>The thumbnail id; also the cache file's name, so only plain file names are used.</summary>
    public string id = "";
    /// <summary>Thumbnail to show until the download is available.</summary>
    public string localId = "";
    public string url = "";
    /// <summary>Lowercase hexadecimal MD5 of the current image file.</summary>
    public string eTag = "";
    /// <summary>When true, a thumbnail of the game database keeps priority over this entry.</summary>
    public bool dontOverride;

    public RemoteThumbnailData Clone() => new()
    {
        id = id ?? "", localId = localId ?? "", url = url ?? "", eTag = eTag ?? "", dontOverride = dontOverride,
    };

    public ThumbnailData ToThumbnailData() => new(id);
}
