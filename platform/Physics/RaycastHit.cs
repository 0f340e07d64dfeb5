using System.Numerics;
using Platform.Core;

namespace Platform.Physics;

/// <summary>
/// One hit of a ray or sphere cast. <see cref="Point"/> lies on the surface of the collider that was hit;
/// <see cref="Normal"/> is that surface's outward normal there; <see cref="Distance"/> is how far the ray (or the
/// swept sphere's centre) travelled. A sphere cast that starts overlapping a collider reports it (in the
/// all-hits form only) with distance 0, the collider's point nearest to the origin and the reversed direction
/// as normal.
/// </summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
