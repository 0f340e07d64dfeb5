/*
 * Reward pack whose clone keeps its mission flag and rarity.
 */
using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>A reward pack of a given rarity.</summary>
public class ProductRewardData : ProductPackData
{
    [JsonPropertyName("mR")] public bool isMissionReward;
    [JsonPropertyName("r")] public RewardRarity rarity;
    /// <summary>
    /// A field added to this class must also be set here, or clones may lose it.
    /// </summary>
    public override ProductData Clone() { var c = new ProductRewardData { isMissionReward = isMissionReward, rarity = rarity }; CopyTo(c, false); return c; }
}
