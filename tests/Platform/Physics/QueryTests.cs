/*
 * Checks the spatial queries (ray casts, sphere casts and overlaps) against distances, normals and
 * points worked out by hand, and checks the sweep arithmetic against a slow numerical reference.
 * Scene tests create a HeadlessHost, place colliders with the PhysicsScene helpers and query
 * through the static Physics class, often with no simulation step in between, since queries must
 * see changes at once. The random sweep test needs no host: it calls SweepMath directly and
 * compares the result with March, which relies on Distance. VectorComparer supplies the tolerance
 * for vector comparisons here and in the simulation tests.
 */
using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.Physics;
using Platform.Randomness;
using static Tests.Platform.Physics.PhysicsScene;

namespace Tests.Platform.Physics;

using Physics = global::Platform.Physics.Physics;

public class QueryTests
{
    /// <summary>
    /// Contact comes when the centres are 0.5 + cast radius apart. Row one: 3 - 0.75 = 2.25. In row
    /// two the centres pass 0.5 apart in y, so the x gap at contact is sqrt(0.75² - 0.5²) =
    /// sqrt(0.3125), about 0.559, giving a distance of about 2.441; the normal is (-0.559, -0.5)
    /// divided by 0.75. Row three has radius 0 and so acts as a ray.
    /// </summary>
    public static TheoryData<float, float, float, float, float> Corridor => new()
    {
        // first sphere's y offset, cast radius, expected distance, expected normal x, expected normal y
        { 0f, 0.25f, 2.25f, -1f, 0f },
        { 0.5f, 0.25f, 3f - MathF.Sqrt(0.3125f), -MathF.Sqrt(0.3125f) / 0.75f, -0.5f / 0.75f },
        { 0f, 0f, 2.5f, -1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Corridor))]
    public void SphereCastAlongACorridorReportsTheFirstSphereWithItsNormal(float offsetY, float radius, float distance, float nx, float ny)
    {
        using var host = new HeadlessHost();
        var first = Sphere(new Vector3(3, offsetY, 0), layer: "Cell");
        Sphere(new Vector3(5, 0, 0), layer: "Cell");
        Sphere(new Vector3(7, 0, 0), layer: "Cell");
        Sphere(new Vector3(1.5f, 1.0f, 0), layer: "Cell");          // beside the corridor, missed
        Sphere(new Vector3(1.5f, 0, 0), layer: "UI");               // in the way but on another layer

        // The direction has length 2 on purpose: the distance must still come back in world units,
        // so the cast has to normalise it.
        Assert.True(Physics.SphereCast(Vector3.Zero, radius, new Vector3(2, 0, 0), out var hit, 20f, LayerMask.GetMask("Cell")));

        Assert.Same(first, hit.Collider);
        Assert.Same(first.GameObject, hit.GameObject);
        Assert.Equal(distance, hit.Distance, 1e-4f);
        Assert.Equal(nx, hit.Normal.X, 1e-4f);
        Assert.Equal(ny, hit.Normal.Y, 1e-4f);
        // The reported point lies on the surface of the sphere that was hit, not at the centre of
        // the cast sphere.
        Assert.Equal(first.Transform.Position + hit.Normal * 0.5f, hit.Point);
    }

    [Fact]
    public void SphereCastAllOrdersHitsByDistanceAndIncludesStartingOverlaps()
    {
        using var host = new HeadlessHost();
        var far = Sphere(new Vector3(7, 0, 0), layer: "Cell");
        var near = Sphere(new Vector3(3, 0, 0), layer: "Cell");
        var start = Sphere(new Vector3(0.2f, 0, 0), layer: "Cell");
        var mask = LayerMask.GetMask("Cell");

        // The sum of radii is 0.75, so the sphere at 0.2 already overlaps at the origin and
        // reports distance 0, while the others are met at 3 - 0.75 = 2.25 and 7 - 0.75 = 6.25.
        // They were created in another order than expected back, so creation order cannot pass for
        // sorting.
        var hits = Physics.SphereCastAll(Vector3.Zero, 0.25f, Vector3.UnitX, 10f, mask);

        Assert.Equal(new Collider[] { start, near, far }, hits.Select(h => h.Collider));
        Assert.Equal(new[] { 0f, 2.25f, 6.25f }, hits.Select(h => h.Distance));
        // A starting overlap has no approach side to take a normal from, so the normal expected is
        // the reverse of the cast direction.
        Assert.Equal(-Vector3.UnitX, hits[0].Normal);
        // The first-hit form skips what it starts in; nothing in range gives an empty list.
        Assert.True(Physics.SphereCast(Vector3.Zero, 0.25f, Vector3.UnitX, out var first, 10f, mask));
        Assert.Same(near, first.Collider);
        // Cast the other way, the overlapping sphere is still found, and the two ahead of it are
        // not.
        Assert.Equal(new Collider[] { start }, Physics.SphereCastAll(Vector3.Zero, 0.25f, -Vector3.UnitX, 10f, mask).Select(h => h.Collider));
        Assert.Empty(Physics.SphereCastAll(new Vector3(0, 5, 0), 0.25f, Vector3.UnitX, 10f, mask));
        // A range of 5 keeps the hits at 0 and 2.25 and drops the one at 6.25.
        Assert.Equal(2, Physics.SphereCastAll(Vector3.Zero, 0.25f, Vector3.UnitX, 5f, mask).Length);
    }

    /// <summary>
    /// Face case: 3 - 0.75 - 0.5 = 1.75. Edge case: the path at x = 1.3 runs 0.3 beside the edge at
    /// x = 1, so contact comes with the centre sqrt(0.5² - 0.3²) = 0.4 below y = 3, at 2.6, which
    /// is 1.85 from the start; the normal is (0.3, -0.4) / 0.5 = (0.6, -0.8). Treating the box as
    /// simply grown by the radius would give 1.75 there.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 1.75f, 0f, -1f, 0f)]        // straight at the face
    [InlineData(1.3f, 1f, 0f, 1.85f, 0.6f, -0.8f, 0f)]    // past the edge: meets the rounded edge
    public void SphereCastAgainstABoxMeetsFacesAndEdgesExactly(float x, float dy, float dz, float distance, float nx, float ny, float nz)
    {
        using var host = new HeadlessHost();
        var box = Box(new Vector3(0, 4, 0), new Vector3(2, 2, 2));     // faces at y = 3 and x = ±1
        var origin = new Vector3(x, 0.75f, 0);

        Assert.True(Physics.SphereCast(origin, 0.5f, new Vector3(0, dy, dz), out var hit, 10f));

        Assert.Same(box, hit.Collider);
        Assert.Equal(distance, hit.Distance, 1e-4f);
        Assert.Equal(new Vector3(nx, ny, nz), hit.Normal, new VectorComparer(1e-4f));
    }

    [Fact]
    public void SweepsMatchAMarchedReferenceOnRandomBoxesAndSpheres()
    {
        // The fixed seed repeats the same 400 cases, so the case number in a failure message can
        // be reproduced.
        var random = new SeededRandom(20261227);
        int hits = 0;
        for (int i = 0; i < 400; i++)
        {
            var centre = RandomVector(random, 3f);
            var shape = i % 2 == 0
                ? WorldShape.Box(centre, Quaternion.Normalize(new Quaternion(RandomVector(random, 1f), random.Range(-1f, 1f))),
                    new Vector3(random.Range(0.1f, 1.5f), random.Range(0.1f, 1.5f), random.Range(0.1f, 1.5f)))
                : WorldShape.Sphere(centre, random.Range(0.1f, 1.5f));
            var origin = RandomVector(random, 6f);
            // Aiming near the centre, at most 1.5 off on each axis, yields plenty of hits while
            // leaving some misses.
            var direction = Vector3.Normalize(centre + RandomVector(random, 1.5f) - origin);
            // Every third case is a plain ray; since shapes alternate by i % 2, boxes and spheres
            // both get rays and swept spheres.
            float radius = i % 3 == 0 ? 0f : random.Range(0.05f, 1f);

            var result = SweepMath.Sweep(shape, origin, direction, radius, 20f, out float t, out var point, out _);
            float reference = March(shape, origin, direction, radius, 20f);
            if (reference == 0f)
                continue;   // starts in contact
            if (float.IsPositiveInfinity(reference))
            {
                // Only a hit is ruled out, because the sweep has more than one result that is not
                // a hit.
                Assert.NotEqual(SweepResult.Hit, result);
                continue;
            }
            Assert.True(result == SweepResult.Hit, $"case {i}: miss, reference {reference}");
            // The tolerance is twice the marching step of 20 / 20000 = 0.001.
            Assert.True(MathF.Abs(reference - t) < 2e-3f, $"case {i}: {t} vs reference {reference}, {shape.Kind} c={shape.Center} h={shape.HalfExtents} q={shape.Rotation} r={radius} o={origin} d={direction}");
            Assert.Equal(0f, Distance(shape, point), 1e-3f);          // the point lies on the surface
            hits++;
        }
        // Guards against an empty pass: if nearly all cases were skipped or missed, the
        // comparisons above would prove nothing.
        Assert.True(hits > 100);
    }

    [Fact]
    public void OverlapSphereRespectsLayerMasksAndTriggers()
    {
        using var host = new HeadlessHost();
        var cell = Sphere(new Vector3(0.5f, 0, 0), layer: "Cell");
        var bound = Box(new Vector3(-1, 0, 0), new Vector3(1, 4, 1), layer: "Board");
        var fallen = Sphere(new Vector3(0, 0.4f, 0), layer: "TileStage");
        var trigger = Sphere(new Vector3(0, -0.5f, 0), layer: "Cell");
        trigger.IsTrigger = true;
        Sphere(new Vector3(3, 0, 0), layer: "Cell");               // out of reach

        // Triggers are included by default. Sorting by InstanceId makes the check independent of
        // the order in which the query returns its results.
        Assert.Equal(new Collider[] { cell, trigger }, Physics.OverlapSphere(Vector3.Zero, 1f, LayerMask.GetMask("Cell")).OrderBy(c => c.InstanceId));
        Assert.Equal(new Collider[] { cell }, Physics.OverlapSphere(Vector3.Zero, 1f, LayerMask.GetMask("Cell"), QueryTriggerInteraction.Ignore));
        // The cell, the trigger and the board's box; the sphere on TileStage touches too but is
        // masked out.
        Assert.Equal(3, Physics.OverlapSphere(Vector3.Zero, 1f, LayerMask.GetMask("Cell", "Board")).Length);
        Assert.Equal(new Collider[] { fallen }, Physics.OverlapSphere(Vector3.Zero, 1f, LayerMask.GetMask("TileStage")));
        // A mask of 0 selects no layer, whereas leaving the mask out, as in the next check, does
        // reach the Board layer.
        Assert.Empty(Physics.OverlapSphere(Vector3.Zero, 1f, 0));
        Assert.Contains(bound, Physics.OverlapSphere(Vector3.Zero, 1f));

        // A layer change is seen by the next query.
        cell.GameObject.Layer = "UI";
        Assert.Equal(new Collider[] { trigger }, Physics.OverlapSphere(Vector3.Zero, 1f, LayerMask.GetMask("Cell")));
    }

    /// <summary>
    /// The ray first meets the sphere at 5 - 0.5 = 4.5. Raising the parent by 2 gives 6.5, a radius
    /// of 1 gives 4, and a centre offset of 1 gives 5.5. A negative expectation means that no hit
    /// may be found.
    /// </summary>
    [Theory]
    [InlineData("parent", 6.5f)]
    [InlineData("layer", -1f)]       // no hit: off the layers asked for
    [InlineData("radius", 4f)]
    [InlineData("center", 5.5f)]
    public void QueriesSeeACellChangedAfterTheWorldHasSteppedAtOnce(string change, float expected)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("board");
        var cell = Sphere(new Vector3(0, 5, 0), layer: "Cell");
        cell.Transform.SetParent(parent.Transform);
        Sphere(new Vector3(50, 0, 0), body: true);                  // so that the world steps
        // Stepping first gives the world a chance to take in the cell, so that stale stored state
        // would show up in the second ray cast.
        host.StepFrames(3);
        var mask = LayerMask.GetMask("Cell");
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitY, out var hit, 10f, mask));
        Assert.Equal(4.5f, hit.Distance, 1e-4f);

        switch (change)
        {
            case "parent": parent.Transform.Position = new Vector3(0, 2, 0); break;
            case "layer": cell.GameObject.Layer = "UI"; break;
            case "radius": cell.Radius = 1f; break;
            case "center": cell.Center = new Vector3(0, 1, 0); break;
        }

        Assert.Equal(expected >= 0, Physics.Raycast(Vector3.Zero, Vector3.UnitY, out hit, 10f, mask));
        if (expected >= 0)
            Assert.Equal(expected, hit.Distance, 1e-4f);
    }

    [Fact]
    public void QueriesFollowMovedDisabledAndInactiveObjectsAtOnce()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("board");
        var cell = Sphere(new Vector3(0, 5, 0), layer: "Cell");
        cell.Transform.SetParent(parent.Transform);
        var mask = LayerMask.GetMask("Cell");
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitY, out var hit, 10f, mask));
        Assert.Equal(4.5f, hit.Distance, 1e-4f);

        parent.Transform.Position = new Vector3(0, 2, 0);            // moved through its parent
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitY, out hit, 10f, mask));
        Assert.Equal(6.5f, hit.Distance, 1e-4f);

        // The cell's local (0, 5, 0) doubles to 10 above the parent at 2, and its radius grows to
        // 1, so the ray meets it at 12 - 1 = 11. That is past the earlier range of 10, hence 20
        // from here on.
        parent.Transform.LocalScale = new Vector3(2, 2, 2);          // scale grows the sphere and moves it
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitY, out hit, 20f, mask));
        Assert.Equal(11f, hit.Distance, 1e-4f);

        cell.Enabled = false;
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitY, 20f, mask));
        cell.Enabled = true;
        parent.SetActive(false);
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitY, 20f, mask));
        parent.SetActive(true);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitY, 20f, mask));
    }

    /// <summary>
    /// The orthographic size is half the view height, so half the width is 8 × 1080 / 1920 = 4.5.
    /// Pixel (1080, 960) is the right edge at mid height, which puts the ray at x = 4.5, y = 0.
    /// </summary>
    [Fact]
    public void ScreenPointRaysThroughTheCameraHitTheInputPlane()
    {
        using var host = new HeadlessHost();
        host.Engine.Screen.Width = 1080;
        host.Engine.Screen.Height = 1920;
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 8f;
        var input = new GameObject("input") { Layer = "Input" };
        // A quarter turn of -90 degrees about X takes +Y to -Z, towards the camera at z = -10.
        input.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);   // face the camera
        input.AddComponent<PlaneCollider>().Size = new Vector2(40, 40);

        var ray = Camera.Main!.ScreenPointToRay(new Vector2(1080, 960));
        Assert.True(Physics.Raycast(ray, out var hit, 100f, LayerMask.GetMask("Input")));

        Assert.Equal(new Vector3(4.5f, 0, 0), hit.Point, new VectorComparer(1e-4f));
        Assert.Equal(-Vector3.UnitZ, hit.Normal, new VectorComparer(1e-5f));
        Assert.False(Physics.Raycast(ray, 100f, LayerMask.GetMask("Cell")));
    }

    /// <summary>
    /// A zero or NaN direction cannot be normalised; such casts must report nothing rather than
    /// throw or return NaN distances. A negative range must find nothing either.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(float.NaN, 1f, 0f)]
    public void DegenerateCastsHitNothing(float dx, float dy, float dz)
    {
        using var host = new HeadlessHost();
        Sphere(new Vector3(0, 2, 0));
        Assert.False(Physics.SphereCast(Vector3.Zero, 0.1f, new Vector3(dx, dy, dz), out _, 10f));
        Assert.Empty(Physics.RaycastAll(Vector3.Zero, new Vector3(dx, dy, dz), 10f));
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitY, -1f));
        // Shows that the sphere can be hit, so the misses above come from the bad input and not
        // from an empty scene.
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitY, 10f));
    }

    private static Vector3 RandomVector(IRandomSource random, float extent) =>
        new(random.Range(-extent, extent), random.Range(-extent, extent), random.Range(-extent, extent));

    /// <summary>
    /// Gives 0 inside the shape as well as on its surface. For a box the point is taken into local
    /// space and clamped to the half extents: with half extents of 1, local (3, 0, 0) clamps to (1,
    /// 0, 0), a distance of 2.
    /// </summary>
    private static float Distance(in WorldShape s, Vector3 p) =>
        s.Kind == GeometryKind.Sphere
            ? MathF.Max(0f, Vector3.Distance(p, s.Center) - s.Radius)
            : Vector3.Distance(s.ToLocal(p), Vector3.Clamp(s.ToLocal(p), -s.HalfExtents, s.HalfExtents));

    // First distance at which the sphere touches the shape, by fine marching and bisection; 0 when it starts in touch.
    private static float March(in WorldShape s, Vector3 o, Vector3 d, float r, float max)
    {
        if (Distance(s, o) <= r)
            return 0f;
        // Over the range of 20 used here a step is 0.001; a graze shorter than one step can fall
        // between two samples.
        const int steps = 20000;
        float prev = 0f;
        for (int i = 1; i <= steps; i++)
        {
            float t = max * i / steps;
            if (Distance(s, o + d * t) <= r)
            {
                // The start of the interval is known to be clear and its end to touch. Each
                // halving keeps that true, so the returned hi is a touching distance.
                float lo = prev, hi = t;
                for (int k = 0; k < 40; k++)
                {
                    float mid = (lo + hi) * 0.5f;
                    if (Distance(s, o + d * mid) <= r) hi = mid; else lo = mid;
                }
                return hi;
            }
            prev = t;
        }
        return float.PositiveInfinity;
    }
}

/// <summary>
/// Compares by the length of the difference, so the tolerance bounds the whole vector and not each
/// component.
/// </summary>
internal sealed class VectorComparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    /// <summary>
    /// Vectors that count as equal must share a hash code, and close but different values would
    /// otherwise hash apart; a constant satisfies this.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
