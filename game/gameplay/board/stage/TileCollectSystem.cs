using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A collect marks its tile collected and destroys it without its destroy effect (the score system takes the command).</summary>
public sealed class TileCollectSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public TileCollectSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.TileCollect.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var command in entities)
        {
            if (!command.hasTileCollect || command.tileCollect.tileEntity is not { isEnabled: true } tile)
                continue;
            tile.isCollected = true;
            _game.CreateTileDestroyCommand(tile, false);
        }
    }
}
