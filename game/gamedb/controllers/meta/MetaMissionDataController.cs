/*
 * Builds a mission from a Mission row and the tiers it lists. Convert copies the mission's own
 * columns, then hands each tier that is not null to ToTier, which nests the reward, the thumbnail
 * and the token list inside the tier record. Tiers and tokens keep their row order.
 */
using GameDBLibrary;
using Vantor.Korv;

namespace Vantor.Taliq;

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
        foreach (var tier in row.tiersVal)
        {
            if (tier is not null)
                data.missionTiers.Add(ToTier(tier));
        }
        return data;
    }

    private static MissionTierData ToTier(GameDBKorv.MissionTier row)
    {
        // The reward object is created for every tier: one without a rewards row gets an empty
        // productId, so readers need to test the id and not the object.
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
        // The list was created empty above, so a tier without tokens ends with an empty list, not
        // null.
        foreach (var token in row.tokensVal)
        {
            if (token is null)
                continue;
            var record = new MissionTokensData { type = token.typeKeyVal, amount = token.amountVal };
            // Both the key and the info row must be there; otherwise info keeps its initial value,
            // and the token is still added with its type and amount.
            if (!string.IsNullOrEmpty(token.infoKeyVal) && token.infoVal is { } info)
                record.info = new MissionTokenInfoData { tileColor = info.tileColorVal, tileType = info.tileTypeVal };
            tier.missionTokens.Add(record);
        }
        return tier;
    }
}
