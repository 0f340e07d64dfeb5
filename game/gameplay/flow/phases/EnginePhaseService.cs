/*
 * Turns phase ids into GameState entities: phase data becomes a phase entity, and start and finish
 * requests become command entities for systems such as PhaseFinishSystem to handle. Only
 * RestartPhase marks the phase entity itself.
 */
namespace Vantor.Korv;

/// <summary>The phase service over the gameplay data manager and the shared GameState context.</summary>
public class EnginePhaseService : IPhaseService
{
    /// <summary>Raised with the phase id whenever a phase is started.</summary>
    public static event Action<string>? OnPhaseInit;

    private readonly GameStateContext _context;

    public EnginePhaseService(Contexts contexts)
    {
        _context = contexts.gameState;
    }

    public PhaseData? GetPhaseData(string id) =>
        string.IsNullOrEmpty(id) ? null : Singleton<DataManagerImpl>.instance?.GetPhaseData(id);

    public GameStateEntity? CreatePhaseEntity(string phaseId)
    {
        // A service registered on the context supplies the data in place of this one, so its
        // GetPhaseData is used even when this instance is called.
        var service = _context.phaseServiceEntity?.phaseService.instance ?? this;
        var data = service.GetPhaseData(phaseId);
        if (data is null)
            return null;
        string turnId = _context.turnEntity?.turn.id ?? "";
        return _context.CreatePhase(data.id ?? phaseId, data.startDelay, turnId);
    }

    public void StartPhase(GameStateContext context, string phaseId)
    {
        context.CreatePhaseStartCommand(phaseId);
        OnPhaseInit?.Invoke(phaseId);
    }

    public void FinishCurrentPhase(string turnId)
    {
        // A request carrying another turn's id is ignored: with the current phase in turn "t2", a
        // call for "t1" finishes nothing.
        var entity = _context.currentPhaseEntity?.currentPhase.entity;
        if (entity is { hasPhase: true } && entity.phase.turnId == turnId)
            FinishPhase(entity);
    }

    public void FinishPhase(GameStateEntity? phaseEntity)
    {
        if (phaseEntity is null)
        {
            Debug.LogWarning("[" + GetType().Name + "] The phase you are trying to finish is NULL.");
            return;
        }
        _context.CreatePhaseFinishCommand(phaseEntity);
    }

    public void RestartPhase(GameStateEntity phaseEntity)
    {
        // Marked directly, not through a finish command, so the old phase already counts as
        // finished when the start command is created.
        phaseEntity.isDestroyed = true;
        phaseEntity.isFinished = true;
        StartPhase(_context, phaseEntity.phase.id);
    }
}
