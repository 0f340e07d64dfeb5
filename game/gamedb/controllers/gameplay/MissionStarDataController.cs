using GameDBLibrary;

namespace Vantor.Korv;

public class MissionStarDataController : TableDataController<MissionStarData, GameDBKorv.MissionStar>
{
    protected override TableBase? Table => gameDB?.MissionStarTable;

    public override MissionStarData? Convert(GameDBKorv.MissionStar? row)
    {
        if (row is null)
            return null;
        var data = new MissionStarData { id = row.Name, index = row.indexVal, amount = row.amountVal, repetitions = row.repetitionsVal };
        if (!string.IsNullOrEmpty(row.rewardProbabilityKeyVal) && row.rewardProbabilityVal is { } weights && data.rewardProbability is { } target)
        {
            target.id = weights.Name;
            target.woodProbability = weights.woodProbabilityVal;
            target.silverProbability = weights.silverProbabilityVal;
            target.goldProbability = weights.goldProbabilityVal;
            target.platinumProbability = weights.platinumProbabilityVal;
            target.diamondProbability = weights.diamondProbabilityVal;
        }
        return data;
    }
}
