using Platform.Core;

namespace Vantor.Taliq;

/// <summary>The items of the places: their records, their upgrade tiers, the item entities of the menu world and
/// the upgrade and skin-change requests of the item popups. The menu initialises it with force at each start.
/// Main thread only.</summary>
public class ItemManagerImpl : Common.Manager
{
    public ItemFactory? itemFactory;

    private string LogTag => "[" + GetType().Name;

    protected override void LoadControllers()
    {
        base.LoadControllers();
        if (itemFactory != null)
            return;
        itemFactory = GetComponentInChildren<ItemFactory>() ?? GameObject.AddComponent<ItemFactory>();
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        if (itemFactory != null)
            itemFactory.Init(true);
        else
            Debug.LogError(LogTag + "] Unable to find ItemFactory");
    }

    public List<ItemData?> GetAllItems() => Singleton<DataManagerImpl>.instance?.GetItemsData() ?? new();

    public ItemData? GetItemData(string? id) => string.IsNullOrEmpty(id) ? null : Singleton<DataManagerImpl>.instance?.GetItemData(id);

    /// <summary>The tier of the item with that id; none when no tier has it, or (warned) for a missing item, an item
    /// without tiers or an empty tier id.</summary>
    public ItemTierData? GetItemTierData(string? itemId, string? tierId)
    {
        var item = GetItemData(itemId);
        if (item is not { tiers.Count: > 0 } || string.IsNullOrEmpty(tierId))
        {
            Debug.LogWarning(LogTag + "] Unable to get item tier. Null item or tiers. Item: " + itemId + " -- " + tierId);
            return null;
        }
        return item.tiers.FirstOrDefault(t => t is not null && !string.IsNullOrEmpty(t.tierId) && t.tierId == tierId);
    }

    /// <summary>The tier after <paramref name="tierId"/>: the first tier when the item has no such tier (an empty id
    /// means no tier yet), none after the last tier or for a missing item.</summary>
    public ItemTierData? GetNextItemTierData(string? itemId, string? tierId)
    {
        var item = GetItemData(itemId);
        if (item is not { tiers.Count: > 0 } || string.IsNullOrEmpty(tierId))
        {
            Debug.LogWarning(LogTag + "] Unable to get item tier. Null item or tiers. Item: " + itemId + " -- " + tierId);
            return item is { tiers.Count: > 0 } ? item.tiers[0] : null;
        }
        int next = item.tiers.FindIndex(t => t is not null && t.tierId == tierId) + 1;
        return next < item.tiers.Count ? item.tiers[next] : null;
    }

    public List<ItemSkinData> GetItemTierSkins(string? itemId, string? tierId)
    {
        if (GetItemTierData(itemId, tierId) is { } tier)
            return tier.skins;
        Debug.LogWarning(LogTag + "] Unable to find tierData from itemId: " + itemId + " tierID: " + tierId);
        return new List<ItemSkinData>();
    }

    public MetaGameEntity? GetNewGameItemEntity(ItemData data, PlayerItemData playerItem, Korv.IViewController? view) =>
        itemFactory != null ? itemFactory.CreateGameEntity(data, playerItem, view) : null;

    /// <summary>The item entity with that id (the last one when several have it), or none.</summary>
    public MetaGameEntity? GetItemEnitityById(string? itemId)
    {
        MetaGameEntity? found = null;
        foreach (var entity in Contexts.sharedInstance.metaGame.GetGroup(MetaGameMatcher.Item).GetEntities())
            if (entity.item.id == itemId)
                found = entity;
        return found;
    }

    public void ChangeItemSkin(string itemId, string skinId) =>
        ItemMetaGameContextExtension.ChangeItemSkin(Contexts.sharedInstance.metaGame, GetItemEnitityById(itemId), skinId);

    public void UpgradeItem(string itemId, string skinId, string tierId) =>
        ItemMetaGameContextExtension.StartUpgradeItem(Contexts.sharedInstance.metaGame, GetItemEnitityById(itemId), skinId, tierId);
}
