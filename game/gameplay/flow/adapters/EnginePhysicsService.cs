using System.Numerics;
using Platform.Core;
using Platform.Physics;

namespace Vantor.Korv;

/// <summary>The physics service over the current engine's physics world. Main thread only.</summary>
public partial class EnginePhysicsService : IPhysicsService
{
    public PhysicsRaycastHit? SphereCast(Vector3 origin, Vector3 direction, float distance, float radius, int layerMask)
    {
        if (!Physics.SphereCast(origin, radius, direction, out var hit, distance, layerMask))
            return null;
        return new PhysicsRaycastHit(ViewOf(hit.GameObject), hit.Normal, hit.Point);
    }

    public List<PhysicsRaycastHit> SphereCastAll(Vector3 origin, Vector3 direction, float distance, float radius, int layerMask)
    {
        var result = new List<PhysicsRaycastHit>();
        foreach (var hit in Physics.SphereCastAll(origin, radius, direction, distance, layerMask))
            result.Add(new PhysicsRaycastHit(ViewOf(hit.GameObject), hit.Normal, hit.Point));
        return result;
    }

    public List<IViewController>? OverlapSphere(Vector3 position, float radius, int layerMask)
    {
        List<IViewController>? result = null;
        foreach (var collider in Physics.OverlapSphere(position, radius, layerMask))
            if (ViewOf(collider.GameObject) is { } view)
                (result ??= new()).Add(view);
        return result;
    }

    /// <summary>The entity view on the collider's object or the nearest of its parents.</summary>
    private static IViewController? ViewOf(GameObject? go)
    {
        for (var t = go?.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<IViewController>() is { } view)
                return view;
        return null;
    }
}
