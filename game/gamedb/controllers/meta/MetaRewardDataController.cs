/*
 * Builds a meta reward that can name a product and a loot table. Convert resolves the two keys
 * through sibling controllers, and AddExtraData then reads the product that Convert stored, so it
 * has to run on a record that is already converted.
 */
using GameDBLibrary;

namespace Vantor.Taliq;

public class MetaRewardDataController : TableDataController<MetaRewardData, GameDBKorv.MetaReward>
{
    protected override TableBase? Table => gameDB?.MetaRewardTable;

    public override MetaRewardData? Convert(GameDBKorv.MetaReward? row) => row is null ? null : new MetaRewardData
    {
        id = row.Name,
        system = row.systemVal,
        category = row.categoryVal,
        type = row.typeVal,
        productMinAmount = row.productMinAmountVal,
        productMaxAmount = row.productMaxAmountVal,
        lootMinThrows = row.lootMinThrowsVal,
        lootMaxThrows = row.lootMaxThrowsVal,
        product = string.IsNullOrEmpty(row.productKeyVal) ? null : Sibling<ProductDataController>().GetData(row.productKeyVal),
        lootTable = string.IsNullOrEmpty(row.lootTableKeyVal) ? null : Sibling<MetaRewardLootTableDataController>().GetData(row.lootTableKeyVal),
    };

    protected override void AddExtraData(MetaRewardData? data)
    {
        // Without a product, or with one that has no id, productType keeps its default; a reward
        // with just a loot table is such a case.
        if (data?.product is { } product && !string.IsNullOrEmpty(product.id))
            data.productType = MetaRewardLootTableDataController.TypeOf(gameDB, product.id);
    }
}
