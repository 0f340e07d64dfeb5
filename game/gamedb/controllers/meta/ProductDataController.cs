/*
 * Turns Product rows into typed product records in two steps. Convert picks the record type from
 * the kind tables and fills the shared fields; AddExtraData then uses the id set there to add
 * in-app, price and content data. FillFromProduct and ContentOf are static and work only from
 * their arguments, so other code in the assembly can use them without a controller. The cached
 * content rows are shared by the AddExtraData calls on one controller.
 */
using GameDBLibrary;
using GameDBKorv;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>
/// Builds a product of the kind its kind tables give (the last of them, in a fixed order, that holds the key),
/// with its in-app and price rows and, for packs, its content lines. The content rows are read once and kept.
/// </summary>
public class ProductDataController : TableDataController<ProductData, Product>
{
    /// <summary>
    /// Filled by the first AddExtraData call that gets that far, and then reused for each later
    /// product.
    /// </summary>
    private OrderedDictionary<string, ProductContent>? _productContents;

    protected override TableBase? Table => gameDB?.ProductTable;

    public override ProductData? Convert(Product? row)
    {
        // A null row or missing database gives this blank product, not null as in the player
        // converters.
        var data = new ProductData();
        if (gameDB is null || row is null)
            return data;
        var key = row.Name;
        var db = gameDB;
        // Each hit replaces the whole record, so the order of these lines decides the kind. A key
        // in both the hard coin and pack tables ends as ProductPackData, and fields set by an
        // earlier hit are lost. Moving a line changes which kind wins.
        if (db.ProductBoosterTable.TryGetByKey(key, out var booster)) data = new ProductBoosterData { boosterId = booster.boosterIdKeyVal };
        if (db.ProductPowerUpTable.TryGetByKey(key, out var powerUp)) data = new ProductPowerUpData { powerUpId = powerUp.powerUpIdKeyVal };
        if (db.ProductHardCoinTable.TryGetByKey(key, out _)) data = new ProductHardCoinData();
        if (db.ProductSoftCoinTable.TryGetByKey(key, out _)) data = new ProductSoftCoinData();
        if (db.ProductProgressionTable.TryGetByKey(key, out _)) data = new ProductProgressionData();
        if (db.ProductMoveTable.TryGetByKey(key, out _)) data = new ProductMoveData();
        if (db.ProductLiveTable.TryGetByKey(key, out var live)) data = new ProductLiveData { isInfinite = live.isInfiniteVal };
        if (db.ProductSkinTable.TryGetByKey(key, out var skin)) data = new ProductSkinData { skinId = skin.skinIdKeyVal };
        if (db.ProductPackTable.TryGetByKey(key, out _)) data = new ProductPackData();
        if (db.ProductContinueTable.TryGetByKey(key, out var continuation)) data = new ProductContinueData { tier = continuation.tierKeyVal };
        // The isMissionReward flag read here is what PlayerRewardDataController tests to sort
        // rewards into level and star lists.
        if (db.ProductRewardTable.TryGetByKey(key, out var reward)) data = new ProductRewardData { isMissionReward = reward.isMissionRewardVal, rarity = reward.rarityVal };
        if (db.ProductRecipeTable.TryGetByKey(key, out var recipe)) data = new ProductRecipeData { recipeId = recipe.recipeIdKeyVal };
        // Must follow the kind checks, because a later replacement would discard the fields filled
        // here.
        FillFromProduct(db, data, row);
        data.bigThumbnail = Thumbnails.Find(db, row.bigThumbnailKeyVal);
        data.eventThumbnail = Thumbnails.Find(db, row.eventThumbnailKeyVal);
        return data;
    }

    /// <summary>The fields every product record reads from its product row, the main thumbnail included.</summary>
    internal static void FillFromProduct(GameDBKorv.GameDB db, ProductData data, Product row)
    {
        data.id = row.Name;
        data.description = row.descriptionVal;
        data.gameName = row.gameNameVal;
        data.isPersistent = row.isPersistentVal;
        data.showInStore = row.showInStoreVal;
        data.storeId = row.storeIdKeyVal;
        data.thumbnail = Thumbnails.Find(db, row.thumbnailKeyVal);
    }

    protected override void AddExtraData(ProductData? data)
    {
        if (data is null || gameDB is null)
            return;
        // The in-app and price tables are keyed by product id. A product without a row there keeps
        // the record's initial value.
        if (gameDB.ProductInAppTable.TryGetByKey(data.id, out var inApp))
        {
            data.inappData = ProductInAppDataController.From(inApp);
        }
        if (gameDB.ProductPriceTable.TryGetByKey(data.id, out var price))
        {
            data.priceData = new ProductPriceData
            {
                productId = price.Name,
                hardCoinsPrice = price.hardCoinPriceVal,
                progressionPrice = price.progressionPriceVal,
                softCoinsPrice = price.softCoinPriceVal,
            };
        }
        // An empty result is not treated as cached, so the table is read again next time. Once
        // rows are held, they are not read again.
        if (_productContents is null || _productContents.Count == 0)
            _productContents = gameDB.ProductContentTable.GetRows();
        // With no content rows at all, productContent is left alone. Otherwise it is always set,
        // and a product that is no pack gets an empty list.
        if (_productContents.Count > 0)
            data.productContent = ContentOf(data.id, _productContents.Values);
    }

    /// <summary>The content lines of a pack, in row order.</summary>
    internal static List<ProductContentData> ContentOf(string packId, IEnumerable<ProductContent> rows)
    {
        var lines = new List<ProductContentData>();
        foreach (var row in rows)
        {
            // Rows without a pack key are skipped, and the comparison is case-sensitive, so
            // "Pack1" does not match "pack1".
            if (row.packIdKeyVal is { } pack && string.Equals(pack, packId, StringComparison.Ordinal))
                lines.Add(new ProductContentData { id = row.Name, packId = pack, productId = row.productIdKeyVal, amount = row.amountVal });
        }
        return lines;
    }
}
