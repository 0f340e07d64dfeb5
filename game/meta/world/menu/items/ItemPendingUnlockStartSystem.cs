using Platform.Ecs;

namespace Vantor.Taliq;

/// <summary>A timed upgrade starts waiting (a delay of what is left of its time) and is kept in the player's
/// record. The entity stays as the running upgrade.</summary>
public sealed class ItemPendingUnlockStartSystem : ReactiveSystem<MetaGameEntity>
{
    public ItemPendingUnlockStartSystem(Contexts contexts) : base(contexts.metaGame) { }

    protected override ICollector<MetaGameEntity> GetTrigger(IContext<MetaGameEntity> context) => context.CreateCollector(MetaGameMatcher.ItemPendingUnlock.Added());

    protected override bool Filter(MetaGameEntity entity) => !entity.isConsumed;

    protected override void Execute(List<MetaGameEntity> entities)
    {
        var players = PlayerManager.instance;
        foreach (var entity in entities)
        {
            var pending = entity.itemPendingUnlock;
            entity.ReplaceDelay(ItemUpgradeClock.SecondsLeft(pending.timeStamp, pending.timeToUnlock));
            string itemId = pending.item is { hasItem: true } item ? item.item.id : "";
            if (players is not null && players.GetPlayerItemPendingUnlock(pending.playerId, itemId) is null)
                players.AddPendingItemUnlock(pending.playerId, itemId, pending.timeToUnlock, pending.skinId, pending.tier, pending.timeStamp, true);
        }
    }
}
