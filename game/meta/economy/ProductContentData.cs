/*
 * Holds one id, pack, product and amount line of a product's content list, and copies it field by
 * field.
 */
using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>One content line of a pack.</summary>
public class ProductContentData
{
    [JsonPropertyName("id")] public string? id = "";
    [JsonPropertyName("pK")] public string? packId = "";
    [JsonPropertyName("p")] public string? productId = "";
    [JsonPropertyName("a")] public int amount;

    /// <summary>
    /// Empty texts become null in the copy, so readers must accept both forms.
    /// </summary>
    public ProductContentData Clone() => new()
    {
        id = ProductInAppData.Text(id), packId = ProductInAppData.Text(packId), productId = ProductInAppData.Text(productId), amount = amount,
    };
}
