using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>A spending tier's offer: its tier, banner and products ("tId", "bn", "prs"); nothing uses it yet.</summary>
public class SpecialOfferTierData : Common.Data.DBData
{
    [JsonPropertyName("tId")] [global::Vantor.Korv.EnumType(typeof(global::Vantor.Taliq.TierData), false)] public string tierId = "";
    [JsonPropertyName("bn")] public Korv.ThumbnailData? banner;
    [JsonPropertyName("prs")] public List<SpecialOfferProductData> products = new();

    public SpecialOfferTierData Clone() => new() { id = id, tierId = tierId, banner = banner?.Clone(), products = products.Select(p => p.Clone()).ToList() };
}
