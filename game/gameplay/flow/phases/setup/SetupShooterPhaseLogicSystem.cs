namespace Vantor.Korv;

/// <summary>Phase "SetupShooter": issues the ShooterInitialize command; its twin finishes the phase.</summary>
public sealed class SetupShooterPhaseLogicSystem : CommandPhaseLogicSystem
{
    public SetupShooterPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "SetupShooter";

    protected override void AddCommand(GameEntity entity) => entity.isShooterInitialize = true;
}
