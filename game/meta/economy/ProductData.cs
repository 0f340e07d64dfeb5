using System.Text.Json.Serialization;
using Vantor.Common.Data;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>A product of the store; its kind is the derived class. Written as JSON with short keys.</summary>
public class ProductData : DBData, Vantor.Korv.IEnumeration
{
    [JsonPropertyName("d")] public string? description = "";
    [JsonPropertyName("gN")] public string? gameName = "";
    /// <summary>Key of a store row.</summary>
    [JsonPropertyName("s")] public string? storeId = "";
    [JsonPropertyName("iP")] public bool isPersistent;
    [JsonPropertyName("sS")] public bool showInStore;
    [JsonPropertyName("t")] public ThumbnailData? thumbnail = new();
    [JsonPropertyName("bT")] public ThumbnailData? bigThumbnail = new();
    [JsonPropertyName("eT")] public ThumbnailData? eventThumbnail = new();
    [JsonPropertyName("p")] public ProductPriceData? priceData = new();
    [JsonPropertyName("ia")] public ProductInAppData? inappData = new();
    [JsonPropertyName("pC")] public List<ProductContentData> productContent = new();

    /// <summary>The editor's choice list of products; packs name the pack keys instead.</summary>
    public virtual string[]? getItemIds() => Editor.EditorHelper.getProductIds();

    /// <summary>A plain product copy; the kinds override it and keep their own class.</summary>
    public virtual ProductData Clone()
    {
        var copy = new ProductData();
        CopyTo(copy, withExtraThumbnails: true);
        return copy;
    }

    /// <summary>Copies the base fields; empty texts become absent in the copy.</summary>
    protected void CopyTo(ProductData copy, bool withExtraThumbnails)
    {
        copy.id = Absent(id)!;
        copy.description = Absent(description);
        copy.gameName = Absent(gameName);
        copy.storeId = Absent(storeId);
        copy.thumbnail = thumbnail?.Clone();
        if (withExtraThumbnails)
        {
            copy.bigThumbnail = bigThumbnail?.Clone();
            copy.eventThumbnail = eventThumbnail?.Clone();
        }
        copy.isPersistent = isPersistent;
        copy.showInStore = showInStore;
        copy.priceData = priceData?.Clone();
        copy.inappData = inappData?.Clone();
        copy.productContent = new List<ProductContentData>(productContent);
    }

    protected static string? Absent(string? text) => string.IsNullOrEmpty(text) ? null : text;
}
