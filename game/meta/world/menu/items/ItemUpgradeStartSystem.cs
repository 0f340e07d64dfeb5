namespace Vantor.Taliq;

/// <summary>An upgrade asked for: with the time of the item's current tier it becomes a timed upgrade (the item
/// shows Upgrading), without one it is applied at once.</summary>
public sealed class ItemUpgradeStartSystem : ItemCommandSystem
{
    public ItemUpgradeStartSystem(Contexts contexts) : base(contexts, MetaGameMatcher.ItemUpgradeStart) { }

    protected override void OnCommand(MetaGameEntity command)
    {
        var request = command.itemUpgradeStart;
        if (request.item is not { isEnabled: true, hasItem: true } item)
            return;
        float time = GetItemUnlockTime(Players?.GetPlayerItem(CurrentPlayerId, item.item.id));
        if (time != 0)
        {
            item.ChangeItemState(PlayerItemState.Upgrading);
            ItemMetaGameContextExtension.CreateItemPendingUnlock(_contexts.metaGame, item, request.tier, request.skinId, CurrentPlayerId, time, ItemUpgradeClock.Now);
        }
        else
        {
            ItemMetaGameContextExtension.UpgradeItem(_contexts.metaGame, item, request.skinId, request.tier);
        }
    }

    /// <summary>The seconds of the item's current tier; 0 when the tier is not found.</summary>
    public static float GetItemUnlockTime(PlayerItemData? playerItem) =>
        playerItem is null ? 0 : Singleton<ItemManagerImpl>.instance?.GetItemTierData(playerItem.itemId, playerItem.tierId)?.timeToUnlock ?? 0;
}
