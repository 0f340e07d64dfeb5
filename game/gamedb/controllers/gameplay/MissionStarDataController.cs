/*
 * Turns mission star rows of the game database into records and copies the referenced reward
 * weights into the record's own sub-record.
 */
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
        // Three things are needed, in this order: a set key, a row behind it and a sub-record to
        // write to. An empty key or a record without a rewardProbability object skips the weights
        // silently, whereas a set key that names no row raises and the base class drops the
        // mission star.
        if (!string.IsNullOrEmpty(row.rewardProbabilityKeyVal) && row.rewardProbabilityVal is { } weights && data.rewardProbability is { } target)
        {
            // The weights are copied as stored; nothing here checks that they add up to a fixed
            // total.
            target.id = weights.Name;
            target.woodProbability = weights.woodProbabilityVal;
            target.silverProbability = weights.silverProbabilityVal;
            target.goldProbability = weights.goldProbabilityVal;
            target.platinumProbability = weights.platinumProbabilityVal;
            target.diamondProbability = weights.diamondProbabilityVal;
            target.s1Probability = weights.s1ProbabilityVal;
            target.s2Probability = weights.s2ProbabilityVal;
            target.s3Probability = weights.s3ProbabilityVal;
            target.s4Probability = weights.s4ProbabilityVal;
            target.s5Probability = weights.s5ProbabilityVal;
            target.s6Probability = weights.s6ProbabilityVal;
            target.s7Probability = weights.s7ProbabilityVal;
            target.s8Probability = weights.s8ProbabilityVal;
        }
        return data;
    }
}
