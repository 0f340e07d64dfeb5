/*
 * Builds item data in two stages: Convert copies the id and description from the Item row, and
 * AddExtraData fills the tiers by scanning the ItemTier table for rows that name the item. The
 * skins of a tier come from the sibling skin controller.
 */
using GameDBLibrary;

namespace Vantor.Taliq;

/// <summary>An item receives every tier row of it, in table order, each with the skins that exist.</summary>
public class ItemDataController : TableDataController<ItemData, GameDBKorv.Item>
{
    protected override TableBase? Table => gameDB?.ItemTable;

    public override ItemData? Convert(GameDBKorv.Item? row) => row is null ? null : new ItemData { id = row.Name, description = row.descriptionVal };

    protected override void AddExtraData(ItemData? data)
    {
        if (data is null)
            return;
        // Assigned before the database check, so without a database tiers ends up as an empty list
        // rather than null.
        data.tiers = new List<ItemTierData>();
        if (gameDB is null)
            return;
        foreach (var tier in gameDB.ItemTierTable.GetRows().Values)
        {
            if (!string.Equals(tier.itemIdKeyVal, data.id, StringComparison.Ordinal))
                continue;
            var record = new ItemTierData { itemId = tier.itemIdKeyVal, tierId = tier.tierIdKeyVal, timeToUnlock = tier.timeToUnlockVal };
            var skins = Sibling<ItemSkinDataController>();
            foreach (var key in tier.skinsKeyVal)
            {
                // A key that yields no skin is skipped, and the tier is still added with the skins
                // that remain.
                if (getSkinData(skins, key) is { } skin)
                    record.skins.Add(skin);
            }
            data.tiers.Add(record);
        }
    }

    private static ItemSkinData? getSkinData(ItemSkinDataController skins, string? skinId) => skins.GetData(skinId);
}
