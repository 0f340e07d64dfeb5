using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// A matched tile whose countdown ran out is damaged by its match. A source listed in the tile's per-source
/// effects changes the tile's own damage effect (and may drop its destroy effect); island tiles keep theirs.
/// </summary>
public sealed class TileMatchDamageSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public TileMatchDamageSystem(Contexts contexts)
        : base(contexts.game)
    {
        _game = contexts.game;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Delay.Removed());

    protected override bool Filter(GameEntity entity) =>
        entity.hasMatched && entity.hasTile && entity.isBoardElement && entity.hasAttached && !entity.isDestroyed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var tile in entities)
        {
            var matched = tile.matched;
            var effects = tile.tile.effectConfig;
            if (!string.IsNullOrEmpty(matched.source) && !tile.isIsolatedMatched
                && effects?.bySourceEffectIds != null && effects.bySourceEffectIds.TryGetValue(matched.source, out var bySource) && bySource != null)
            {
                effects.damageEffectId = bySource.effectId ?? "";
                if (bySource.removeDestroyEffect)
                    effects.destroyEffectId = "";
            }
            _game.CreateTileDamageCommand(tile, matched.damage);
        }
    }
}
