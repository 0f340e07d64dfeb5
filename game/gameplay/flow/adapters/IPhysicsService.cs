using System.Numerics;

namespace Vantor.Korv;

/// <summary>Gameplay service over the physics world (casts, overlaps). Layer masks are built from layer names.</summary>
public interface IPhysicsService
{
    /// <summary>The first hit of a swept sphere, or null when it meets nothing.</summary>
    PhysicsRaycastHit? SphereCast(Vector3 origin, Vector3 direction, float distance, float radius, int layerMask);

    /// <summary>Every hit of a swept sphere, nearest first; empty when nothing is met.</summary>
    List<PhysicsRaycastHit> SphereCastAll(Vector3 origin, Vector3 direction, float distance, float radius, int layerMask);

    /// <summary>The views of the entities whose colliders overlap the sphere, nearest first; null when none.</summary>
    List<IViewController>? OverlapSphere(Vector3 position, float radius, int layerMask);
}
