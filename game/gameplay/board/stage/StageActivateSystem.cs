/*
 * Handles stage activation requests, such as the one StageCreateSystem raises once it has a stage.
 * A live stage is flagged activated, and its view is fitted to the wall entities when both exist.
 * The command entity is then marked consumed and destroyed.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Activates the stage and centres its view between the board's side walls.</summary>
public sealed class StageActivateSystem : ReactiveSystem<GameEntity>
{
    private readonly IGroup<GameEntity> _bounds;

    public StageActivateSystem(Contexts contexts) : base(contexts.game) =>
        _bounds = contexts.game.GetGroup(GameMatcher.AnyOf(GameMatcher.LeftBound, GameMatcher.RightBound));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StageActivate.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var command in entities)
        {
            var stage = command.stageActivate.stageEntity;
            if (stage is { isEnabled: true })
            {
                stage.isActivated = true;
                // Without walls or a GameStage view the stage still becomes active, just without
                // being adjusted.
                if (_bounds.count > 0 && stage.hasView && stage.view.instance is GameStage view)
                    view.AdjustStage(_bounds.GetEntities());
            }
            // Set even when the stage was missing or disabled, so such a request is dropped and
            // not retried; Filter rejects consumed commands.
            command.isConsumed = true;
            command.isDestroyed = true;
        }
    }
}
