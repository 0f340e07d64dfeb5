/*
 * Groups a recipe's pictures, one per situation, and copies them. A picture may be null, which the
 * recipe's Picture method handles by trying the default, saga, rescue and level-info ones in that
 * order.
 */
using System.Text.Json.Serialization;
using Vantor.Common.Data;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>The pictures of a recipe; written as JSON with short keys.</summary>
public class RecipeThumbnailConfigData : DBData
{
    /// <summary>
    /// The short keys are the stored format: a field can be renamed freely, but changing its key
    /// leaves the picture unread in existing JSON.
    /// </summary>
    [JsonPropertyName("d")] public ThumbnailData? defaultThumbnail;
    [JsonPropertyName("r")] public ThumbnailData? rescueThumbnail;
    [JsonPropertyName("c")] public ThumbnailData? coalThumbnail;
    [JsonPropertyName("cl")] public ThumbnailData? cleanThumbnail;
    [JsonPropertyName("lc")] public ThumbnailData? levelCompletedThumbnail;
    [JsonPropertyName("li")] public ThumbnailData? levelInfoThumbnail;
    [JsonPropertyName("e")] public ThumbnailData? emptyPlateThumbnail;
    [JsonPropertyName("f")] public ThumbnailData? fullPlateThumbnail;
    [JsonPropertyName("s")] public ThumbnailData? sagaThumbnail;

    /// <summary>
    /// Missing pictures stay null in the copy, so the fallback picks the same one for both.
    /// </summary>
    public RecipeThumbnailConfigData Clone() => new()
    {
        id = string.IsNullOrEmpty(id) ? "" : id,
        defaultThumbnail = defaultThumbnail?.Clone(),
        rescueThumbnail = rescueThumbnail?.Clone(),
        coalThumbnail = coalThumbnail?.Clone(),
        cleanThumbnail = cleanThumbnail?.Clone(),
        levelCompletedThumbnail = levelCompletedThumbnail?.Clone(),
        levelInfoThumbnail = levelInfoThumbnail?.Clone(),
        emptyPlateThumbnail = emptyPlateThumbnail?.Clone(),
        fullPlateThumbnail = fullPlateThumbnail?.Clone(),
        sagaThumbnail = sagaThumbnail?.Clone(),
    };
}
