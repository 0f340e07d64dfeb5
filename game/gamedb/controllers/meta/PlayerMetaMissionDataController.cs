/*
 * Converts a PlayerMetaMission row into a mission record and attaches a pending reward only when
 * the row names one.
 */
using GameDBLibrary;

namespace Vantor.Taliq;

public class PlayerMetaMissionDataController : TableDataController<PlayerMetaMissionData, GameDBKorv.PlayerMetaMission>
{
    protected override TableBase? Table => gameDB?.PlayerMetaMissionTable;

    public override PlayerMetaMissionData? Convert(GameDBKorv.PlayerMetaMission? row)
    {
        if (row is null)
            return null;
        var data = new PlayerMetaMissionData
        {
            id = row.Name,
            tierId = row.tierIdKeyVal ?? "",
            completedTimestamp = row.completedTimestampVal,
            startedTimestamp = row.startedTimestampVal,
            tokenProgression = row.tokenProgressionVal,
        };
        // Without a reward key, pendingReward keeps the value the new record starts with. The
        // reward's unlock time is the mission's completion time, so both come from
        // completedTimestampVal.
        if (!string.IsNullOrEmpty(row.pendingRewardKeyVal))
            data.pendingReward = new PlayerMetaMissionPendingRewardData { id = row.pendingRewardKeyVal, unlockedTimestamp = row.completedTimestampVal };
        return data;
    }
}
