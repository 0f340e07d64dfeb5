using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A killed detachable tile lets go of the board and falls as a stage element.</summary>
public sealed class TileDetachSystem : ReactiveSystem<GameEntity>
{
    /// <summary>The physics and view layer of free tiles.</summary>
    public const string TileStageLayer = "TileStage";

    private readonly Contexts _contexts;

    public TileDetachSystem(Contexts contexts)
        : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.TileDetach.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var command in entities)
        {
            var tile = command.tileDetach.entity;
            if (tile != null)
                TileBoardRelease.Detach(_contexts, tile);
            command.isConsumed = true;
            command.isDestroyed = true;
        }
    }
}
