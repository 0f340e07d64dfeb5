/*
 * Turns an Achievements row of gameDB into an AchievementsData record. The flat columns are copied
 * straight across, and the token the row refers to, when there is one, is unpacked into the
 * record's tokenInfo.
 */
using GameDBLibrary;

namespace Vantor.Taliq;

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
            // Set for any token, even one with no info of its own, so tokenInfo.info then exists
            // with its colour and type at their defaults.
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
