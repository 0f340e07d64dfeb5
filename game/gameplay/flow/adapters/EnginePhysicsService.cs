/*
 * Answers casts, overlaps and screen picks by passing them to the engine's static physics calls
 * and translating the results into gameplay terms. Casts go through Convert and overlaps through
 * ViewOf, so callers get entity views instead of colliders. Single casts and the overlap report a
 * miss as null, SphereCastAll as an empty list and ScreenToWorldPoint as the zero vector.
 */
using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.Ecs;
using Platform.Physics;
using PhysicsApi = Platform.Physics.Physics;

namespace Vantor.Korv;

/// <summary>The physics service over the engine's physics world; keeps no state.</summary>
public class EnginePhysicsService : IPhysicsService
{
    public const string InputLayer = "Input";
    public const float InputRayDistance = 100f;

    public PhysicsRaycastHit? RayCast(Vector3 origin, Vector3 direction, float distance, int layers) =>
        PhysicsApi.Raycast(origin, direction, out var hit, distance, layers) ? Convert(hit) : null;

    public PhysicsRaycastHit? SphereCast(Vector3 origin, Vector3 direction, float distance, float radius, int layers) =>
        PhysicsApi.SphereCast(origin, radius, direction, out var hit, distance, layers) ? Convert(hit) : null;

    public List<PhysicsRaycastHit> SphereCastAll(Vector3 origin, Vector3 direction, float distance, float radius, int layers) =>
        PhysicsApi.SphereCastAll(origin, radius, direction, distance, layers).Select(Convert).ToList();

    public List<IViewController>? OverlapSphere(Vector3 position, float radius, int layers)
    {
        var colliders = PhysicsApi.OverlapSphere(position, radius, layers);
        // Null means that no collider was met; colliders without a linked view are skipped below,
        // so the list can also come back empty.
        if (colliders.Length == 0)
            return null;
        var views = new List<IViewController>();
        foreach (var collider in colliders)
            if (ViewOf(collider) is { } view)
                views.Add(view);
        return views;
    }

    public Vector3 ScreenToWorldPoint(Vector3 screenPoint)
    {
        var camera = Camera.Main;
        if (camera == null)
            return Vector3.Zero;
        var ray = camera.ScreenPointToRay(new Vector2(screenPoint.X, screenPoint.Y));
        if (!PhysicsApi.Raycast(ray.Origin, ray.Direction, out var hit, InputRayDistance, LayerMask.GetMask(InputLayer)))
            return Vector3.Zero;
        var p = hit.Point;
        var d = ray.Direction;
        // Slides the hit along the ray to z = 0: p = (1, 3, 4) and d = (0, 0.6, 0.8) give the
        // factor 5 and the result (1, 0, 0). A ray parallel to the plane would divide by zero, so
        // its hit point is returned unchanged.
        return d.Z != 0 ? p - d * (p.Z / d.Z) : p;
    }

    private static PhysicsRaycastHit Convert(RaycastHit hit) =>
        new() { view = ViewOf(hit.Collider), normal = hit.Normal, point = hit.Point };

    /// <summary>The view of the entity linked to the collider's object; none without a link or a view.</summary>
    private static IViewController? ViewOf(Collider? collider) =>
        collider?.GameObject.GetEntityLink()?.entity is GameEntity { hasView: true } entity ? entity.view.instance : null;
}
