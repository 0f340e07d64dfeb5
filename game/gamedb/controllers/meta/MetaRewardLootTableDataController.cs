/*
 * Builds loot tables from two database tables. Convert supplies the id alone, and AddExtraData
 * scans the loot item rows for those that name this table, attaching the product and product type
 * of each. MetaRewardDataController uses TypeOf for its own products too.
 */
using GameDBLibrary;

namespace Vantor.Taliq;

public class MetaRewardLootTableDataController : TableDataController<MetaRewardLootTableData, GameDBKorv.MetaRewardLootTable>
{
    protected override TableBase? Table => gameDB?.MetaRewardLootTableTable;

    public override MetaRewardLootTableData? Convert(GameDBKorv.MetaRewardLootTable? row) => row is null ? null : new MetaRewardLootTableData { id = row.Name };

    protected override void AddExtraData(MetaRewardLootTableData? data)
    {
        if (data is null || string.IsNullOrEmpty(data.id) || gameDB is null)
            return;
        // Created only once the id and the database are known to exist; the early return above
        // leaves items as it was.
        data.items = new List<MetaRewardLootTableItemData>();
        var products = Sibling<ProductDataController>();
        foreach (var row in gameDB.MetaRewardLootTableItemTable.GetRows().Values)
        {
            if (string.IsNullOrEmpty(row.lootTableKeyVal) || row.lootTableKeyVal != data.id)
                continue;
            var item = new MetaRewardLootTableItemData { weight = row.weightVal, minAmount = row.minAmountVal, maxAmount = row.maxAmountVal };
            item.product = products.GetData(row.productKeyVal);
            // An item with no usable product is logged but still added below, so its weight and
            // amounts stay in the table while productType keeps its default.
            if (item.product is null || string.IsNullOrEmpty(item.product.id))
                Debug.LogWarning("[" + GetType().Name + "] Unable to get a product for this loot item: " + data.id + " -- " + row.productKeyVal);
            else
                item.productType = TypeOf(gameDB, item.product.id);
            data.items.Add(item);
        }
    }

    /// <summary>The kind of a meta-reward product; Currency when the product has no meta-reward row.</summary>
    internal static MetaRewardLootTableItemType TypeOf(GameDBKorv.GameDB? gameDB, string productId) =>
        gameDB is not null && gameDB.ProductMetaRewardTable.TryGetByKey(productId, out var row) ? row.typeVal : MetaRewardLootTableItemType.Currency;
}
