using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// A twin that waits for a group to empty: on each collected signal, while the phase <see cref="key"/> runs
/// and no entity of the waited group is left, it finishes the running phase.
/// </summary>
public abstract class WaitForNoneFinishedPhaseLogicSystem : ReactiveSystem<GameEntity>
{
    private readonly GameStateContext _context;
    private readonly IGroup<GameEntity> _waited;

    protected WaitForNoneFinishedPhaseLogicSystem(Contexts contexts, IMatcher<GameEntity> waited, params TriggerOnEvent<GameEntity>[] signals)
        : base(contexts.game.CreateCollector(signals))
    {
        _context = contexts.gameState;
        _waited = contexts.game.GetGroup(waited);
    }

    public abstract string key { get; }

    protected sealed override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        throw new InvalidOperationException("The collector is given at construction.");

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        if (PhaseFlow.IsCurrentPhase(_context, key) && _waited.count == 0)
            PhaseFlow.FinishCurrentPhase(_context);
    }
}
