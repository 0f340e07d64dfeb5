using Platform.Ecs;

namespace Vantor.Taliq;

/// <summary>A timed upgrade's wait is over: the item shows that it waits for its upgrade and the record no longer
/// holds the pending upgrade. The entity stays until the upgrade is finished.</summary>
public sealed class ItemPendingUnlockFinishedSystem : ReactiveSystem<MetaGameEntity>
{
    public ItemPendingUnlockFinishedSystem(Contexts contexts) : base(contexts.metaGame) { }

    protected override ICollector<MetaGameEntity> GetTrigger(IContext<MetaGameEntity> context) => context.CreateCollector(MetaGameMatcher.Delay.Removed());

    protected override bool Filter(MetaGameEntity entity) => !entity.isConsumed && entity.hasItemPendingUnlock;

    protected override void Execute(List<MetaGameEntity> entities)
    {
        foreach (var entity in entities)
        {
            var pending = entity.itemPendingUnlock;
            if (pending.item is not { isEnabled: true } item)
                continue;
            item.ChangeItemState(PlayerItemState.WaitingForUpgrade);
            if (item.hasItem)
                PlayerManager.instance?.RemovePendingItemUnlock(pending.playerId, item.item.id, false);
        }
    }
}
