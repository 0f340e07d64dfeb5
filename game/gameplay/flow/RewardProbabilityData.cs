/*
 * Holds one weight per reward tier; MissionStarData keeps an instance and clones it along with
 * itself.
 */
using Vantor.Common.Data;

namespace Vantor.Korv;

/// <summary>Weights of the reward tiers a star mission draws from.</summary>
public class RewardProbabilityData : DBData
{
    public float woodProbability;
    public float silverProbability;
    public float goldProbability;
    public float platinumProbability;
    public float diamondProbability;
    public float s1Probability;
    public float s2Probability;
    public float s3Probability;
    public float s4Probability;
    public float s5Probability;
    public float s6Probability;
    public float s7Probability;
    public float s8Probability;

    public RewardProbabilityData Clone()
    {
        // The weights are floats, so the memberwise copy duplicates them.
        var copy = (RewardProbabilityData)MemberwiseClone();
        // An empty id is turned into null, so a copy's id can differ from its source's.
        copy.id = string.IsNullOrEmpty(id) ? null! : id;
        return copy;
    }
}
