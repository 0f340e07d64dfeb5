/*
 * Builds a DailyChallengeConfigData from one DailyChallengeConfig row together with the price
 * tiers and streaks it lists. Convert copies the level limits and flags first, then walks the two
 * lists in row order and appends one child record for each entry that is not null.
 */
using GameDBLibrary;
using Vantor.Korv;

namespace Vantor.Taliq;

public class DailyChallengeConfigDataController : TableDataController<DailyChallengeConfigData, GameDBKorv.DailyChallengeConfig>
{
    protected override TableBase? Table => gameDB?.DailyChallengeConfigTable;

    public override DailyChallengeConfigData? Convert(GameDBKorv.DailyChallengeConfig? row)
    {
        if (row is null)
            return null;
        var data = new DailyChallengeConfigData
        {
            id = row.Name,
            minLevelToAdd = row.minLevelToAddVal,
            maxLevelToAdd = row.maxLevelToAddVal,
            minLevelToShow = row.minLevelToShowVal,
            maxLevelToShow = row.maxLevelToShowVal,
            isEndGame = row.isEndGameVal,
            isEvent = row.isEventVal,
        };
        foreach (var price in row.priceTiersVal)
        {
            if (price is null)
                continue;
            // A price tier takes its id from the config row, so all price tiers of one config
            // carry the same id.
            data.priceTiers.Add(new DailyChallengePriceConfigData
            {
                id = Conversions.OrEmpty(row.Name),
                loop = price.loopVal,
                index = price.indexVal,
                amount = price.amountVal,
                priceType = price.priceTypeVal,
            });
        }
        foreach (var streak in row.streaksVal)
        {
            if (streak is null)
                continue;
            // Unlike a price tier, a streak keeps its own row name as its id.
            var record = new DailyChallengeStreakData
            {
                id = Conversions.OrEmpty(streak.Name),
                loop = streak.loopVal,
                index = streak.indexVal,
                levelsAmount = streak.levelsAmountVal,
            };
            foreach (var reward in streak.rewardsKeyVal)
            {
                // Null reward keys are dropped, so rewards can be shorter than the source list:
                // the keys a, null, b give a, b.
                if (reward is not null)
                    record.rewards.Add(reward);
            }
            data.streaks.Add(record);
        }
        return data;
    }
}
