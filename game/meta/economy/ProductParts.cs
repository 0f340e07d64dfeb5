/*
 * Groups the records nested in a product: its store identity, its prices in game currencies and
 * the lines of its content. Each has a Clone that builds a new record field by field, so changing
 * a copy leaves the source as it was. All three pass their texts through ProductInAppData.Text,
 * which turns empty into null.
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
    /// Holds only values and immutable strings, so this field-by-field copy shares nothing that can
    /// change.
    /// </summary>
    public ProductInAppData Clone() => new()
    {
        productId = Text(productId), androidId = Text(androidId), iOSId = Text(iOSId), amazonId = Text(amazonId),
        currencySymbol = Text(currencySymbol), realPrice = realPrice, softCurrencyPrice = softCurrencyPrice,
        useSoftCurrency = useSoftCurrency, canUnlockByRewardedVideo = canUnlockByRewardedVideo, isPack = isPack,
    };

    /// <summary>
    /// Shared by the three Clone methods: "" gives null, "abc" stays "abc", and a text of blanks is
    /// kept because only length is tested.
    /// </summary>
    internal static string? Text(string? text) => string.IsNullOrEmpty(text) ? null : text;
}

/// <summary>Prices in game currencies; 0 or less means not sold for that currency.</summary>
public class ProductPriceData
{
    [JsonPropertyName("p")] public string? productId = "";
    [JsonPropertyName("sc")] public float softCoinsPrice;
    [JsonPropertyName("hc")] public float hardCoinsPrice;
    [JsonPropertyName("pp")] public float progressionPrice;

    /// <summary>
    /// Prices are copied as they are, including 0 and negative ones, so a currency that is not
    /// offered stays so in the copy.
    /// </summary>
    public ProductPriceData Clone() => new()
    {
        productId = ProductInAppData.Text(productId), softCoinsPrice = softCoinsPrice, hardCoinsPrice = hardCoinsPrice, progressionPrice = progressionPrice,
    };
}

/// <summary>One content line of a pack.</summary>
public class ProductContentData
{
    [JsonPropertyName("id")] public string? id = "";
    [JsonPropertyName("pK")] public string? packId = "";
    [JsonPropertyName("p")] public string? productId = "";
    [JsonPropertyName("a")] public int amount;

    /// <summary>
    /// The amount is copied unchecked; only the three texts are normalized.
    /// </summary>
    public ProductContentData Clone() => new()
    {
        id = ProductInAppData.Text(id), packId = ProductInAppData.Text(packId), productId = ProductInAppData.Text(productId), amount = amount,
    };
}
