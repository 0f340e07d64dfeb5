using System.Text.Json.Serialization;

namespace Vantor.Korv;

/// <summary>One downloadable thumbnail of the remote configuration.</summary>
public class RemoteThumbnailData
{
    /// <summary>The thumbnail id; also the cache file's name, so only plain file names are used.</summary>
    [JsonPropertyName("id")] public string id = "";
    /// <summary>Thumbnail to show until the download is available.</summary>
    [JsonPropertyName("lid")] public string localId = "";
    [JsonPropertyName("u")] public string url = "";
    /// <summary>Lowercase hexadecimal MD5 of the current image file.</summary>
    [JsonPropertyName("e")] public string eTag = "";
    /// <summary>When true, a thumbnail of the game database keeps priority over this entry.</summary>
    [JsonPropertyName("dow")] public bool dontOverride;

    public RemoteThumbnailData Clone() => new()
    {
        id = id ?? "", localId = localId ?? "", url = url ?? "", eTag = eTag ?? "", dontOverride = dontOverride,
    };

    public ThumbnailData ToThumbnailData() => new(id);
}
