/*
 * Turns in-app product rows into ProductInAppData records: Convert deals with the null row and
 * hands the rest to From, which copies field by field.
 */
using GameDBLibrary;

namespace Vantor.Taliq;

public class ProductInAppDataController : TableDataController<ProductInAppData, GameDBKorv.ProductInApp>
{
    protected override TableBase? Table => gameDB?.ProductInAppTable;

    public override ProductInAppData? Convert(GameDBKorv.ProductInApp? row) => row is null ? null : From(row);

    /// <summary>
    /// Needs a non-null row, since it reads the fields unchecked; Convert tests for that first. The
    /// row key becomes productId.
    /// </summary>
    internal static ProductInAppData From(GameDBKorv.ProductInApp row) => new()
    {
        productId = row.Name,
        amazonId = row.amazonIdVal,
        androidId = row.androidIdVal,
        currencySymbol = row.currencySymbolVal,
        iOSId = row.iOSIdVal,
        realPrice = row.realPriceVal,
        useSoftCurrency = row.useSoftCoinVal,
        softCurrencyPrice = row.softCoinPriceVal,
        canUnlockByRewardedVideo = row.canUnlockByRewardedAdVal,
        isPack = row.IsPackVal,
    };
}
