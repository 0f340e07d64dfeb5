/*
 * Holds three converters that turn mission, big chest and achievement rows into data records. They
 * declare no fields of their own and do not call one another; each names its table and overrides
 * Convert. Missions nest tiers and tokens, chests follow keys to a reward tier, and achievements
 * unpack one token. A null row gives null in all three.
 */
using GameDBLibrary;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>
/// Convert fills the top level of a mission from its row and leaves each nested tier to ToTier.
/// </summary>
public class MetaMissionDataController : TableDataController<MetaMissionData, GameDBKorv.Mission>
{
    protected override TableBase? Table => gameDB?.MissionTable;

    public override MetaMissionData? Convert(GameDBKorv.Mission? row)
    {
        if (row is null)
            return null;
        var data = new MetaMissionData
        {
            id = row.Name,
            categoryId = row.categoryKeyVal,
            canBeInitial = row.canBeInitialVal,
            levelToUnlock = row.levelToActivateKeyVal,
        };
        // Null entries are passed over, so positions can shift: a row listing null, t1, t2 puts t1
        // at index 0.
        foreach (var tier in row.tiersVal)
        {
            if (tier is not null)
                data.missionTiers.Add(ToTier(tier));
        }
        return data;
    }

    private static MissionTierData ToTier(GameDBKorv.MissionTier row)
    {
        // The reward and the token list are set up even when the row has neither, with an empty
        // productId and an empty list.
        var tier = new MissionTierData
        {
            missionReward = new MissionRewardData { productId = row.rewardsVal is { } reward ? reward.productsKeyVal : "" },
            id = row.Name,
            description = row.descriptionVal,
            name = row.nameVal,
            isSkippable = row.isSkipableVal,
            maxLevel = row.maxLevelVal,
            minLevel = row.minLevelVal,
            isRepeatable = row.isRepeatableVal,
            autoCompletePrice = row.autoCompletedPriceVal,
            missionPoints = row.missionPointsVal,
            timeToAccomplish = row.timeToAccomplishVal,
            missionTokens = new List<MissionTokensData>(),
            thumbnail = ThumbnailData.CreateFromThumbnail(row.thumbnailVal),
        };
        foreach (var token in row.tokensVal)
        {
            if (token is null)
                continue;
            var record = new MissionTokensData { type = token.typeKeyVal, amount = token.amountVal };
            // Colour and type are copied when the token has an info key and infoVal yields a row;
            // failing either, the token is added without them.
            if (!string.IsNullOrEmpty(token.infoKeyVal) && token.infoVal is { } info)
                record.info = new MissionTokenInfoData { tileColor = info.tileColorVal, tileType = info.tileTypeVal };
            tier.missionTokens.Add(record);
        }
        return tier;
    }
}

/// <summary>
/// Joins a chest row to its reward tier by key. The database is needed just for that join, so with
/// gameDB null the chest comes back without a tier.
/// </summary>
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
        // The conditions run left to right and each needs the one before: the chest name finds the
        // reward, whose tier key finds the tier. The first miss skips the assignment.
        if (gameDB is not null && gameDB.MissionBigChestRewardTable.TryGetByKey(row.Name, out var reward)
            && gameDB.TierTable.TryGetByKey(reward.tierKeyVal, out var tier))
            data.rewardTier = new TierData { id = tier.Name };
        return data;
    }
}

/// <summary>
/// An achievement has at most one token; a row without one leaves tokenInfo as AchievementsData set
/// it up.
/// </summary>
public class AchievementsDataController : TableDataController<AchievementsData, GameDBKorv.Achievements>
{
    protected override TableBase? Table => gameDB?.AchievementsTable;

    public override AchievementsData? Convert(GameDBKorv.Achievements? row)
    {
        if (row is null)
            return null;
        var data = new AchievementsData
        {
            id = row.Name,
            categoryId = row.categoryKeyVal,
            incremental = row.incremententalVal,
            storeId = row.storeIdVal,
        };
        if (row.tokenInfoVal is { } token)
        {
            data.tokenInfo.amount = token.amountVal;
            data.tokenInfo.type = token.typeKeyVal;
            // The info object is created before the check on the token's own info, so a token
            // without info still carries one with default colour and type.
            data.tokenInfo.info = new MissionTokenInfoData();
            if (token.infoVal is { } info)
            {
                data.tokenInfo.info.tileColor = info.tileColorVal;
                data.tokenInfo.info.tileType = info.tileTypeVal;
            }
        }
        return data;
    }
}
