using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// A falling tile that touches a tile collector is taken: with double points when its type and colour are both
/// in the collector's double-point lists, else with normal points when the collector accepts any tile. A tile
/// already collected or destroyed is not taken again. A collector without animation settings collects all the same.
/// </summary>
public sealed class TileCollectorSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;
    private readonly GameStateContext _state;

    public TileCollectorSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
        _state = contexts.gameState;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Collision.Added());

    protected override bool Filter(GameEntity entity) =>
        entity.hasCollision
        && ((entity.isStageElement && entity.hasTile && entity.collision.other is { hasTileCollectorData: true }) || entity.hasTileCollectorData);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (!entity.hasCollision)
                continue;
            bool isCollector = entity.hasTileCollectorData;
            var collector = isCollector ? entity : entity.collision.other;
            var tile = isCollector ? entity.collision.other : entity;
            if (collector is { isEnabled: true, hasTileCollectorData: true } && tile is { isEnabled: true, hasTile: true, isDestroyed: false, isCollected: false })
                Collect(tile, collector);
            if (entity.hasCollision)
                entity.RemoveCollision();
        }
    }

    private void Collect(GameEntity tile, GameEntity collector)
    {
        var data = collector.tileCollectorData;
        var animation = data.animationData;
        if (data.doublePointTileTypes.Contains(tile.tile.type) && data.doublePointTileColors.Contains(tile.tile.color))
        {
            _game.CreateTileCollectCommand(tile, collector, true);
            if (_state.hasStats)
                _state.stats.totalBubblesCauldron += 1f;
            Animate(collector, animation?.doubleCollectAnimationId);
        }
        else if (data.defaultTileTypes.Contains(TileType.Any) && data.defaultTileColors.Contains(TileColor.Any))
        {
            _game.CreateTileCollectCommand(tile, collector, false);
            Animate(collector, animation?.collectAnimationId);
        }
    }

    private static void Animate(GameEntity collector, string? trigger)
    {
        if (!collector.hasAnimation && !string.IsNullOrEmpty(trigger))
            collector.AddAnimation(trigger);
    }
}
