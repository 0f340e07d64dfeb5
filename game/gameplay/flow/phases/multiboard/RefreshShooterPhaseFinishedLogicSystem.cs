using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Finishes the running phase when the shooter refresh is done.</summary>
public sealed class RefreshShooterPhaseFinishedLogicSystem : CommandFinishedPhaseLogicSystem
{
    public RefreshShooterPhaseFinishedLogicSystem(Contexts contexts) : base(contexts, GameMatcher.ShooterRefresh.Removed())
    {
    }
}
