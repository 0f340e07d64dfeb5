using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Ends "Move" once the whole chain the shot set off has settled (no live entity is NotReady): plays the
/// match effects, refills the shooter and finishes the phase.
/// </summary>
public sealed class MoveFinishedPhaseLogicSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _busy;

    public MoveFinishedPhaseLogicSystem(Contexts contexts)
        : base(contexts.game.CreateCollector(GameMatcher.Move.Removed(), GameMatcher.NotReady.Removed()))
    {
        _contexts = contexts;
        _busy = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.NotReady).NoneOf(GameMatcher.Destroyed));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Move.Removed(), GameMatcher.NotReady.Removed());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var context = _contexts.gameState;
        if (!PhaseFlow.IsCurrentPhase(context, "Move") || _busy.count > 0)
            return;
        _contexts.game.createCheckMatchEffectCommand();
        PhaseFlow.CreateShooterFillInventoryCommand(_contexts.game, false);
        PhaseFlow.FinishCurrentPhase(context);
    }
}
