/*
 * Handles requests to refit a stage that already exists, passing the stage entity and the current
 * wall entities to its GameStage view. Unlike activation, it leaves the stage's activated flag
 * alone.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Centres the stage between the side walls and stretches it to their distance (less a margin on each side).</summary>
public sealed class StageAdjustSystem : ReactiveSystem<GameEntity>
{
    private readonly IGroup<GameEntity> _bounds;

    public StageAdjustSystem(Contexts contexts) : base(contexts.game) =>
        _bounds = contexts.game.GetGroup(GameMatcher.AnyOf(GameMatcher.LeftBound, GameMatcher.RightBound));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StageAdjust.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var command in entities)
        {
            var stage = command.stageAdjust.stage;
            // The stage must be live, have a GameStage view and at least one wall; otherwise the
            // view keeps its present fit.
            if (stage is { isEnabled: true, hasView: true } && stage.view.instance is GameStage view && _bounds.count > 0)
                view.AdjustStageBounds(stage, _bounds.GetEntities());
            // Reached whether or not the view was adjusted, so a request made before the walls
            // exist is not repeated later.
            command.isConsumed = true;
            command.isDestroyed = true;
        }
    }
}
