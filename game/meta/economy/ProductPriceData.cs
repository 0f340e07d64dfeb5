using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>Prices in game currencies; 0 or less means not sold for that currency.</summary>
public class ProductPriceData
{
    [JsonPropertyName("p")] public string? productId = "";
    [JsonPropertyName("sc")] public float softCoinsPrice;
    [JsonPropertyName("hc")] public float hardCoinsPrice;
    [JsonPropertyName("pp")] public float progressionPrice;

    public ProductPriceData Clone() => new()
    {
        productId = ProductInAppData.Text(productId), softCoinsPrice = softCoinsPrice, hardCoinsPrice = hardCoinsPrice, progressionPrice = progressionPrice,
    };
}
