/*
 * Turns engine contact callbacks into RawCollision entities in the shared Game context, which
 * CollisionProcessSystem later resolves to game entities. Collision callbacks go through Report,
 * which reads the engine's contact, while OnTriggerEnter works out a point and normal itself; both
 * end in NotifyCollision. Start fetches the body whose velocity rates a trigger contact, so before
 * it runs such a contact is not strong.
 */
using System.Numerics;
using Platform.Core;
using Platform.Physics;

namespace Vantor.Korv;

/// <summary>
/// Sits on a scene object with physics and turns each contact the physics engine reports (within its gates)
/// into a raw collision for the next fixed step. A contact is strong when its speed lies strictly between 8
/// and 10.
/// </summary>
public class CollisionDetector : Behaviour, ICollisionListener, ITriggerListener
{
    public bool notifyEnter = true;
    public bool notifyStay;
    private Rigidbody? _rigidbody;

    protected override void Start() => _rigidbody = GameObject.GetComponent<Rigidbody>();

    public void OnCollisionEnter(Collision collision)
    {
        if (notifyEnter)
            Report(collision);
    }

    bool ICollisionListener.HearsCollisionStay => notifyStay;

    public void OnCollisionStay(Collision collision)
    {
        if (notifyStay)
            Report(collision);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!notifyEnter)
            return;
        var point = Vector3.Zero;
        var normal = Vector3.Zero;
        if (other != null)
        {
            var origin = Transform.Position;
            point = other.ClosestPoint(origin);
            var direction = point - origin;
            // At zero distance Normalize would yield NaN, so the ray is skipped and the normal
            // stays zero, as it does when the ray hits nothing.
            if (direction.LengthSquared() > 0 && Physics.Raycast(origin, Vector3.Normalize(direction), out var hit))
                normal = hit.Normal;
        }
        // A trigger brings no relative velocity, so the object's own is used; without a Rigidbody
        // it counts as zero.
        NotifyCollision(GameObject, other?.GameObject, point, normal, IsStrongCollision(_rigidbody?.Velocity ?? Vector3.Zero));
    }

    private void Report(Collision collision)
    {
        // Only the first contact is passed on; a collision without contacts reports zero vectors.
        var contact = collision.ContactCount > 0 ? collision.GetContact(0) : default;
        NotifyCollision(GameObject, collision.GameObject, collision.ContactCount > 0 ? contact.Point : Vector3.Zero,
            collision.ContactCount > 0 ? contact.Normal : Vector3.Zero, IsStrongCollision(collision.RelativeVelocity));
    }

    public static bool IsStrongCollision(Vector3 velocity)
    {
        float speed = velocity.Length();
        // Both bounds are exclusive: (0, 9, 0) is strong, while (6, 8, 0) has speed 10 and is not.
        return speed > 8 && speed < 10;
    }

    public virtual void NotifyCollision(GameObject source, GameObject? other, Vector3 point, Vector3 normal, bool isStrongCollision) =>
        Contexts.sharedInstance.game.CreateRawCollision(source, other, point, normal, WallClock.UtcNow.ToFileTimeUtc(), isStrongCollision);
}
