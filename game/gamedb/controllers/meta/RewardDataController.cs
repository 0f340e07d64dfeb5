/*
 * Builds reward records in two stages: Convert merges the reward row with the product row of the
 * same key, and AddExtraData fills the content lines from the product content table using the
 * record's id.
 */
using GameDBLibrary;

namespace Vantor.Taliq;

/// <summary>Reward packs; the content lines are read afresh for every record.</summary>
public class RewardDataController : TableDataController<ProductRewardData, GameDBKorv.ProductReward>
{
    protected override TableBase? Table => gameDB?.ProductRewardTable;

    public override ProductRewardData? Convert(GameDBKorv.ProductReward? row)
    {
        if (row is null || gameDB is null)
            return null;
        var data = new ProductRewardData { id = row.Name, isMissionReward = row.isMissionRewardVal, rarity = row.rarityVal };
        // A reward without a matching product is still returned, with just its id, mission flag
        // and rarity set.
        if (gameDB.ProductTable.TryGetByKey(row.Name, out var product))
            ProductDataController.FillFromProduct(gameDB, data, product);
        return data;
    }

    protected override void AddExtraData(ProductRewardData? data)
    {
        if (data is null || gameDB is null)
            return;
        var rows = gameDB.ProductContentTable.GetRows();
        // When the content table has no rows, productContent keeps its earlier value.
        if (rows.Count > 0)
            data.productContent = ProductDataController.ContentOf(data.id, rows.Values);
    }
}
