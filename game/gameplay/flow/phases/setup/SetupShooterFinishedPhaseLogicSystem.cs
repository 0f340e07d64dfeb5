using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Finishes the running phase when a live ShooterInitialize command has been handled (its flag cleared).</summary>
public sealed class SetupShooterFinishedPhaseLogicSystem : CommandFinishedPhaseLogicSystem
{
    public SetupShooterFinishedPhaseLogicSystem(Contexts contexts) : base(contexts, GameMatcher.ShooterInitialize.Removed())
    {
    }
}
