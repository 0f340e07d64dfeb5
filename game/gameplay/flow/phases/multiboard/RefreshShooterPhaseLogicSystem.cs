namespace Vantor.Korv;

/// <summary>Phase "shooterRefresh": the shooter refreshes for the new board.</summary>
public sealed class RefreshShooterPhaseLogicSystem : CommandPhaseLogicSystem
{
    public RefreshShooterPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "shooterRefresh";

    protected override void AddCommand(GameEntity entity) => entity.isShooterRefresh = true;
}
