using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Finishes the running phase when a live CameraInitialize command has been handled (its flag cleared).</summary>
public sealed class SetupCameraFinishedPhaseLogicSystem : CommandFinishedPhaseLogicSystem
{
    public SetupCameraFinishedPhaseLogicSystem(Contexts contexts) : base(contexts, GameMatcher.CameraInitialize.Removed())
    {
    }
}
