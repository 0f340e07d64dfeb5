namespace Vantor.Korv;

/// <summary>Ends "ShooterShow" after its half second.</summary>
public sealed class ShowShooterFinishedPhaseLogicSystem : LifeTimeFinishedPhaseLogicSystem
{
    public ShowShooterFinishedPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string? key => "ShooterShow";
}
