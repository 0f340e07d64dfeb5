namespace Vantor.Korv;

/// <summary>Makes the phase entity of a started phase, the current phase; it waits its start delay or is activated at once.
/// A phase id without a row ends the level.</summary>
public sealed class PhaseStartSystem : GameStateCommandSystem
{
    public PhaseStartSystem(Contexts contexts) : base(contexts, GameStateMatcher.PhaseStart)
    {
    }

    protected override void Handle(GameStateEntity command)
    {
        string phaseId = command.phaseStart.phaseId;
        var entity = _context.phaseServiceEntity?.phaseService.instance?.CreatePhaseEntity(phaseId);
        if (entity is null)
        {
            LevelAbort.EndLevel(GetType().Name, "There is no phase \"" + phaseId + "\" in the logic data.");
            return;
        }
        _context.ReplaceCurrentPhase(phaseId, entity);
        if (entity.hasPhase && !string.IsNullOrEmpty(entity.phase.id) && entity.phase.startDelay > 0)
            entity.ReplaceDelay(entity.phase.startDelay);
        if (!entity.hasDelay)
            _context.CreatePhaseActivateCommand(entity);
    }
}
