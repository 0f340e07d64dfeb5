namespace Vantor.Taliq;

/// <summary>An item whose upgrade was under way when the menu last closed either waits to be upgraded (its time
/// is over) or goes on with the rest of its time.</summary>
public sealed class ItemPendingUnlockCheckSystem : ItemCommandSystem
{
    public ItemPendingUnlockCheckSystem(Contexts contexts) : base(contexts, MetaGameMatcher.ItemPendingUnlockCheck) { }

    protected override void OnCommand(MetaGameEntity command)
    {
        var check = command.itemPendingUnlockCheck;
        if (Players?.GetPlayerItemPendingUnlock(CurrentPlayerId, check.itemId) is not { } pending || check.item is not { isEnabled: true } item)
            return;
        if (ItemUpgradeClock.IsOver(pending.timeStamp, pending.timeToUnlock))
        {
            item.ChangeItemState(PlayerItemState.WaitingForUpgrade);
            return;
        }
        var record = Players.GetPlayerItem(CurrentPlayerId, check.itemId);
        ItemMetaGameContextExtension.CreateItemPendingUnlock(_contexts.metaGame, item, record?.tierId ?? "", record?.skinId ?? "", CurrentPlayerId,
            pending.timeToUnlock, pending.timeStamp);
    }
}
