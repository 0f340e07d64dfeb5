using Vantor.Common.Data;

namespace Vantor.Taliq;

/// <summary>
/// The rules of one rewarded video: its placement (the row key), the least number of played levels before it is
/// offered and its daily cap (both filled in by the rewarded-video manager when it decides). The kinds that
/// derive from it say what the video pays; a key without a kind row stays this plain record.
/// </summary>
public class VideoRewardData : DBData, Vantor.Korv.IEnumeration
{
    public string[]? getItemIds() => Editor.EditorHelper.getVideoRewardIds();

    public string placementId = "";
    public int minLevelToShow;
    public int maxPerDay;

    /// <summary>A copy carrying every field of the record's kind.</summary>
    public virtual VideoRewardData Clone() => (VideoRewardData)MemberwiseClone();
}
