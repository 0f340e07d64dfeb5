using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// A tile of a cut-off island (or of the party-time sweep) becomes an ordinary match with the island's delay,
/// unless it is already busy with a match or a delayed destroy.
/// </summary>
public sealed class TileIsolatedMatchedSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public TileIsolatedMatchedSystem(Contexts contexts)
        : base(contexts.game)
    {
        _game = contexts.game;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.TileIsolatedMatched.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var command in entities)
        {
            var isolated = command.tileIsolatedMatched;
            var tile = isolated.tileEntity;
            if (tile != null && tile.isEnabled && !tile.isNotReady)
            {
                tile.isNotReady = true;
                tile.isIsolatedMatched = true;
                _game.CreateTileMatchCommand(tile, null, isolated.soureTileId ?? "", isolated.sourcePosition, isolated.damage, isolated.delay,
                    applyDelayByDistance: true, removeDetachable: false);
            }
            command.isConsumed = true;
            command.isDestroyed = true;
        }
    }
}
