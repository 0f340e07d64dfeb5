using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// A tile that became a stage element turns into a falling body: its view goes to the layer "TileStage",
/// physics moves it from now on (it loses <c>Position</c>), it can collide, and gravity takes it.
/// </summary>
public sealed class TileStageInitializeSystem : ReactiveSystem<GameEntity>
{
    public TileStageInitializeSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StageElement.Added());

    protected override bool Filter(GameEntity entity) => entity.isStageElement && entity.hasTile && !entity.isDestroyed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var tile in entities)
        {
            if (tile.hasView && tile.view.instance is { } view)
                view.ChangeLayer(TileDetachSystem.TileStageLayer);
            if (tile.hasPosition)
                tile.RemovePosition();
            tile.isCollidable = true;
            if (tile.hasPhysics && tile.physics.instance is { } body)
            {
                body.ChangeLayer(TileDetachSystem.TileStageLayer);
                body.UseGravity(true);
            }
        }
    }
}
