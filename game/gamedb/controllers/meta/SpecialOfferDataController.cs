/*
 * Assembles a complete SpecialOfferData from several tables. Convert copies the offer row, then
 * follows its keys to the product, requirement and placement tables, and Product builds each
 * bundle along with its in-app data. Keys that are blank or unknown are passed over without a
 * message, so an offer can come back with fewer parts than its row names.
 */
using GameDBLibrary;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>The special offers of the game tables, with their bundles, requirement and placements. A bundle
/// takes its soft-coin price and its video and soft-coin switches from its in-app row.</summary>
public class SpecialOfferDataController : TableDataController<SpecialOfferData, GameDBKorv.SpecialOffer>
{
    protected override TableBase? Table => gameDB?.SpecialOfferTable;

    public override SpecialOfferData? Convert(GameDBKorv.SpecialOffer? row)
    {
        var offer = new SpecialOfferData();
        // A null row or database gives a blank offer, not null, so callers have to look at the
        // content, such as the id, to tell that nothing was found.
        if (row is null || gameDB is null)
            return offer;
        offer.id = row.Name;
        offer.version = row.minClientVersionVal ?? "";
        offer.endDate = row.endDateVal;
        offer.startDate = row.startDateVal;
        // ToList gives the offer its own list, separate from the row's.
        offer.tiers = row.tiersVal.ToList();
        offer.maxLevel = row.maxLevelKeyVal ?? "";
        offer.minLevel = row.minLevelKeyVal ?? "";
        offer.asociatedOffer = row.asociatedOfferKeyVal ?? "";
        offer.cooldown = row.cooldownVal;
        offer.productsSelectionMode = row.productSelectionModeVal;
        offer.type = row.typeVal;
        // Products keep the order of the row's keys. With three keys of which one is unknown, the
        // offer gets two products.
        foreach (var key in row.productsKeyVal)
            if (!string.IsNullOrEmpty(key) && gameDB.SpecialOfferProductTable.TryGetByKey(key, out var product))
                offer.products.Add(Product(key, product));
        // If the key is blank or not in the table, requeriment keeps the default from
        // SpecialOfferData.
        if (!string.IsNullOrEmpty(row.requerimentKeyVal) && gameDB.SpecialOfferRequerimentTable.TryGetByKey(row.requerimentKeyVal, out var requeriment))
            offer.requeriment = new SpecialOfferData.OfferRequeriment { type = requeriment.typeVal, amount = requeriment.amountVal };
        // Placements follow the same rule as products. The atlas and sprite are kept as ids, with
        // "" for null, and are not resolved to a thumbnail here.
        foreach (var key in row.placementsKeyVal)
            if (!string.IsNullOrEmpty(key) && gameDB.SpecialOfferPlacementTable.TryGetByKey(key, out var placement))
                offer.placements.Add(new SpecialOfferData.SpecialOfferPlacementConfig
                {
                    placement = placement.placementVal,
                    bannerUrl = placement.bannerUrlVal ?? "",
                    thumbnailConfig = new SpecialOfferData.SpecialOfferThumbnailConfig { atlasId = placement.atlasIdKeyVal ?? "", spriteId = placement.spriteIdKeyVal ?? "" },
                });
        return offer;
    }

    /// <summary>
    /// Expects a key already found in the product table; Convert checks that before calling.
    /// </summary>
    private SpecialOfferProductData Product(string key, GameDBKorv.SpecialOfferProduct row)
    {
        // inAppData is fetched by key through the sibling controller, and is null when the key is
        // blank. isInApp comes from its own column and does not depend on that lookup.
        var product = new SpecialOfferProductData
        {
            id = key,
            price = row.priceVal,
            offerName = row.shopNameVal ?? "",
            icon = Thumbnails.Find(gameDB, row.iconKeyVal),
            isInApp = row.isInAppVal,
            inAppData = string.IsNullOrEmpty(row.inAppDataKeyVal) ? null : Sibling<ProductInAppDataController>().GetData(row.inAppDataKeyVal),
        };
        // Null lines are dropped; the others keep their amount even when the product key is
        // missing and becomes "".
        foreach (var info in row.productsVal)
            if (info is not null)
                product.products.Add(new SpecialOfferProductInfo { productId = info.productKeyVal ?? "", amount = info.amountVal });
        // These three values come from the row linked to the bundle, not from the inAppData record
        // above. Without a linked row they keep their defaults.
        if (row.inAppDataVal is { } inApp)
        {
            product.canUnlockByRewardedVideo = inApp.canUnlockByRewardedAdVal;
            product.useSoftCurrency = inApp.useSoftCoinVal;
            product.softCurrencyPrice = inApp.softCoinPriceVal;
        }
        return product;
    }
}
