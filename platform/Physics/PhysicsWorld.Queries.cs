/*
 * Answers ray, swept-sphere and sphere-overlap queries by walking the world's _colliders list and
 * testing shapes with SweepMath and OverlapMath, without asking the Jitter simulation. A ray is a
 * sweep of radius 0, so rays and spheres share CastFirst (one nearest hit) and CastAll (a sorted
 * list), and both start with Prepare, which rejects bad input and normalises the direction. Each
 * loop refreshes a collider, filters it by layer and trigger, rules it out cheaply by its bounds,
 * and only then runs the exact test. Array-returning queries fill a buffer shared by the world and
 * copy it out.
 */
using System.Numerics;

namespace Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Scratch list overwritten by each array-returning cast, which is why those methods return a
    /// copy and never the list itself.
    /// </summary>
    private readonly List<RaycastHit> _hitBuffer = new();
    private readonly List<Collider> _overlapBuffer = new();

    /// <summary>The first collider a ray meets within <paramref name="maxDistance"/>; colliders containing the
    /// origin are not hit.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        CastFirst(origin, direction, 0f, out hit, maxDistance, layerMask, triggers);

    /// <summary>The first collider a sphere of <paramref name="radius"/> meets when swept from the origin along the
    /// direction; colliders it overlaps at the start are not hit. The distance is that of the sphere's centre.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        CastFirst(origin, direction, MathF.Max(radius, 0f), out hit, maxDistance, layerMask, triggers);

    /// <summary>Every collider a ray meets, nearest first (equal distances in creation order).</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        CastAll(origin, direction, 0f, _hitBuffer, maxDistance, layerMask, triggers);
        return _hitBuffer.ToArray();
    }

    /// <summary>Every collider a swept sphere meets, nearest first; those it overlaps at the start come first with
    /// distance 0. Empty when nothing is met.</summary>
    public RaycastHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        // A negative radius becomes 0 and so acts as a ray, while NaN passes through MathF.Max and
        // is rejected in Prepare, giving an empty result.
        CastAll(origin, direction, MathF.Max(radius, 0f), _hitBuffer, maxDistance, layerMask, triggers);
        return _hitBuffer.ToArray();
    }

    /// <summary>As <see cref="SphereCastAll(Vector3, float, Vector3, float, int, QueryTriggerInteraction)"/>, into a
    /// list the caller keeps (cleared first); returns the count.</summary>
    public int SphereCastAll(Vector3 origin, float radius, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        CastAll(origin, direction, MathF.Max(radius, 0f), results, maxDistance, layerMask, triggers);
        return results.Count;
    }

    /// <summary>The colliders overlapping (or touching) a sphere, nearest surface first. Empty when none.</summary>
    public Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = Physics.AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        OverlapSphere(position, radius, _overlapBuffer, layerMask, triggers);
        return _overlapBuffer.ToArray();
    }

    /// <summary>
    /// Clears and fills the caller's list and returns its count. Unlike the casts, a negative
    /// radius finds nothing here instead of being raised to 0; a radius of 0 tests a single point.
    /// </summary>
    public int OverlapSphere(Vector3 position, float radius, List<Collider> results, int layerMask = Physics.AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        results.Clear();
        if (!float.IsFinite(radius) || radius < 0f || !IsFinite(position))
            return 0;
        bool withTriggers = HitsTriggers(triggers);
        var r = new Vector3(radius);
        foreach (var c in _colliders)
        {
            // Refresh comes before the layer, trigger flag and shape are read, so the query sees
            // the collider's current state. It must not add or remove colliders, as changing the
            // list would make this foreach throw.
            c.Refresh();
            if ((layerMask & (1 << c.LayerIndex)) == 0 || (c.IsTrigger && !withTriggers))
                continue;
            ref readonly var s = ref c.Shape;
            // Per axis, the gap between the collider's bounds and the sphere's box; a positive one
            // on any axis rules out overlap. With bounds 0 to 1 on X, position 3 and radius 1.5,
            // the gap is 3 - 1 - 1.5 = 0.5, so the collider is skipped. A gap of exactly 0 goes on
            // to the exact test, which keeps touching shapes in play.
            if (Vector3.Max(s.Min - r - position, position - s.Max - r) is var gap && (gap.X > 0 || gap.Y > 0 || gap.Z > 0))
                continue;
            if (OverlapMath.SphereOverlaps(s, position, radius))
                results.Add(c);
        }
        if (results.Count > 1)
        {
            results.Sort((a, b) =>
            {
                // Squared distances order the same way as real ones and save the square roots.
                // Ties fall to InstanceId because List.Sort is not stable.
                int byDistance = Vector3.DistanceSquared(position, OverlapMath.ClosestPoint(a.Shape, position))
                    .CompareTo(Vector3.DistanceSquared(position, OverlapMath.ClosestPoint(b.Shape, position)));
                return byDistance != 0 ? byDistance : a.InstanceId.CompareTo(b.InstanceId);
            });
        }
        return results.Count;
    }

    /// <summary>
    /// Runs the whole overlap query into _overlapBuffer, so it replaces whatever that buffer held.
    /// </summary>
    public bool CheckSphere(Vector3 position, float radius, int layerMask = Physics.AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        OverlapSphere(position, radius, _overlapBuffer, layerMask, triggers) > 0;

    private bool CastFirst(Vector3 origin, Vector3 direction, float radius, out RaycastHit hit, float maxDistance, int layerMask,
        QueryTriggerInteraction triggers)
    {
        hit = default;
        if (!Prepare(origin, ref direction, radius, maxDistance, out var inverse))
            return false;
        bool withTriggers = HitsTriggers(triggers);
        // Shrinks to the nearest hit so far and is passed on as the limit of later tests, so
        // colliders farther away drop out early.
        float best = maxDistance;
        Collider? bestCollider = null;
        Vector3 bestPoint = default, bestNormal = default;
        foreach (var c in _colliders)
        {
            c.Refresh();
            // The mask is compared with 0, not tested for being positive, because layer 31 is the
            // sign bit of an int. Layer 3 is let through by a mask containing 8.
            if ((layerMask & (1 << c.LayerIndex)) == 0 || (c.IsTrigger && !withTriggers))
                continue;
            if (!SweepMath.ReachesBounds(c.Shape, origin, inverse, radius, best, out _))
                continue;
            // StartsInside counts as a miss here, which is how colliders around the starting point
            // are left out.
            if (SweepMath.Sweep(c.Shape, origin, direction, radius, best, out float t, out var p, out var n) != SweepResult.Hit)
                continue;
            // The null test accepts a first hit lying exactly at maxDistance, where t < best is
            // false. On equal distances the lower InstanceId wins, so the answer does not depend
            // on list order, which SwapRemove changes.
            if (bestCollider is null || t < best || (t == best && c.InstanceId < bestCollider.InstanceId))
            {
                best = t;
                bestCollider = c;
                bestPoint = p;
                bestNormal = n;
            }
        }
        if (bestCollider is null)
            return false;
        hit = new RaycastHit(bestCollider, bestPoint, bestNormal, best);
        return true;
    }

    private void CastAll(Vector3 origin, Vector3 direction, float radius, List<RaycastHit> results, float maxDistance, int layerMask,
        QueryTriggerInteraction triggers)
    {
        results.Clear();
        if (!Prepare(origin, ref direction, radius, maxDistance, out var inverse))
            return;
        bool withTriggers = HitsTriggers(triggers);
        foreach (var c in _colliders)
        {
            c.Refresh();
            if ((layerMask & (1 << c.LayerIndex)) == 0 || (c.IsTrigger && !withTriggers))
                continue;
            // The limit stays at maxDistance throughout, since farther hits are wanted too.
            if (!SweepMath.ReachesBounds(c.Shape, origin, inverse, radius, maxDistance, out _))
                continue;
            var result = SweepMath.Sweep(c.Shape, origin, direction, radius, maxDistance, out float t, out var p, out var n);
            if (result == SweepResult.Hit)
                results.Add(new RaycastHit(c, p, n, t));
            else if (result == SweepResult.StartsInside && radius > 0f)
                results.Add(new RaycastHit(c, OverlapMath.ClosestPoint(c.Shape, origin), -direction, 0f));
        }
        if (results.Count > 1)
        {
            results.Sort(static (a, b) =>
            {
                int byDistance = a.Distance.CompareTo(b.Distance);
                return byDistance != 0 ? byDistance : a.Collider.InstanceId.CompareTo(b.Collider.InstanceId);
            });
        }
    }

    /// <summary>
    /// Returns false for input that cannot be cast, and callers then report no hit. On success
    /// direction has unit length, so sweep distances are in world units: (0, 0, 5) becomes (0, 0,
    /// 1).
    /// </summary>
    private static bool Prepare(Vector3 origin, ref Vector3 direction, float radius, float maxDistance, out Vector3 inverse)
    {
        inverse = default;
        float length = direction.Length();
        // Written as a negated comparison so that a NaN length fails as well. A huge direction
        // such as (1e20, 0, 0) overflows to an infinite length and is refused, while an infinite
        // maxDistance is allowed.
        if (!(length > 1e-12f) || !float.IsFinite(length) || !IsFinite(origin) || !float.IsFinite(radius)
            || float.IsNaN(maxDistance) || maxDistance < 0f)
            return false;
        direction /= length;
        // No infinities: a zero component would turn the slab test's 0 × ∞ into NaN.
        inverse = new Vector3(1f / NonZero(direction.X), 1f / NonZero(direction.Y), 1f / NonZero(direction.Z));
        return true;
    }

    /// <summary>
    /// Pushes components below 1e-20 out to that size, keeping the sign, so the reciprocal is at
    /// most about 1e20 and still fits a float. Both 0 and -0 become +1e-20.
    /// </summary>
    private static float NonZero(float v) => MathF.Abs(v) < 1e-20f ? (v < 0 ? -1e-20f : 1e-20f) : v;

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>
    /// An explicit Collide overrides the world's setting, UseGlobal defers to QueriesHitTriggers,
    /// and any other value leaves triggers out.
    /// </summary>
    private bool HitsTriggers(QueryTriggerInteraction triggers) =>
        triggers == QueryTriggerInteraction.Collide || (triggers == QueryTriggerInteraction.UseGlobal && QueriesHitTriggers);
}
