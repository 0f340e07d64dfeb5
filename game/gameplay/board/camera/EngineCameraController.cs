using Platform.Drawing;

namespace Vantor.Korv;

/// <summary>
/// The camera as the camera code sees it, over the engine's main camera, with an entity slot of its own. The
/// level uses its <see cref="GameCamera"/>; this serves a scene that has only the main camera (a tool, a test).
/// </summary>
public class EngineCameraController : Platform.Core.Behaviour, ICameraController
{
    private float? _aspect;

    public GameEntity? Entity { get; set; }

    private static Camera? Main => Camera.Main;

    public float FieldOfView
    {
        get => Main?.FieldOfView ?? 0f;
        set
        {
            if (Main is { } camera)
                camera.FieldOfView = value;
        }
    }

    /// <summary>The main camera's aspect unless one was set.</summary>
    public float Aspect
    {
        get => _aspect ?? Main?.Aspect ?? 1f;
        set => _aspect = value;
    }
}
