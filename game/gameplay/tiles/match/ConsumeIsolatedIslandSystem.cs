using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Consumes each island without an anchor: every tile in it not already dropped gets a fatal isolated-match
/// command, so it falls or is destroyed, and counts once among the fallen. Releases the level board afterwards.
/// </summary>
public sealed class ConsumeIsolatedIslandSystem : ReactiveSystem<GameEntity>
{
    /// <summary>Damage of an island tile: fatal to any tile.</summary>
    public const int IslandDamage = int.MaxValue;

    private readonly Contexts _contexts;
    private readonly GameContext _game;
    private readonly GameStateContext _gameState;

    public ConsumeIsolatedIslandSystem(Contexts contexts)
        : base(contexts.game)
    {
        _contexts = contexts;
        _game = contexts.game;
        _gameState = contexts.gameState;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IsolatedIsland.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled;

    protected override void Execute(List<GameEntity> entities)
    {
        float delay = _gameState.hasGameConfig && _gameState.gameConfig.data != null ? _gameState.gameConfig.data.tilesDestroyDelay : 0f;
        foreach (var entity in entities)
        {
            var island = entity.isolatedIsland;
            if (!IslandAnchor.IsAnchored(island.cells))
            {
                foreach (var cell in island.cells ?? new List<GameEntity>())
                {
                    var tile = ActiveBoard.TileOn(cell);
                    if (tile == null || IsolatedIslandFinderSystem.IsOnItsWayOut(tile))
                        continue;
                    _game.CreateTileIsolatedMatchedCommand(tile, island.sourceTileId ?? "", island.sourcePosition, IslandDamage, delay);
                    LevelTally.Count(_contexts, tile, LevelTally.Kind.Fallen);
                }
            }
            entity.isConsumed = true;
            entity.isDestroyed = true;
        }
        var board = _game.currentLevelBoardEntity;
        if (board != null)
            board.isNotReady = false;
    }
}
