using Vantor.Common.Data;

namespace Vantor.Taliq;

/// <summary>The rules of one rewarded video; the interface only passes it on.</summary>
public class VideoRewardData : DBData
{
    public string placementId = "";
    public string minLevelToShow = "";
    public int maxPerDay;
}
