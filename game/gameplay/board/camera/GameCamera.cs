using Platform.Drawing;

namespace Vantor.Korv;

/// <summary>The level camera's scene object: registers the camera entity and reads and writes the engine camera.</summary>
public class GameCamera : GameObjecEntity, ICameraController
{
    private float? _aspect;

    GameEntity? ICameraController.Entity
    {
        get => linkedEntity;
        set
        {
            if (value != null)
                Link(value);
        }
    }

    private Camera? EngineCamera => GameObject.GetComponent<Camera>();

    public float FieldOfView
    {
        get => EngineCamera?.FieldOfView ?? 0f;
        set
        {
            if (EngineCamera != null)
                EngineCamera.FieldOfView = value;
        }
    }

    /// <summary>The screen's aspect unless one was set.</summary>
    public float Aspect
    {
        get => _aspect ?? EngineCamera?.Aspect ?? 1f;
        set => _aspect = value;
    }

    public override void AddComponents(GameEntity entity)
    {
        base.AddComponents(entity);
        Link(entity);
        entity.AddCamera(this);
    }
}
