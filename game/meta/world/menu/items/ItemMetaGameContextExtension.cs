/*
 * Turns requests about items into entities whose component, once added, sets off the system that
 * matches it, so the work happens there and not in these calls. An upgrade runs from
 * StartUpgradeItem either straight to UpgradeItem or, when the current tier has a time, through
 * CreateItemPendingUnlock and later FinishUpgradeItem, which leads to UpgradeItem. A null item is
 * passed on unchecked; the upgrade and select systems drop such a command.
 */
using System.Numerics;
using Platform.Hex;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>The item entity and the item commands of the menu world; each call makes one new entity.</summary>
public static class ItemMetaGameContextExtension
{
    public static MetaGameEntity CreateItemInitialize(MetaGameContext context, string itemId, Vector3 position, IViewController? view)
    {
        var entity = context.CreateEntity();
        entity.AddItemInitialize(itemId, position, view!);
        return entity;
    }

    /// <summary>
    /// Makes the item itself, not a command: the id comes from the item data, tier and skin from
    /// the player's record.
    /// </summary>
    public static MetaGameEntity CreateItemEntity(MetaGameContext context, ItemData data, PlayerItemData playerItem, IViewController? view)
    {
        var entity = context.CreateEntity();
        entity.AddView(view!);
        entity.AddItem(data.id, playerItem.tierId, playerItem.skinId, new GridPoint(0, 0));
        return entity;
    }

    public static MetaGameEntity SelectItem(MetaGameContext context, MetaGameEntity? item, bool select)
    {
        var entity = context.CreateEntity();
        entity.AddItemSelect(item!, select);
        return entity;
    }

    /// <summary>
    /// Takes skin before tier, while the component takes tier before skin; both are strings, so a
    /// swap would still compile.
    /// </summary>
    public static MetaGameEntity StartUpgradeItem(MetaGameContext context, MetaGameEntity? item, string skinId, string tier)
    {
        var entity = context.CreateEntity();
        entity.AddItemUpgradeStart(item!, tier, skinId);
        return entity;
    }

    /// <summary>
    /// The stamp is when the upgrade began, so a resumed one passes its old stamp: 60 seconds
    /// stamped 20 seconds ago leaves a delay of 40.
    /// </summary>
    public static MetaGameEntity CreateItemPendingUnlock(MetaGameContext context, MetaGameEntity? item, string tier, string skin, string playerId, float timeToUnlock, long timeStamp)
    {
        var entity = context.CreateEntity();
        entity.AddItemPendingUnlock(item!, tier, skin, playerId, timeToUnlock, timeStamp);
        return entity;
    }

    public static MetaGameEntity CheckPendingUnlockItem(MetaGameContext context, MetaGameEntity? item, string itemId)
    {
        var entity = context.CreateEntity();
        entity.AddItemPendingUnlockCheck(item!, itemId);
        return entity;
    }

    /// <summary>
    /// Expects the entity carrying the pending unlock, not the item; ItemUpgradeFinishSystem
    /// ignores any other.
    /// </summary>
    public static MetaGameEntity FinishUpgradeItem(MetaGameContext context, MetaGameEntity? pendingUnlockItem)
    {
        var entity = context.CreateEntity();
        entity.AddItemUpgradeFinish(pendingUnlockItem!);
        return entity;
    }

    public static MetaGameEntity UpgradeItem(MetaGameContext context, MetaGameEntity? item, string skinId, string tier)
    {
        var entity = context.CreateEntity();
        entity.AddItemUpgrade(item!, tier, skinId);
        return entity;
    }

    public static MetaGameEntity ChangeItemSkin(MetaGameContext context, MetaGameEntity? item, string skinId)
    {
        var entity = context.CreateEntity();
        entity.AddItemChangeSkin(item!, skinId);
        return entity;
    }
}
