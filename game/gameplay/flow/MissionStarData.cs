/*
 * Holds a star mission's amount, index and repetitions together with its reward weights.
 */
using Vantor.Common.Data;

namespace Vantor.Korv;

public class MissionStarData : DBData
{
    public int amount;
    public int index;
    public int repetitions;
    public RewardProbabilityData? rewardProbability = new();

    /// <summary>
    /// An empty id becomes null; the weights are cloned, so editing the copy leaves the source
    /// alone.
    /// </summary>
    public MissionStarData Clone() => new()
    {
        id = string.IsNullOrEmpty(id) ? null! : id,
        amount = amount,
        index = index,
        repetitions = repetitions,
        rewardProbability = rewardProbability?.Clone(),
    };
}
