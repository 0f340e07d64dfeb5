using System.Numerics;

namespace Vantor.Korv;

/// <summary>One hit of a cast: the view of the entity that was hit (null when the collider belongs to none), the surface normal and the point.</summary>
public sealed record PhysicsRaycastHit(IViewController? view, Vector3 normal, Vector3 point);
