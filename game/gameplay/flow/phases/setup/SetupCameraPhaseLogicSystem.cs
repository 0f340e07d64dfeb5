namespace Vantor.Korv;

/// <summary>Phase "SetupCamera": issues the CameraInitialize command; its twin finishes the phase.</summary>
public sealed class SetupCameraPhaseLogicSystem : CommandPhaseLogicSystem
{
    public SetupCameraPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "SetupCamera";

    protected override void AddCommand(GameEntity entity) => entity.isCameraInitialize = true;
}
