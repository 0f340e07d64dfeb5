/*
 * Describes what a meta reward can grant: one product with an amount range, plus a weighted loot
 * table with its own range of throws. The classes carry the data and do no drawing themselves.
 * Copying runs downwards, from reward to table to item to product.
 */
namespace Vantor.Taliq;

/// <summary>A meta reward: a main product with an amount range and a loot table thrown a number of times.</summary>
public class MetaRewardData : Vantor.Korv.IEnumeration
{
    public string[]? getItemIds() => Editor.EditorHelper.getMetaRewardIds();

    public string id = "";
    public MetaRewardSystem system;
    public int category;
    public MetaRewardType type;
    public ProductData? product;
    public MetaRewardLootTableItemType productType = MetaRewardLootTableItemType.Currency;
    public int productMinAmount;
    public int productMaxAmount;
    public MetaRewardLootTableData? lootTable;
    public int lootMinThrows;
    public int lootMaxThrows;

    public MetaRewardData Clone()
    {
        // MemberwiseClone copies references as they are, so product and table are then replaced
        // with their own copies; a new mutable reference field needs the same step, or both
        // rewards would share it.
        var copy = (MetaRewardData)MemberwiseClone();
        copy.product = product?.Clone();
        copy.lootTable = lootTable?.Clone();
        return copy;
    }
}

/// <summary>A weighted table of loot items.</summary>
public class MetaRewardLootTableData : Vantor.Korv.IEnumeration
{
    public string[]? getItemIds() => Editor.EditorHelper.getMetaRewardLootTableIds();

    public string id = "";
    public List<MetaRewardLootTableItemData> items = new();

    /// <summary>A deep copy that leaves out missing items.</summary>
    public MetaRewardLootTableData Clone() => new() { id = id, items = items.Where(i => i is not null).Select(i => i.Clone()).ToList() };
}

public class MetaRewardLootTableItemData
{
    public ProductData? product;
    public MetaRewardLootTableItemType productType = MetaRewardLootTableItemType.Currency;
    public float weight;
    public int minAmount;
    public int maxAmount;

    public MetaRewardLootTableItemData Clone()
    {
        // Only the product needs its own copy; the other fields are plain values.
        var copy = (MetaRewardLootTableItemData)MemberwiseClone();
        copy.product = product?.Clone();
        return copy;
    }
}
