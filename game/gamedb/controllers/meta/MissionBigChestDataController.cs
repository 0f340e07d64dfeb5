/*
 * Converts a MissionBigChest row into chest data and attaches its reward tier. The tier is found
 * in two steps: the chest's own name is the key into the reward table, and the reward's tier key
 * leads to the Tier row.
 */
using GameDBLibrary;
using Vantor.Korv;

namespace Vantor.Taliq;

public class MissionBigChestDataController : TableDataController<MissionBigChestData, GameDBKorv.MissionBigChest>
{
    protected override TableBase? Table => gameDB?.MissionBigChestTable;

    public override MissionBigChestData? Convert(GameDBKorv.MissionBigChest? row)
    {
        if (row is null)
            return null;
        var data = new MissionBigChestData
        {
            id = row.Name,
            index = row.indexVal,
            gameName = row.gameGameVal,
            pointsToUnlock = row.pointToUnlockVal,
            thumbnail = ThumbnailData.CreateFromThumbnail(row.imageVal),
        };
        // A miss at either step leaves rewardTier unset and the chest is still returned; a tier
        // that is found contributes just its id.
        if (gameDB is not null && gameDB.MissionBigChestRewardTable.TryGetByKey(row.Name, out var reward)
            && reward.tierKeyVal is { } tierKey && gameDB.TierTable.TryGetByKey(tierKey, out var tier))
            data.rewardTier = new TierData { id = tier.Name };
        return data;
    }
}
