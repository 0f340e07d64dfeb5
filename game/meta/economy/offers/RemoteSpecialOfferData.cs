/*
 * Turns the text of a remote special-offer document into the records SpecialOfferManagerImpl works
 * on. Parse checks the root and hands each offer object to Offer, which passes nested objects on
 * to Product and Placement, and Product to InApp and Thumbnail. They take single values through
 * the typed readers at the end, which fall back on a missing key but throw on a scalar of the
 * wrong kind. Parse turns such a throw into null, so a set is read whole or not at all.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>
/// A set of special offers from the remote configuration: JSON with short keys, enumerations as numbers, dates
/// as Unix seconds; a field without its key keeps its value from construction. The offer's start date is read
/// from "eD" and its end date from "sD".
/// </summary>
public class RemoteSpecialOfferData
{
    /// <summary>
    /// syncSpecialOffers compares this with the application's version, so it must parse as a
    /// Version. Against application 1.4.0, "1.5.0" replaces the table's offers, while "1.3.9" and
    /// even the shorter "1.4" do not, as a missing part ranks below 0.
    /// </summary>
    public string version = "";
    public List<SpecialOfferData> specialOffers = new();

    /// <summary>
    /// Copies down to the nested records, so changing the copy's offers leaves this set as it was.
    /// </summary>
    public RemoteSpecialOfferData Clone() => new() { version = version, specialOffers = specialOffers.Select(o => o.Clone()).ToList() };

    /// <summary>The set in a document; null (with the reason in the log) when the text is not such a document.</summary>
    public static RemoteSpecialOfferData? Parse(string? text)
    {
        try
        {
            if (JsonNode.Parse(text ?? "") is not JsonObject root)
                throw new JsonException("the document is not an object");
            var data = new RemoteSpecialOfferData { version = Str(root, "sov", "") };
            foreach (var node in Items(root, "sos"))
                data.specialOffers.Add(Offer(node));
            return data;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            // One bad value is enough to end here: text under a number's key, or 1.5 where an int
            // is read, discards the offers already collected too.
            Debug.LogError("[" + nameof(RemoteSpecialOfferData) + "] Unreadable special-offer document: " + e.Message);
            return null;
        }
    }

    private static SpecialOfferData Offer(JsonObject o)
    {
        var offer = new SpecialOfferData();
        offer.id = Str(o, "soId", offer.id);
        offer.version = Str(o, "vrs", offer.version);
        // Both bounds are level ids, which CheckValidOffers turns into numbers. With numbers 5 and
        // 10 the player's level index must be 5 to 9; an empty id leaves its side open.
        offer.minLevel = Str(o, "miL", offer.minLevel);
        offer.maxLevel = Str(o, "mxL", offer.maxLevel);
        offer.asociatedOffer = Str(o, "asO", offer.asociatedOffer);
        // The cast accepts a number that no member has; StateAllowed then treats the offer as
        // showable only in the Active state.
        offer.type = (OfferType)Int(o, "soty", (int)offer.type);
        offer.productsSelectionMode = (ProductSelectionMode)Int(o, "psm", (int)offer.productsSelectionMode);
        offer.startDate = Long(o, "eD", offer.startDate);
        offer.endDate = Long(o, "sD", offer.endDate);
        offer.cooldown = Float(o, "cD", offer.cooldown);
        // Without this array the list stays empty, and CheckValidOffers then accepts the offer for
        // no player.
        if (o["ts"] is JsonArray tiers)
            offer.tiers = tiers.Select(t => (PlayerOfferTiers)t!.GetValue<int>()).ToList();
        // The requirement is replaced as a whole, so a missing "amount" becomes 0, which any
        // counter of 0 or more meets.
        if (o["rQm"] is JsonObject requeriment)
            offer.requeriment = new SpecialOfferData.OfferRequeriment
            {
                type = (RequerimentType)Int(requeriment, "type", 0),
                amount = Int(requeriment, "amount", 0),
            };
        if (o["prs"] is JsonArray)
            offer.products = Items(o, "prs").Select(Product).ToList();
        if (o["opc"] is JsonArray)
            offer.placements = Items(o, "opc").Select(Placement).ToList();
        return offer;
    }

    private static SpecialOfferProductData Product(JsonObject o)
    {
        var product = new SpecialOfferProductData();
        product.id = Str(o, "id", product.id);
        if (o["prds"] is JsonArray)
            product.products = Items(o, "prds").Select(i => new SpecialOfferProductInfo { productId = Str(i, "productId", ""), amount = Int(i, "amount", 0) }).ToList();
        product.isInApp = Bool(o, "iIa", product.isInApp);
        // The indexer gives null both for a missing key and for a JSON null, hence ContainsKey: a
        // missing key keeps the constructed data, a null or non-object clears it.
        if (o.ContainsKey("iAd"))
            product.inAppData = o["iAd"] is JsonObject inApp ? InApp(inApp) : null;
        product.price = Float(o, "prc", product.price);
        if (o.ContainsKey("ic"))
            product.icon = o["ic"] is JsonObject icon ? Thumbnail(icon) : null;
        product.offerName = Str(o, "spna", product.offerName);
        product.softCurrencyPrice = Float(o, "scps", product.softCurrencyPrice);
        product.useSoftCurrency = Bool(o, "uscs", product.useSoftCurrency);
        product.canUnlockByRewardedVideo = Bool(o, "cuvs", product.canUnlockByRewardedVideo);
        return product;
    }

    private static SpecialOfferData.SpecialOfferPlacementConfig Placement(JsonObject o)
    {
        var config = new SpecialOfferData.SpecialOfferPlacementConfig
        {
            placement = (Placement)Int(o, "placement", 0),
            bannerUrl = Str(o, "bannerUrl", ""),
        };
        // Without it the sprite id stays empty, and GetSpecialOfferImage has only the banner to
        // offer.
        if (o["thumbnailConfig"] is JsonObject thumbnail)
            config.thumbnailConfig = new SpecialOfferData.SpecialOfferThumbnailConfig { spriteId = Str(thumbnail, "spriteId", ""), atlasId = Str(thumbnail, "atlasId", "") };
        return config;
    }

    private static ProductInAppData InApp(JsonObject o) => new()
    {
        productId = Str(o, "prid", ""), androidId = Str(o, "anid", ""), iOSId = Str(o, "ioid", ""), amazonId = Str(o, "amid", ""),
        currencySymbol = Str(o, "cuS", ""), realPrice = Float(o, "rPc", 0), softCurrencyPrice = Float(o, "scp", 0),
        useSoftCurrency = Bool(o, "usc", false), canUnlockByRewardedVideo = Bool(o, "cuv", false), isPack = Bool(o, "isp", false),
    };

    private static ThumbnailData Thumbnail(JsonObject o)
    {
        var thumbnail = new ThumbnailData(Str(o, "prid", ""));
        if (o["atls"] is JsonObject atlas)
            thumbnail.atlas = new AtlasData { id = Str(atlas, "atid", ""), path = Str(atlas, "atPh", ""), persistent = Bool(atlas, "p", false) };
        return thumbnail;
    }

    /// <summary>
    /// A missing key or a non-array gives no items, and elements that are not objects are skipped
    /// without an error.
    /// </summary>
    private static IEnumerable<JsonObject> Items(JsonObject o, string key) => (o[key] as JsonArray ?? new JsonArray()).OfType<JsonObject>();

    private static string Str(JsonObject o, string key, string fallback) => o[key] is JsonValue v ? v.GetValue<string>() : fallback;

    /// <summary>
    /// A JSON null, object or array is not a JsonValue, so it yields the fallback like a missing
    /// key; only a scalar reaches GetValue, which may throw.
    /// </summary>
    private static int Int(JsonObject o, string key, int fallback) => o[key] is JsonValue v ? v.GetValue<int>() : fallback;

    private static long Long(JsonObject o, string key, long fallback) => o[key] is JsonValue v ? v.GetValue<long>() : fallback;

    private static float Float(JsonObject o, string key, float fallback) => o[key] is JsonValue v ? v.GetValue<float>() : fallback;

    private static bool Bool(JsonObject o, string key, bool fallback) => o[key] is JsonValue v ? v.GetValue<bool>() : fallback;
}
