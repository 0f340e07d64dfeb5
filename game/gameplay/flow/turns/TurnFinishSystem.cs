/*
 * Handles TurnFinish commands through the phase service: first the current phase, if the command
 * still names the running turn, then the phases held under that turn id. Without a phase service
 * those calls are skipped, yet the command is still marked destroyed.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Ends a turn: its current phase (when the command is for the running run of it) and every phase entity of that turn id.</summary>
public sealed class TurnFinishSystem : ReactiveSystem<GameStateEntity>
{
    private readonly GameStateContext _context;
    private readonly IGroup<GameStateEntity> _phases;
    private readonly List<GameStateEntity> _buffer = new();

    public TurnFinishSystem(Contexts contexts)
        : base(contexts.gameState.CreateCollector(GameStateMatcher.TurnFinish.Added()))
    {
        _context = contexts.gameState;
        _phases = contexts.gameState.GetGroup(GameStateMatcher.Phase);
    }

    protected override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) =>
        context.CreateCollector(GameStateMatcher.TurnFinish.Added());

    protected override bool Filter(GameStateEntity entity) => true;

    protected override void Execute(List<GameStateEntity> entities)
    {
        var service = _context.phaseServiceEntity?.phaseService.instance;
        foreach (var command in entities)
        {
            if (!command.hasTurnFinish)
                continue;
            var finish = command.turnFinish;
            // Id and count must both match: a finish for count 3 that arrives while count 4 runs
            // skips this call, and only the loop below, which goes by id, applies.
            if (_context.turnEntity is { } running && running.turn.id == finish.turnId && running.turn.count == finish.count)
                service?.FinishCurrentPhase(finish.turnId);
            // Walks the list in the buffer, not the live group, because finishing a phase may
            // change the group.
            foreach (var phase in _phases.GetEntities(_buffer))
                if (phase.hasPhase && phase.phase.turnId == finish.turnId)
                    service?.FinishPhase(phase);
            _buffer.Clear();
            command.isDestroyed = true;
        }
    }
}
