/*
 * Converts a PlayerDailyReward row into its index, completion flag, active time and mission
 * points. The record's id is the row name, and no player column is read.
 */
using GameDBLibrary;

namespace Vantor.Taliq;

public class PlayerDailyRewardDataController : TableDataController<PlayerDailyRewardData, GameDBKorv.PlayerDailyReward>
{
    protected override TableBase? Table => gameDB?.PlayerDailyRewardTable;

    public override PlayerDailyRewardData? Convert(GameDBKorv.PlayerDailyReward? row) => row is null ? null : new()
    {
        id = row.Name,
        index = row.indexVal,
        isCompleted = row.isCompletedVal,
        activeTime = row.activeTimeVal,
        missionPoint = row.missionPointAmountVal,
    };
}
