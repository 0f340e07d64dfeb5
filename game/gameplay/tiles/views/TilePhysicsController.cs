using System.Numerics;
using Platform.Core;
using Platform.Ecs;
using Platform.Physics;

namespace Vantor.Korv;

/// <summary>
/// The physics side of a tile's view: no body while the tile is on the board or in flight; once gravity is
/// turned on (the tile became a stage element) a rigid body with a sphere collider of the ball's size falls,
/// and a collision detector reports its contacts to the collision processing.
/// </summary>
public class TilePhysicsController : Behaviour, IPhysicsController
{
    public const float BallRadius = 0.45f;

    public Rigidbody? body;
    private bool _collidable = true;

    public Entity? IEntity { get; set; }
    public bool IsCollidable { get => _collidable; set => _collidable = value; }
    public bool IsLanded { get; set; }

    protected override void Awake() => body ??= GameObject.GetComponent<Rigidbody>();

    public void Pause(bool pause)
    {
        if (body != null)
            body.IsKinematic = pause;
    }

    public void ActivatePhysics(bool activate)
    {
        if (body != null)
            body.IsKinematic = !activate;
    }

    public void ActivateCollision(bool activate) => _collidable = activate;

    public void ChangeLayer(string newLayer) => GameObject.Layer = newLayer;

    public void ApplyForce(Vector3 force, ForceMode forceMode) => body?.AddForce(force, forceMode);

    public void UseGravity(bool activate)
    {
        if (body == null && activate)
        {
            GameObject.AddComponent<SphereCollider>().Radius = BallRadius;
            body = GameObject.AddComponent<Rigidbody>();
            body.FreezeRotation = true;
            GameObject.AddComponent<CollisionDetector>();
        }
        if (body == null)
            return;
        body.UseGravity = activate;
        if (activate)
            body.IsKinematic = false;
    }

}
