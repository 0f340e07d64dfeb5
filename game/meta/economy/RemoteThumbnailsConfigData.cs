using System.Text.Json.Serialization;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>The remote configuration's downloadable thumbnails.</summary>
public class RemoteThumbnailsConfigData
{
    /// <summary>A copy that shares no record or list of the configuration with this one.</summary>
    public RemoteThumbnailsConfigData Clone() => RemoteConfigCopy.Of(this);

    [JsonPropertyName("t")] public List<RemoteThumbnailData>? thumbnails;

    /// <summary>The first entry whose id equals <paramref name="thumbnailId"/> exactly; null for an empty id or no match.</summary>
    public RemoteThumbnailData? GetThumbnailData(string? thumbnailId)
    {
        if (string.IsNullOrEmpty(thumbnailId) || thumbnails is null)
            return null;
        return thumbnails.FirstOrDefault(t => t is not null && t.id == thumbnailId);
    }
}
