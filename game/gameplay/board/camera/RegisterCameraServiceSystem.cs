using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Publishes the camera service as the Game context's unique <c>CameraService</c>.</summary>
public sealed class RegisterCameraServiceSystem : IInitializeSystem
{
    private readonly GameContext _game;
    private readonly ICameraService _service;

    public RegisterCameraServiceSystem(Contexts contexts, ICameraService service)
    {
        _game = contexts.game;
        _service = service;
    }

    public void Initialize() => _game.ReplaceCameraService(_service);
}
