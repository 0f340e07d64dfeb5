using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Destroys a tile in place once its command's own delay is over: its layers go (cell layers first), it lets go
/// of the board and is marked destroyed. The destroy effect is the destroyed-effect system's business.
/// </summary>
public sealed class TileDestroySystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public TileDestroySystem(Contexts contexts)
        : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.TileDestroy.Added(), GameMatcher.Delay.Removed());

    protected override bool Filter(GameEntity entity) =>
        entity.isEnabled && !entity.isDestroyed && !entity.isConsumed && entity.hasTileDestroy && !entity.hasDelay;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var command in entities)
        {
            var tile = command.tileDestroy.tileEntity;
            // A tile already gone (destroyed by an earlier command, or with its board) is left alone.
            if (tile is { isEnabled: true })
            {
                if (tile.hasTileLayerList)
                {
                    foreach (var layer in tile.tileLayerList.cellLayers ?? new List<GameEntity>())
                        TileLayers.CreateLayerDestroyCommand(_contexts.game, layer);
                    foreach (var layer in tile.tileLayerList.tileLayers ?? new List<GameEntity>())
                        TileLayers.CreateLayerDestroyCommand(_contexts.game, layer);
                }
                tile.Detach();
                tile.isDestroyed = true;
            }
            command.isConsumed = true;
            command.isDestroyed = true;
        }
    }
}
