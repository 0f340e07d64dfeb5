using System.Numerics;

namespace Vantor.Korv;

/// <summary>Gameplay service over the physics world: casts and overlaps against layer masks, and touch to world.</summary>
public interface IPhysicsService
{
    PhysicsRaycastHit? RayCast(Vector3 origin, Vector3 direction, float distance, int layers);

    PhysicsRaycastHit? SphereCast(Vector3 origin, Vector3 direction, float distance, float radius, int layers);

    /// <summary>Every hit of the swept sphere; an empty list when nothing is hit.</summary>
    List<PhysicsRaycastHit> SphereCastAll(Vector3 origin, Vector3 direction, float distance, float radius, int layers);

    /// <summary>The views of the entities whose colliders overlap the sphere; none (not an empty list) when no collider does.</summary>
    List<IViewController>? OverlapSphere(Vector3 position, float radius, int layers);

    /// <summary>The point on the board plane (z = 0) under a screen point, through the main camera and the
    /// "Input" layer; the zero vector when the ray hits nothing.</summary>
    Vector3 ScreenToWorldPoint(Vector3 screenPoint);
}
