using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>The chest shown for a reward system and reward type, with its closed and open pictures.</summary>
public class MetaRewardChestData : IEnumeration
{
    /// <summary>The ids a design-time chooser offers for this kind.</summary>
    public virtual string[] getItemIds() => Vantor.Korv.Editor.EditorDropdowns.IdsOf(GetType());

    public string id = "";
    public MetaRewardSystem system;
    public MetaRewardType type;
    public ThumbnailData? thumbnail;
    public ThumbnailData? closeTopThumbnail;
    public ThumbnailData? closeBottomThumbnail;
    public ThumbnailData? openTopThumbnail;
    public ThumbnailData? openBottomThumbnail;

    public MetaRewardChestData Clone() => new()
    {
        id = id,
        system = system,
        type = type,
        thumbnail = thumbnail?.Clone(),
        closeTopThumbnail = closeTopThumbnail?.Clone(),
        closeBottomThumbnail = closeBottomThumbnail?.Clone(),
        openTopThumbnail = openTopThumbnail?.Clone(),
        openBottomThumbnail = openBottomThumbnail?.Clone(),
    };
}
