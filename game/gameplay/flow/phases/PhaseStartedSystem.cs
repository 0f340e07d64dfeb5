/*
 * Handles the second half of a delayed phase start: PhaseStartSystem gives a phase with a start
 * delay above 0 a Delay and no activate command, and the removal of that Delay makes this system
 * send the command.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Activates a waiting phase once its start delay is spent.</summary>
public sealed class PhaseStartedSystem : ReactiveSystem<GameStateEntity>
{
    private readonly GameStateContext _context;

    public PhaseStartedSystem(Contexts contexts)
        : base(contexts.gameState.CreateCollector(GameStateMatcher.Delay.Removed()))
    {
        _context = contexts.gameState;
    }

    protected override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) =>
        context.CreateCollector(GameStateMatcher.Delay.Removed());

    /// <summary>
    /// Phases already finished or activated are dropped, so a Delay removed late does not activate
    /// them again.
    /// </summary>
    protected override bool Filter(GameStateEntity entity) => entity.hasPhase && !entity.isFinished && !entity.isActivated;

    protected override void Execute(List<GameStateEntity> entities)
    {
        foreach (var entity in entities)
            _context.CreatePhaseActivateCommand(entity);
    }
}
