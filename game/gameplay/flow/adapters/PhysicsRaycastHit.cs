using System.Numerics;

namespace Vantor.Korv;

/// <summary>A physics hit as the gameplay sees it: the view of the entity hit (none when the collider's object
/// has no linked entity with a view), the surface normal and the contact point.</summary>
public sealed class PhysicsRaycastHit
{
    public IViewController? view;
    public Vector3 normal;
    public Vector3 point;
}
