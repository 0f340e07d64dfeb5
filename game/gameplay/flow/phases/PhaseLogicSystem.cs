using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Base of the phase logic systems: reacts when a phase entity whose id equals <see cref="key"/> is activated
/// and not finished, and runs <see cref="OnPhase"/> on the first such entity of the pass. A phase logic system
/// finishes its phase with <see cref="FinishPhase"/>; until then the turn does not advance.
/// </summary>
public abstract class PhaseLogicSystem : ReactiveSystem<GameStateEntity>
{
    protected readonly Contexts _contexts;
    protected readonly GameStateContext _context;

    protected PhaseLogicSystem(Contexts contexts)
        : base(contexts.gameState)
    {
        _contexts = contexts;
        _context = contexts.gameState;
    }

    /// <summary>The phase id this system runs, compared as exact text.</summary>
    public abstract string key { get; }

    // Every activation reaches the collector of every phase logic system, and nearly all are another system's.
    // A phase's id is given with its entity and never changes, so an activated entity holding another phase is
    // refused by every later pass too: it is not gathered at all.
    protected sealed override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) =>
        context.CreateCollector(GameStateMatcher.Activated, entity => !entity.hasPhase || entity.phase.id == key);

    protected sealed override bool Filter(GameStateEntity entity) => entity.hasPhase && !entity.isFinished && entity.phase.id == key;

    protected override void Execute(List<GameStateEntity> entities) => OnPhase(entities[0]);

    protected abstract void OnPhase(GameStateEntity phaseEntity);

    protected void FinishPhase(GameStateEntity phaseEntity) => _context.CreatePhaseFinishCommand(phaseEntity);
}
