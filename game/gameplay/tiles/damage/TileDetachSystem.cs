using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A killed detachable tile lets go of the board and falls as a stage element.</summary>
public sealed class TileDetachSystem : ReactiveSystem<GameEntity>
{
    /// <summary>The physics and view layer of free tiles.</summary>
    public const string TileStageLayer = "TileStage";


    public TileDetachSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.TileDetach.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var command in entities)
        {
            var tile = command.tileDetach.entity;
            if (tile != null)
            {
                if (tile.hasView)
                    tile.view.instance?.ChangeLayer(TileStageLayer);
                if (tile.hasPhysics)
                    tile.physics.instance?.ChangeLayer(TileStageLayer);
                tile.Detach();
            }
            command.isConsumed = true;
            command.isDestroyed = true;
        }
    }
}
