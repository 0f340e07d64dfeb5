using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// A twin that ends its phase on a signal on the phase entity itself (a popup's flag, a run-out time): the
/// first collected phase entity of <see cref="key"/> that passes <see cref="Accepts"/> is finished.
/// </summary>
public abstract class PhaseSignalFinishedPhaseLogicSystem : ReactiveSystem<GameStateEntity>
{
    private readonly GameStateContext _context;

    protected PhaseSignalFinishedPhaseLogicSystem(Contexts contexts, params TriggerOnEvent<GameStateEntity>[] signals)
        : base(contexts.gameState.CreateCollector(signals))
    {
        _context = contexts.gameState;
    }

    /// <summary>The phase id, or null for any phase entity that signals.</summary>
    public abstract string? key { get; }

    protected sealed override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) =>
        throw new InvalidOperationException("The collector is given at construction.");

    protected virtual bool Accepts(GameStateEntity phase) => true;

    protected sealed override bool Filter(GameStateEntity entity) =>
        (key is null || entity.hasPhase && entity.phase.id == key) && Accepts(entity);

    protected override void Execute(List<GameStateEntity> entities) => _context.CreatePhaseFinishCommand(entities[0]);
}
