
namespace Vantor.Korv;

/// <summary>The camera group of the frame pipeline: move, target reached and move finish.</summary>
public sealed class CameraFeature : Feature
{
    public CameraFeature(Contexts contexts, string name = "CameraSystem") : base(name)
    {
        Add(new CameraMoveSystem(contexts));
        Add(new CameraTargetReachedSystem(contexts));
        Add(new CameraMoveFinishSystem(contexts));
        Add(new CameraShakeSystem(contexts));
    }
}
