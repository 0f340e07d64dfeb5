namespace Vantor.Korv;

/// <summary>Phase "CheckShooter": asks the shooter to check its inventory; finishes at once.</summary>
public sealed class CheckShooterBallsPhaseLogicSystem : PhaseLogicSystem
{
    public CheckShooterBallsPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "CheckShooter";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        PhaseFlow.CreateShooterCheckInventoryCommand(_contexts.game);
        FinishPhase(phaseEntity);
    }
}
