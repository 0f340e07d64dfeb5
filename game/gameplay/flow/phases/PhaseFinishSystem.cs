namespace Vantor.Korv;

/// <summary>Finishes the phase entity of a finish command; both are removed at the end of the frame.</summary>
public sealed class PhaseFinishSystem : GameStateCommandSystem
{
    public PhaseFinishSystem(Contexts contexts) : base(contexts, GameStateMatcher.PhaseFinish)
    {
    }

    protected override bool Filter(GameStateEntity entity) => entity.isEnabled && !entity.isDestroyed && entity.hasPhaseFinish;

    protected override void Handle(GameStateEntity command)
    {
        var phaseEntity = command.phaseFinish.phaseEntity;
        if (phaseEntity is null || !phaseEntity.isEnabled)
            return;
        phaseEntity.isFinished = true;
        phaseEntity.isDestroyed = true;
    }
}
