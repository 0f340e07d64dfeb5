namespace Vantor.Taliq;

/// <summary>A timed upgrade that has waited its time is applied; its entity is retired with the command.</summary>
public sealed class ItemUpgradeFinishSystem : ItemCommandSystem
{
    public ItemUpgradeFinishSystem(Contexts contexts) : base(contexts, MetaGameMatcher.ItemUpgradeFinish) { }

    protected override void OnCommand(MetaGameEntity command)
    {
        if (command.itemUpgradeFinish.pendingUnlock is not { isEnabled: true, hasItemPendingUnlock: true } pending)
            return;
        var unlock = pending.itemPendingUnlock;
        ItemMetaGameContextExtension.UpgradeItem(_contexts.metaGame, unlock.item, unlock.skinId, unlock.tier);
        pending.isConsumed = true;
        pending.isDestroyed = true;
    }
}
