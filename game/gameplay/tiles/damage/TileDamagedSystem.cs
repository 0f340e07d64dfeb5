using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Judges a damaged tile: one with no health left falls when it is detachable (an island tile by its island
/// flag), else it is destroyed with its effect. A tile without health never dies this way.
/// </summary>
public sealed class TileDamagedSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public TileDamagedSystem(Contexts contexts)
        : base(contexts.game)
    {
        _game = contexts.game;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Damaged.Added());

    protected override bool Filter(GameEntity entity) => entity.hasTile && !entity.isDestroyed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var tile in entities)
        {
            if (tile.hasHealth && tile.health.value <= 0f)
            {
                if (tile.isIsolatedMatched)
                    tile.isDetachable = tile.isDetachableByIsland;
                if (tile.isDetachable)
                    _game.CreateTileDetachCommand(tile);
                else
                    _game.CreateTileDestroyCommand(tile, true);
            }
            tile.isDamaged = false;
        }
    }
}
