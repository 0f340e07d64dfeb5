using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// The moves lose condition follows the move counter: each change sets its amount to the count, and moves
/// given back open a met condition again. At 0 it stays met.
/// </summary>
public sealed class MovesLoseConditionUpdateSystem : ReactiveSystem<GameStateEntity>
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _conditions;

    public MovesLoseConditionUpdateSystem(Contexts contexts)
        : base(contexts.gameState.CreateCollector(GameStateMatcher.Moves.AddedOrRemoved()))
    {
        _contexts = contexts;
        _conditions = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.LoseCondition, GameMatcher.MovesLoseCondition));
    }

    protected override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) =>
        context.CreateCollector(GameStateMatcher.Moves.AddedOrRemoved());

    protected override bool Filter(GameStateEntity entity) => true;

    protected override void Execute(List<GameStateEntity> entities)
    {
        if (_conditions.count == 0)
            return;
        var state = _contexts.gameState;
        foreach (var _ in entities)
        {
            int count = state.hasMoves ? state.moves.count : 0;
            foreach (var condition in _conditions.GetEntities())
            {
                if (condition.isCompleted && count <= 0)
                    continue;
                condition.isCompleted = false;
                PhaseFlow.CreateCommand(_contexts.game, e => e.AddLoseConditionUpdate(condition, count));
            }
        }
    }
}
