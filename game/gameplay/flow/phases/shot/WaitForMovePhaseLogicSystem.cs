using Platform.Ecs;
using Platform.Randomness;

namespace Vantor.Korv;

/// <summary>
/// Phase "WaitForMove": stays open until the shot tile attaches (the match source is set); then resets the
/// shot's statistics, draws the butterfly colour for the shot and finishes.
/// </summary>
public sealed class WaitForMovePhaseLogicSystem : ReactiveSystem<GameStateEntity>
{
    private readonly GameStateContext _context;

    public WaitForMovePhaseLogicSystem(Contexts contexts)
        : base(contexts.gameState.CreateCollector(GameStateMatcher.Activated.Added(), GameStateMatcher.FindMatchSource.Added()))
    {
        _context = contexts.gameState;
    }

    public string key => "WaitForMove";

    protected override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) =>
        context.CreateCollector(GameStateMatcher.Activated.Added(), GameStateMatcher.FindMatchSource.Added());

    // The phase's own activation does not qualify: only a landed shot does.
    protected override bool Filter(GameStateEntity entity) => entity.hasFindMatchSource;

    protected override void Execute(List<GameStateEntity> entities)
    {
        if (!PhaseFlow.IsCurrentPhase(_context, key))
            return;
        if (_context.statsEntity is { } stats)
            stats.stats.ballsChanged = 0;
        _context.ReplaceButterflyMulticolorRandom(RandomSource.Current.Range(0, 2));
        if (!_context.hasFindMatchSource || _context.findMatchSource.entity is null)
        {
            Debug.LogWarning("[" + GetType().Name + "] Unable to create Find Match command: Incomplete requisites.");
            return;
        }
        PhaseFlow.FinishCurrentPhase(_context);
    }
}
