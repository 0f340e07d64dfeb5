using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>The one record with which a grant is shown: the reward's id (empty for a plain product) and the product.</summary>
public class MetaRewardResultData
{
    [JsonPropertyName("r")] public string rewardId = "";
    [JsonPropertyName("p")] public ProductData? product;

    public MetaRewardResultData() { }

    public MetaRewardResultData(ProductData? product) => this.product = product;

    public MetaRewardResultData(ProductData? product, string rewardId)
    {
        this.product = product;
        this.rewardId = rewardId ?? "";
    }

    public MetaRewardResultData Clone()
    {
        var copy = new MetaRewardResultData { product = product?.Clone() };
        if (!string.IsNullOrEmpty(rewardId))
            copy.rewardId = rewardId;
        return copy;
    }
}
