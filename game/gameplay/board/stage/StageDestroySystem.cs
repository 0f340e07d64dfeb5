/*
 * Turns destroy requests into a destroyed flag on the stage entity; nothing is torn down directly
 * here.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Ends a stage entity on request.</summary>
public sealed class StageDestroySystem : ReactiveSystem<GameEntity>
{
    public StageDestroySystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StageDestroy.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var command in entities)
        {
            // A stage that is null or already disabled is skipped, so a late or repeated request
            // does no harm and its command is still used up.
            if (command.stageDestroy.stageEntity is { isEnabled: true } stage)
                stage.isDestroyed = true;
            command.isConsumed = true;
            command.isDestroyed = true;
        }
    }
}
