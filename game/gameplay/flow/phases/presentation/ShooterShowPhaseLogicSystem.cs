/*
 * Turns input off, reveals the shooter if one exists, and starts the timer whose expiry lets
 * ShowShooterFinishedPhaseLogicSystem end the phase.
 */
namespace Vantor.Korv;

/// <summary>Phase "ShooterShow": input off, the shooter appears with its sound; the phase lasts half a second.</summary>
public sealed class ShooterShowPhaseLogicSystem : PhaseLogicSystem
{
    public const float ShowTime = 0.5f;

    public ShooterShowPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "ShooterShow";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        _context.ChangeInputState(false);
        if (_contexts.game.shooterEntity is { } shooter)
        {
            if (shooter.hasView && shooter.view.instance is { } view)
                view.Active = true;
            PhaseFlow.GameMode?.ShowShooter(true);
            if (shooter.shooter.soundConfig is { showTrigger.Length: > 0 } sound)
                PhaseFlow.PlaySound(sound.showTrigger);
        }
        // Set outside the shooter check, so a level without a shooter still gets its 0.5 seconds
        // and the timed twin can end the phase.
        phaseEntity.ReplaceLifeTime(ShowTime);
    }
}
