/*
 * Hides the shooter both in its view and through the game mode, then finishes the phase in the
 * same call.
 */
namespace Vantor.Korv;

/// <summary>Phase "ShooterHide": the shooter disappears; finishes at once.</summary>
public sealed class ShooterHidePhaseLogicSystem : PhaseLogicSystem
{
    public ShooterHidePhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "ShooterHide";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        // With no shooter, or one without a view, only this step is skipped.
        if (_contexts.game.shooterEntity is { hasView: true } shooter && shooter.view.instance is { } view)
            view.Active = false;
        PhaseFlow.GameMode?.ShowShooter(false);
        FinishPhase(phaseEntity);
    }
}
