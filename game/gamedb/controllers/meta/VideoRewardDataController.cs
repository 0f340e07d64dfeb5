using GameDBLibrary;

namespace Vantor.Taliq;

public class VideoRewardDataController : TableDataController<VideoRewardData, GameDBKorv.VideoReward>
{
    protected override TableBase? Table => gameDB?.VideoRewardTable;

    public override VideoRewardData? Convert(GameDBKorv.VideoReward? row) => row is null ? null : new VideoRewardData
    {
        id = row.Name,
        placementId = row.placementIdKeyVal ?? "",
        minLevelToShow = row.minLevelToShowVal.ToString(System.Globalization.CultureInfo.InvariantCulture),
        maxPerDay = row.maxPerDayVal,
    };
}
