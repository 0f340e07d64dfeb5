using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// A tile marked by a nearby match takes its damage once its delay has run out. Runs twice a frame (match and
/// tile features); the first run after the delay ends does the work.
/// </summary>
public sealed class TileNearbyMatchDamageSystem : ReactiveSystem<GameEntity>
{
    public TileNearbyMatchDamageSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Delay.Removed());

    protected override bool Filter(GameEntity entity) => entity.hasTile && entity.hasNearbyMatched;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var tile in entities)
        {
            if (tile.hasDelay || !tile.hasNearbyMatched)
                continue;
            tile.ApplyDamage(tile.nearbyMatched.damage);
            tile.RemoveNearbyMatched();
            tile.isNotReady = false;
        }
    }
}
