using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Finishes a timed phase: collects GameState entities whose <c>LifeTime</c> ran out and finishes the one of
/// <see cref="key"/> that is not finished yet.
/// </summary>
public abstract class LifeTimeFinishedPhaseLogicSystem : ReactiveSystem<GameStateEntity>
{
    protected readonly GameStateContext _context;

    protected LifeTimeFinishedPhaseLogicSystem(Contexts contexts)
        : base(contexts.gameState.CreateCollector(GameStateMatcher.LifeTime.Removed()))
    {
        _context = contexts.gameState;
    }

    public abstract string key { get; }

    protected sealed override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) =>
        context.CreateCollector(GameStateMatcher.LifeTime.Removed());

    protected override bool Filter(GameStateEntity entity) =>
        entity.hasPhase && !entity.hasLifeTime && !entity.isFinished && entity.phase.id == key;

    protected override void Execute(List<GameStateEntity> entities) => _context.CreatePhaseFinishCommand(entities[0]);
}
