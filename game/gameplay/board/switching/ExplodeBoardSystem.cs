using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Blows up the tiles left in play before a switch (first command of a frame): in shuffled order, one every
/// 0.05 s; the shooter's tiles are spared. The command's flag is cleared.
/// </summary>
public sealed class ExplodeBoardSystem : ReactiveSystem<GameEntity>
{
    public const float STEP = 0.05f;

    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _tiles;

    public ExplodeBoardSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
        _tiles = _game.GetGroup(Matcher<GameEntity>.AllOf(GameMatcher.Tile, GameMatcher.Active).NoneOf(GameMatcher.Destroyed, GameMatcher.ShooterTile));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ExplodeBoard);

    protected override bool Filter(GameEntity entity) => !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        var tiles = new List<GameEntity>(_tiles.GetEntities());
        if (tiles.Count > 0)
            Utils.Shuffle(tiles);
        float delay = 0f;
        foreach (var tile in tiles)
        {
            if (tile.isDestroyed || tile.isConsumed)
                continue;
            _game.CreateTileDelayedDestroyCommand(tile, true, delay);
            delay += STEP;
        }
        entities[0].isExplodeBoard = false;
    }
}
