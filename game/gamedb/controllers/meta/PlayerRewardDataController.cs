/*
 * Converts a PlayerReward row by resolving its two key columns into product rewards through
 * DataManagerImpl.
 */
using GameDBLibrary;

namespace Vantor.Taliq;

public class PlayerRewardDataController : TableDataController<PlayerRewardData, GameDBKorv.PlayerReward>
{
    protected override TableBase? Table => gameDB?.PlayerRewardTable;

    public override PlayerRewardData? Convert(GameDBKorv.PlayerReward? row)
    {
        if (row is null)
            return null;
        var data = new PlayerRewardData { facebookRewarded = row.facebookRewardedVal };
        var manager = Singleton<DataManagerImpl>.instance;
        foreach (var key in row.levelRewardsKeyVal)
        {
            // A key counts only if its product is a reward not marked as a mission reward; others
            // are skipped silently. A key listed twice is added twice.
            if (!string.IsNullOrEmpty(key) && manager?.GetProductRewardData(key) is { isMissionReward: false } reward)
                data.levelRewards!.Add(reward);
        }
        foreach (var key in row.missionRewardsKeyVal)
        {
            // Here the flag must be true, so a reward placed in the wrong column appears in
            // neither list.
            if (!string.IsNullOrEmpty(key) && manager?.GetProductRewardData(key) is { isMissionReward: true } reward)
                data.starRewards!.Add(reward);
        }
        return data;
    }
}
