using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>One special offer: its level and date window, the spending tiers it is for, the condition on the
/// player's counters, its alternative product bundles and where it is shown.</summary>
public class SpecialOfferData
{
    public class OfferRequeriment
    {
        public RequerimentType type;
        public int amount;

        public OfferRequeriment Clone() => new() { type = type, amount = amount };
    }

    public class SpecialOfferThumbnailConfig
    {
        public string spriteId = "";
        public string atlasId = "";

        public SpecialOfferThumbnailConfig Clone() => new() { spriteId = spriteId, atlasId = atlasId };
    }

    public class SpecialOfferPlacementConfig
    {
        public Placement placement;
        public string bannerUrl = "";
        public SpecialOfferThumbnailConfig thumbnailConfig = new();

        public SpecialOfferPlacementConfig Clone() => new() { placement = placement, bannerUrl = bannerUrl, thumbnailConfig = thumbnailConfig.Clone() };
    }

    public string id = "";
    public string version = "";
    [global::Vantor.Korv.EnumType(typeof(global::Vantor.Korv.LevelData), false)] public string minLevel = "";
    [global::Vantor.Korv.EnumType(typeof(global::Vantor.Korv.LevelData), false)] public string maxLevel = "";
    public string asociatedOffer = "";
    public OfferType type;
    public ProductSelectionMode productsSelectionMode;

    /// <summary>Seconds since 1970-01-01 UTC; the window counts only when <c>startDate</c> &gt;= 0 and <c>endDate</c> &gt;= 1.</summary>
    public long startDate;
    public long endDate;

    /// <summary>Hours after the offer was shown before it is active again.</summary>
    public float cooldown;
    public List<PlayerOfferTiers> tiers = new();
    public OfferRequeriment requeriment = new();
    public List<SpecialOfferProductData> products = new();
    public List<SpecialOfferPlacementConfig> placements = new();

    public SpecialOfferData Clone() => new()
    {
        id = id, version = version, minLevel = minLevel, maxLevel = maxLevel, asociatedOffer = asociatedOffer, type = type,
        productsSelectionMode = productsSelectionMode, startDate = startDate, endDate = endDate, cooldown = cooldown,
        tiers = new(tiers), requeriment = requeriment.Clone(), products = products.Select(p => p.Clone()).ToList(),
        placements = placements.Select(p => p.Clone()).ToList(),
    };
}

/// <summary>A store product inside an offer bundle, and how many.</summary>
public class SpecialOfferProductInfo
{
    [global::Vantor.Korv.EnumType(typeof(global::Vantor.Taliq.ProductData), false)] public string productId = "";
    public int amount;

    public SpecialOfferProductInfo Clone() => new() { productId = productId, amount = amount };
}

/// <summary>One bundle of an offer: the products it holds and how it is paid.</summary>
public class SpecialOfferProductData : Common.Data.DBData
{
    public List<SpecialOfferProductInfo> products = new();
    public bool isInApp;
    public ProductInAppData? inAppData = new();
    public float price;
    public ThumbnailData? icon = new();
    public string offerName = "";
    public float softCurrencyPrice;
    public bool useSoftCurrency;
    public bool canUnlockByRewardedVideo;

    public SpecialOfferProductData Clone() => new()
    {
        id = id, products = products.Select(p => p.Clone()).ToList(), isInApp = isInApp, inAppData = inAppData?.Clone(), price = price,
        icon = icon?.Clone(), offerName = offerName, softCurrencyPrice = softCurrencyPrice, useSoftCurrency = useSoftCurrency,
        canUnlockByRewardedVideo = canUnlockByRewardedVideo,
    };
}
