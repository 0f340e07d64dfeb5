using System.Numerics;
using Platform.Core;

namespace Platform.Physics;

/// <summary>
/// What a collision callback receives: the other collider and its object and body, the contact points (normals
/// pointing from the other collider towards the receiver) and the relative velocity, which is the other
/// body's velocity minus the receiver's, both taken before the step that produced the contact.
/// </summary>
public sealed class Collision
{
    private readonly ContactPoint[] _contacts;

    internal Collision(Collider thisCollider, Collider other, ContactPoint[] contacts, Vector3 relativeVelocity)
    {
        ThisCollider = thisCollider;
        Collider = other;
        _contacts = contacts;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The receiver's own collider that touched.</summary>
    public Collider ThisCollider { get; }

    /// <summary>The collider that was touched.</summary>
    public Collider Collider { get; }

    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public Vector3 RelativeVelocity { get; }

    public int ContactCount => _contacts.Length;

    /// <summary>The contact points; empty on an exit, which has no contact left.</summary>
    public IReadOnlyList<ContactPoint> Contacts => _contacts;

    public ContactPoint GetContact(int index) => _contacts[index];
}
