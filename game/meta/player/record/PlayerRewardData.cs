/*
 * Holds reward products in two lists and a flag under short JSON names; Clone turns a null list
 * into an empty one.
 */
using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>Star and level reward products granted and not yet opened.</summary>
public class PlayerRewardData
{
    [JsonPropertyName("sR")] public List<ProductRewardData>? starRewards = new();
    [JsonPropertyName("lR")] public List<ProductRewardData>? levelRewards = new();
    [JsonPropertyName("fB")] public bool facebookRewarded;

    /// <summary>
    /// The lists are new, but their elements are carried over without being cloned.
    /// </summary>
    public PlayerRewardData Clone() => new()
    {
        starRewards = starRewards is null ? new() : new List<ProductRewardData>(starRewards),
        levelRewards = levelRewards is null ? new() : new List<ProductRewardData>(levelRewards),
        facebookRewarded = facebookRewarded,
    };
}
