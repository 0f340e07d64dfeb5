/*
 * Carries a product's ids per store, its prices and its unlock flags, stored under short JSON
 * keys. Clone makes an independent copy, passing the texts through Text, which the content line's
 * copy also uses.
 */
using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>The store identity and real-money price of a product.</summary>
public class ProductInAppData
{
    [JsonPropertyName("prid")] public string? productId = "";
    [JsonPropertyName("anid")] public string? androidId = "";
    [JsonPropertyName("ioid")] public string? iOSId = "";
    [JsonPropertyName("amid")] public string? amazonId = "";
    [JsonPropertyName("cuS")] public string? currencySymbol = "";
    [JsonPropertyName("rPc")] public float realPrice;
    [JsonPropertyName("scp")] public float softCurrencyPrice;
    [JsonPropertyName("usc")] public bool useSoftCurrency;
    [JsonPropertyName("cuv")] public bool canUnlockByRewardedVideo;
    [JsonPropertyName("isp")] public bool isPack;

    /// <summary>
    /// The initializer overwrites the "" defaults, so an unset id is null in the copy. A new field
    /// must be added here or the copy loses it.
    /// </summary>
    public ProductInAppData Clone() => new()
    {
        productId = Text(productId), androidId = Text(androidId), iOSId = Text(iOSId), amazonId = Text(amazonId),
        currencySymbol = Text(currencySymbol), realPrice = realPrice, softCurrencyPrice = softCurrencyPrice,
        useSoftCurrency = useSoftCurrency, canUnlockByRewardedVideo = canUnlockByRewardedVideo, isPack = isPack,
    };

    /// <summary>
    /// Null and "" give null; other text, even blanks, is returned unchanged.
    /// </summary>
    internal static string? Text(string? text) => string.IsNullOrEmpty(text) ? null : text;
}
