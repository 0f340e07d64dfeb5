using System.Numerics;
using Platform.Core;
using Platform.Ecs;
using Platform.Physics;

namespace Vantor.Korv;

/// <summary>The physics adapter of a view: its own rigid body and collider, found on first use. It holds no entity
/// and is never collidable or landed itself.</summary>
public class EnginePhysicsController : Behaviour, IPhysicsController
{
    private Rigidbody? _rigidBody;
    private Collider? _collider;
    private bool _looked;

    public Entity? IEntity { get => null; set { } }
    public bool IsCollidable { get => false; set { } }
    public bool IsLanded { get => false; set { } }

    private Rigidbody? Body
    {
        get
        {
            Look();
            return _rigidBody;
        }
    }

    private void Look()
    {
        if (_looked)
            return;
        _looked = true;
        _rigidBody = GetComponent<Rigidbody>();
        _collider = GetComponent<Collider>();
    }

    /// <summary>Pausing stops the body first; resuming leaves its velocity and only frees rotation and kinematic mode.</summary>
    public void Pause(bool pause)
    {
        if (Body is not { } body)
            return;
        if (pause)
            body.Velocity = Vector3.Zero;
        body.FreezeRotation = pause;
        body.IsKinematic = pause;
    }

    public void ActivatePhysics(bool activate)
    {
        if (Body is { } body)
            body.UseGravity = activate;
    }

    public void ActivateCollision(bool activate)
    {
        Look();
        if (_collider != null)
            _collider.Enabled = activate;
    }

    public void ChangeLayer(string newLayer)
    {
        if (!string.IsNullOrEmpty(newLayer) && GameObject.Layer != newLayer)
            GameObject.Layer = newLayer;
    }

    public void ApplyForce(Vector3 force, ForceMode forceMode) => Body?.AddForce(force, forceMode);

    public void UseGravity(bool activate)
    {
        if (Body is { } body)
            body.UseGravity = activate;
    }
}
