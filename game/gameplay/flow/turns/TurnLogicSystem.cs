using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Moves the running turn on when one of its phases finishes (or when the turn's own delay ends): the next
/// phase starts, or the turn ends. Only the first accepted entity of a pass counts; a finish of a phase of
/// another turn changes nothing.
/// </summary>
public sealed class TurnLogicSystem : ReactiveSystem<GameStateEntity>
{
    private readonly GameStateContext _context;

    public TurnLogicSystem(Contexts contexts)
        : base(contexts.gameState.CreateCollector(GameStateMatcher.Delay.Removed(), GameStateMatcher.PhaseFinish.Added()))
    {
        _context = contexts.gameState;
    }

    protected override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) =>
        context.CreateCollector(GameStateMatcher.Delay.Removed(), GameStateMatcher.PhaseFinish.Added());

    protected override bool Filter(GameStateEntity entity) =>
        entity.hasPhaseFinish || (entity.hasTurn && !entity.isFinished);

    protected override void Execute(List<GameStateEntity> entities)
    {
        var first = entities[0];
        if (first.hasTurn)
        {
            _context.CreateTurnActivateCommand(first);
            return;
        }
        if (!first.hasPhaseFinish || _context.turnEntity is not { } turnEntity)
            return;
        var phaseEntity = first.phaseFinish.phaseEntity;
        if (phaseEntity is null || !phaseEntity.hasPhase || phaseEntity.phase.turnId != turnEntity.turn.id)
            return;
        if (TurnPhases.Remain(turnEntity))
            TurnPhases.StartNext(_context, turnEntity);
        else
            TurnPhases.End(_context, turnEntity);
    }
}
