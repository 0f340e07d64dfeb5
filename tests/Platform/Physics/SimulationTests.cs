/*
 * Steps physics scenes in a headless engine and checks where bodies come to rest, which callbacks
 * are delivered and how changes made between steps take effect. A test creates its HeadlessHost
 * first, builds objects with the PhysicsScene helpers, advances time with StepFrames or Step, then
 * reads transforms, logs or the figures of PhysicsWorld.Of(host.Engine). Several tests step until
 * a ball has settled, change one thing and step again. Expected heights follow from the shapes: a
 * ball of radius 0.5 on a surface at y = 0 rests with its centre at 0.5.
 */
using System.Numerics;
using Platform.Core;
using Platform.Physics;
using static Tests.Platform.Physics.PhysicsScene;

namespace Tests.Platform.Physics;

using Physics = global::Platform.Physics.Physics;

public class SimulationTests
{
    /// <summary>
    /// The box's top is at y = 0 and the ball falls 2.5 before touching it. A single enter and no
    /// exit on the ball also show that it does not bounce clear and land again.
    /// </summary>
    [Fact]
    public void SphereDroppedOnBoxLandsAndReportsOneEnterToBothSides()
    {
        using var host = new HeadlessHost();
        var ground = Box(new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var groundLog = ground.GameObject.AddComponent<ContactLog>();
        var ball = Sphere(new Vector3(0, 3, 0), body: true);
        var log = ball.GameObject.AddComponent<ContactLog>();

        host.StepFrames(150);

        Assert.Equal(0.5f, ball.Transform.Position.Y, 0.03f);
        Assert.Equal(1, log.Count("enter"));
        Assert.Equal(0, log.Count("exit"));
        Assert.Equal(1, groundLog.Count("enter"));
        var enter = log.Events.First(e => e.Kind == "enter").Collision!;
        Assert.Same(ground, enter.Collider);
        Assert.Same(ball, enter.ThisCollider);
        Assert.True(enter.ContactCount > 0);
        // Both sides get the same contact from their own point of view: the normal points from the
        // other collider towards the listener's, so the ground's log holds the opposite sign.
        Assert.Equal(1f, enter.GetContact(0).Normal.Y, 0.01f);          // from the ground towards the ball
        Assert.Equal(0f, enter.GetContact(0).Point.Y, 0.03f);
        Assert.InRange(enter.RelativeVelocity.Y, 6f, 8f);               // ~ sqrt(2 g 2.5), taken before the impact
        var groundEnter = groundLog.Events.First(e => e.Kind == "enter").Collision!;
        Assert.Equal(-1f, groundEnter.GetContact(0).Normal.Y, 0.01f);
        // Rigidbody is the other party's body, here the ball's, since the ground has none.
        Assert.Same(ball.Body(), groundEnter.Rigidbody);
    }

    /// <summary>A listener that ignores stays is left out of them, and the ones that hear them still get every one.</summary>
    [Fact]
    public void AContactThatStaysIsReportedOnlyToListenersThatHearStays()
    {
        // Both listeners sit on the same object, so they share one contact and differ only in
        // whether they hear stays.
        using var host = new HeadlessHost();
        Box(new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var ball = Sphere(new Vector3(0, 1, 0), body: true);
        var hears = ball.GameObject.AddComponent<ContactLog>();
        var deaf = ball.GameObject.AddComponent<StaylessLog>();

        host.StepFrames(30);

        Assert.Equal(1, hears.Count("enter"));
        // Remembered so that only stays from after the switch are compared below.
        int heard = hears.Count("stay");
        Assert.True(heard > 5);
        Assert.Equal(1, deaf.Count("enter"));
        Assert.Equal(0, deaf.Count("stay"));
        // Switched while the contact lasts: the setting has to be noticed without a new enter, and
        // from here both logs must grow by the same number.
        deaf.Hears = true;
        host.StepFrames(10);
        Assert.True(deaf.Count("stay") > 0);
        Assert.Equal(hears.Count("stay") - heard, deaf.Count("stay"));
    }

    /// <summary>
    /// Answers HearsCollisionStay from a field so that a test can change it mid-contact.
    /// OnCollisionExit is not implemented here, so the interface's default applies.
    /// </summary>
    private sealed class StaylessLog : Behaviour, ICollisionListener
    {
        public bool Hears;
        public readonly List<string> Kinds = new();
        public int Count(string kind) => Kinds.Count(k => k == kind);
        public bool HearsCollisionStay => Hears;
        public void OnCollisionEnter(Collision collision) => Kinds.Add("enter");
        public void OnCollisionStay(Collision collision) => Kinds.Add("stay");
    }

    [Fact]
    public void StaticCollidersMovedByHandMoveInTheSimulationToo()
    {
        using var host = new HeadlessHost();
        var shelf = Box(new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4));
        var first = Sphere(new Vector3(0, 1, 0), body: true);
        host.StepFrames(60);
        Assert.Equal(0.5f, first.Transform.Position.Y, 0.03f);

        // The shelf is 4 wide, so at x = 10 it covers 8 to 12 and leaves nothing beneath the ball
        // at x = 0.
        shelf.Transform.Position = new Vector3(10, -0.5f, 0);
        // The order matters: a query that takes in the move must not use up the notice that the
        // simulation needs in order to move its own copy.
        Assert.True(Physics.Raycast(new Vector3(10, 5, 0), -Vector3.UnitY, 10f));   // a query sees the move first
        host.StepFrames(60);

        // The shelf's underside was at y = -1, so a ball below -2 has fallen clear through its old
        // place.
        Assert.True(first.Transform.Position.Y < -2f);
    }

    /// <summary>
    /// The spheres are 1 across and 0.9 apart, so neighbours overlap and would form pairs if static
    /// colliders were tested against one another. Moving the whole row forces their entries to be
    /// refreshed, which is when such pairs could appear.
    /// </summary>
    [Fact]
    public void StaticCollidersSideBySideMakeNoBroadPhasePairsAmongThemselvesWhenTheyMove()
    {
        using var host = new HeadlessHost();
        // Overlapping neighbours, as the board's cells are, and a body far above them to simulate.
        var row = Enumerable.Range(0, 8).Select(i => Sphere(new Vector3(i * 0.9f, 0, 0))).ToArray();
        var ball = Sphere(new Vector3(0, 30, 0), body: true);
        host.StepFrames(2);
        foreach (var c in row)
            c.Transform.Position += new Vector3(0, -1, 0);
        host.StepFrames(2);

        // The ball is some 30 units above the row, so it adds no pair of its own and the count
        // must be exactly 0.
        Assert.Equal(0, PhysicsWorld.Of(host.Engine).BroadPhasePairCount);
        Assert.True(ball.Transform.Position.Y > 29f);
    }

    /// <summary>
    /// Follows the pair table through growth and back to its small size. Balls must land correctly
    /// at each stage, because a pair lost when the table is resized would let a ball drop through
    /// the floor.
    /// </summary>
    [Fact]
    public void TheBroadPhasePairTableIsSmallWhileFewPairsAreHeldAndBallsLandThroughItsGrowingAndShrinking()
    {
        using var host = new HeadlessHost();
        var world = PhysicsWorld.Of(host.Engine);
        Box(new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60));
        var few = Enumerable.Range(0, 3).Select(i => Sphere(new Vector3(i * 2f, 2, 0), body: true)).ToList();
        host.StepFrames(90);
        // Three balls on the floor are few enough that the table must still have its smallest
        // size.
        Assert.Equal(PhysicsWorld.SmallPairTable, world.BroadPhasePairSlots);
        Assert.All(few, b => Assert.Equal(0.5f, b.Transform.Position.Y, 0.03f));

        // Each ball on the floor is a pair: more than half the small table's slots make it grow.
        var many = Enumerable.Range(0, 625).Select(i => Sphere(new Vector3(-28f + i % 25 * 2.2f, 2, -28f + i / 25 * 2.2f), body: true)).ToList();
        host.StepFrames(90);
        Assert.True(world.BroadPhasePairCount > PhysicsWorld.SmallPairTable / 2);
        Assert.True(world.BroadPhasePairSlots > PhysicsWorld.SmallPairTable);
        Assert.All(many.Concat(few), b => Assert.Equal(0.5f, b.Transform.Position.Y, 0.03f));

        // Destroying the bodies takes their pairs away, and the table has to shrink within the two
        // frames that follow.
        foreach (var b in many)
            GameObject.Destroy(b.GameObject);
        host.StepFrames(2);
        Assert.Equal(PhysicsWorld.SmallPairTable, world.BroadPhasePairSlots);
        // A ball added after the shrinking shows that the smaller table still accepts new pairs,
        // while the three old ones show that theirs were kept.
        var late = Sphere(new Vector3(10, 2, 10), body: true);
        host.StepFrames(90);
        Assert.All(few.Append(late), b => Assert.Equal(0.5f, b.Transform.Position.Y, 0.03f));
    }

    /// <summary>
    /// The ball settles on a shelf whose top is at 0, above a floor whose top is at -10. Losing the
    /// shelf ends at -10 + 0.5 = -9.5. The thinner shelf spans -0.6 to -0.4, so the ball ends at
    /// 0.1. A falling shelf lands with its top at -9 and carries the ball at -8.5.
    /// </summary>
    [Theory]
    [InlineData("moved", -9.5f)]     // off from under the ball: it falls to the floor
    [InlineData("layer", -9.5f)]     // onto a layer the ball passes through
    [InlineData("trigger", -9.5f)]
    [InlineData("thinner", 0.1f)]    // its top drops from 0 to -0.4
    [InlineData("body", -8.5f)]      // given a rigid body, it falls with the ball on it
    [InlineData("parent", -9.5f)]    // its parent moved away, taking it along
    [InlineData("center", -9.5f)]    // its shape's centre set off to the side
    [InlineData("ignored", -9.5f)]   // its layer made to pass through the ball's
    public void AStaticColliderChangedUnderARestingBallChangesWhereTheBallEndsUp(string change, float expectedY)
    {
        using var host = new HeadlessHost();
        var holder = new GameObject("holder");
        var shelf = Box(new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4), layer: "Board");
        shelf.Transform.SetParent(holder.Transform, true);
        Box(new Vector3(0, -10.5f, 0), new Vector3(10, 1, 10));
        var ball = Sphere(new Vector3(0, 1, 0), body: true);
        // Set before the ball settles and without effect at first, as the shelf is on Board; it
        // matters only in the "layer" case, which moves the shelf to Cell.
        PhysicsWorld.Of(host.Engine).IgnoreLayerCollision(LayerMask.NameToLayer("Cell"), LayerMask.NameToLayer("Default"));
        host.StepFrames(60);
        Assert.Equal(0.5f, ball.Transform.Position.Y, 0.03f);

        switch (change)
        {
            case "moved": shelf.Transform.Position = new Vector3(10, -0.5f, 0); break;
            case "layer": shelf.GameObject.Layer = "Cell"; break;
            case "trigger": shelf.IsTrigger = true; break;
            case "thinner": shelf.Size = new Vector3(4, 0.2f, 4); break;
            // Frozen rotation keeps the shelf level on its way down, so the ball stays on it and
            // the expected height holds.
            case "body": shelf.GameObject.AddComponent<Rigidbody>().FreezeRotation = true; break;
            case "parent": holder.Transform.Position = new Vector3(10, 0, 0); break;
            case "center": shelf.Center = new Vector3(10, 0, 0); break;
            case "ignored": PhysicsWorld.Of(host.Engine).IgnoreLayerCollision(LayerMask.NameToLayer("Board"), LayerMask.NameToLayer("Default")); break;
        }
        // Long enough to drop the ten units to the floor and settle, since the same count serves
        // the cases that fall and the one that barely moves.
        host.StepFrames(180);

        Assert.Equal(expectedY, ball.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void AStaticColliderGivenARigidBodyIsCarriedByThatBodyFromTheNextStep()
    {
        using var host = new HeadlessHost();
        var shelf = Box(new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4));
        // A free body gives the world something to simulate, so that the steps really run.
        Sphere(new Vector3(0, 5, 0), body: true);
        host.StepFrames(2);
        // Confirms the starting state: without a body of its own the shelf is held as a static
        // one, which must be gone once the Rigidbody takes over.
        Assert.NotNull(shelf.Body.StaticBody);

        // A kinematic body that is not moved leaves the transform as it is.
        var body = shelf.GameObject.AddComponent<Rigidbody>();
        // Kinematic, so gravity does not pull the shelf away and the hand-over alone is tested.
        body.IsKinematic = true;
        host.StepFrames(2);

        Assert.Null(shelf.Body.StaticBody);
        Assert.Same(body, shelf.Body.Host);
    }

    [Theory]
    // bodies on the objects root > mid > leaf (the leaf holds the collider) in the order added, the one then disabled, and the
    // collider's rigid body before and after: always the nearest enabled one on its object or above
    [InlineData("", "", "", "")]
    [InlineData("root", "", "root", "root")]
    [InlineData("mid root", "mid", "mid", "root")]
    [InlineData("leaf mid", "leaf", "leaf", "mid")]
    [InlineData("root leaf", "root", "leaf", "leaf")]
    [InlineData("mid", "mid", "mid", "")]
    public void AColliderMovesWithTheNearestRigidBodyOnItsObjectOrAbove(string bodies, string disabled, string before, string after)
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root");
        var mid = new GameObject("mid");
        mid.Transform.SetParent(root.Transform);
        var leaf = Sphere(new Vector3(0, 5, 0));
        // The helper names its object "sphere"; the lookups below go by name.
        leaf.GameObject.Name = "leaf";
        leaf.Transform.SetParent(mid.Transform);
        var beside = Sphere(new Vector3(3, 5, 0));                   // under the root, beside mid
        beside.Transform.SetParent(root.Transform);
        var objects = new[] { root, mid, leaf.GameObject };
        // Bodies are added in the order listed, so "mid root" and "root leaf" check that nearness
        // decides and not which body came first.
        foreach (var name in bodies.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            objects.First(o => o.Name == name).AddComponent<Rigidbody>();

        // No frame is stepped in this test, so the attachment must be right as soon as a body is
        // added or disabled. An empty string stands for no body.
        Assert.Equal(before, leaf.AttachedRigidbody?.Name ?? "");
        // A body on mid or leaf must not claim this collider, as neither is above it; only one on
        // the root may.
        Assert.Equal(bodies.Contains("root") ? "root" : "", beside.AttachedRigidbody?.Name ?? "");
        if (disabled != "")
            objects.First(o => o.Name == disabled).GetComponent<Rigidbody>()!.Enabled = false;
        Assert.Equal(after, leaf.AttachedRigidbody?.Name ?? "");
    }

    [Fact]
    public void IgnoredLayerPairsPassThroughEachOther()
    {
        using var host = new HeadlessHost();
        Box(new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10), layer: "Cell");
        var ball = Sphere(new Vector3(0, 1, 0), layer: "TileStage", body: true);
        var log = ball.GameObject.AddComponent<ContactLog>();
        PhysicsWorld.Of(host.Engine).IgnoreLayerCollision(LayerMask.NameToLayer("Cell"), LayerMask.NameToLayer("TileStage"));

        host.StepFrames(60);

        // The floor box reaches down to y = -1, so below -2 the ball has passed through it
        // entirely, and the empty log shows that the overlap on the way raised no callback.
        Assert.True(ball.Transform.Position.Y < -2f);
        Assert.Empty(log.Events);
    }

    [Fact]
    public void BodyRestingOnAColliderFallsThroughOnceItsLayerIsIgnoredAndLandsAgainWhenItIsNot()
    {
        using var host = new HeadlessHost();
        var shelf = Box(new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10), layer: "Cell");
        var floor = Box(new Vector3(0, -10.5f, 0), new Vector3(10, 1, 10));
        var ball = Sphere(new Vector3(0, 1, 0), body: true);
        // The ignored pair is set from the start, but the ball begins on Default, so only its own
        // layer decides whether the shelf holds it.
        PhysicsWorld.Of(host.Engine).IgnoreLayerCollision(LayerMask.NameToLayer("Cell"), LayerMask.NameToLayer("TileStage"));
        host.StepFrames(60);
        Assert.Equal(0.5f, ball.Transform.Position.Y, 0.03f);   // resting in contact with the shelf

        // The contact already exists at this point, so the layer change has to end it and not
        // merely prevent new ones.
        ball.GameObject.Layer = "TileStage";
        host.StepFrames(180);
        Assert.Equal(-9.5f, ball.Transform.Position.Y, 0.05f);   // through the shelf, onto the floor

        // The ball is put back above the shelf with its velocity cleared, and its layer is
        // restored before the next step, or it would fall through again.
        ball.Transform.Position = new Vector3(0, 2, 0);
        ball.Body().Velocity = Vector3.Zero;
        ball.GameObject.Layer = "Default";
        host.StepFrames(60);
        Assert.Equal(0.5f, ball.Transform.Position.Y, 0.03f);   // the shelf holds it again
        Assert.NotNull(floor);
    }

    [Fact]
    public void BodiesFrozenToTheBoardPlaneStayInIt()
    {
        using var host = new HeadlessHost();
        // A ramp tilted about X sends a free ball off along Z.
        Box(new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10), rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.4f));
        // The unconstrained ball is the control: it must drift along Z, which proves that the ramp
        // really pushes that way.
        var free = Sphere(new Vector3(-2, 2, 0), body: true);
        var frozen = Sphere(new Vector3(2, 2, 0), body: true);
        frozen.Body().Constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
        // The push has a Z part of 3, so the frozen axis has to withstand a direct velocity change
        // as well as the slope.
        frozen.Body().AddForce(new Vector3(1, 0, 3), ForceMode.VelocityChange);

        host.StepFrames(120);

        Assert.True(MathF.Abs(free.Transform.Position.Z) > 0.5f);
        // Compared without a tolerance: the frozen axes must stay at exactly 0, not merely be
        // pulled back towards it.
        Assert.Equal(0f, frozen.Transform.Position.Z);
        Assert.Equal(0f, frozen.Body().Velocity.Z);
        var av = frozen.Body().AngularVelocity;
        Assert.Equal(0f, av.X);
        Assert.Equal(0f, av.Y);
        var forward = Vector3.Transform(Vector3.UnitZ, frozen.Transform.Rotation);
        Assert.Equal(1f, forward.Z, 0.0001f);                           // turned about Z only
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]            // 10 N × 0.02 s / 2 kg
    [InlineData(ForceMode.Acceleration, 0.2f)]     // 10 m/s² × 0.02 s
    [InlineData(ForceMode.Impulse, 5f)]            // 10 N s / 2 kg
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void ForceModesChangeVelocityAtTheNextStep(ForceMode mode, float expected)
    {
        using var host = new HeadlessHost();
        var rb = Sphere(Vector3.Zero, body: true).Body();
        rb.Mass = 2f;
        // Gravity and angular drag are switched off so that the pushed velocity is the only thing
        // that changes.
        rb.UseGravity = false;
        rb.AngularDrag = 0f;
        host.Step(0.02f);
        rb.AddForce(new Vector3(10, 0, 0), mode);
        // Forces are collected and applied by the step, so the velocity is still unchanged right
        // after the call.
        Assert.Equal(0f, rb.Velocity.X);

        host.Step(0.02f);

        // The tolerance is relative, 0.1% of the expected value, because the cases range from 0.1
        // to 10.
        Assert.Equal(expected, rb.Velocity.X, expected * 1e-3f);
        Assert.Equal(0f, rb.Velocity.Y);
    }

    [Fact]
    public void KinematicBodiesIgnoreForcesAndFollowMovePosition()
    {
        using var host = new HeadlessHost();
        var rb = Sphere(Vector3.Zero, body: true).Body();
        rb.IsKinematic = true;
        rb.AddForce(new Vector3(0, 100, 0), ForceMode.Impulse);
        host.Step(0.02f);
        // Exact equality: neither the impulse nor gravity, which was left on, may move a kinematic
        // body.
        Assert.Equal(Vector3.Zero, rb.Transform.Position);

        // The target is reached during the following step, and the velocity must still read 0
        // afterwards.
        rb.MovePosition(new Vector3(1, 0, 0));
        host.Step(0.02f);

        Assert.Equal(1f, rb.Transform.Position.X, 1e-4f);
        Assert.Equal(0f, rb.Velocity.X);
    }

    [Fact]
    public void ABodyMadeKinematicStopsAndResumesItsVelocityWhenReleased()
    {
        using var host = new HeadlessHost();
        var rb = Sphere(Vector3.Zero, body: true).Body();
        rb.UseGravity = false;
        rb.AngularDrag = 0f;
        rb.Velocity = new Vector3(5, 0, 0);
        host.Step(0.02f);
        rb.IsKinematic = true;
        // Taken after one step of free motion, as the reference for both the halt and the later
        // travel.
        var held = rb.Transform.Position;

        host.StepFrames(10, 0.02f);
        Assert.Equal(held, rb.Transform.Position);
        // The velocity is kept and still readable while the body is held; this is what it resumes
        // with.
        Assert.Equal(5f, rb.Velocity.X, 1e-4f);

        rb.IsKinematic = false;
        host.StepFrames(10, 0.02f);
        // Ten steps of 0.02 s at 5 units per second cover 1 unit.
        Assert.Equal(held.X + 1f, rb.Transform.Position.X, 1e-3f);
    }

    [Fact]
    public void DestroyedBodiesLeaveSafelyAndTheirPartnersHearAnExit()
    {
        using var host = new HeadlessHost();
        var ground = Box(new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var groundLog = ground.GameObject.AddComponent<ContactLog>();
        // Starts only 0.1 above its resting height, so contact is made well within the 30 frames.
        var ball = Sphere(new Vector3(0, 0.6f, 0), body: true);
        var log = ball.GameObject.AddComponent<ContactLog>();
        host.StepFrames(30);
        Assert.Equal(1, groundLog.Count("enter"));

        EngineObject.Destroy(ball.GameObject);
        // Counted after Destroy, so the check covers the later frames: the destroyed object must
        // receive nothing more, while the ground still gets its exit.
        int before = log.Events.Count;
        host.StepFrames(10);

        Assert.Equal(before, log.Events.Count);
        Assert.Equal(1, groundLog.Count("exit"));
        Assert.Equal(1, PhysicsWorld.Of(host.Engine).ColliderCount);
        // The surviving ground must still be found by queries, so the removal took only the ball.
        Assert.True(Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var hit, 10));
        Assert.Same(ground, hit.Collider);
    }

    /// <summary>
    /// The body sits on the wheel, which has no collider, and the collider sits on its child. After
    /// 50 × 0.02 = 1 s at π/2 per second, the rim has gone from (2, 0, 0) to (0, 2, 0), and its top
    /// is at 2 + 0.25 = 2.25.
    /// </summary>
    [Fact]
    public void SpinningBodiesTurnTheirTransformAndCarryChildColliders()
    {
        using var host = new HeadlessHost();
        var wheel = new GameObject("wheel");
        var rb = wheel.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        rb.AngularDrag = 0f;
        var rim = new GameObject("rim") { Layer = "Cell" };
        rim.Transform.SetParent(wheel.Transform);
        rim.Transform.LocalPosition = new Vector3(2, 0, 0);
        rim.AddComponent<SphereCollider>().Radius = 0.25f;
        var log = wheel.AddComponent<ContactLog>();
        rb.AngularVelocity = new Vector3(0, 0, MathF.PI / 2);

        host.StepFrames(50, 0.02f);                                    // a quarter turn, counter-clockwise

        Assert.Equal(Vector3.UnitY, wheel.Transform.Right, new VectorComparer(0.02f));
        Assert.True(Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var hit, 10f, LayerMask.GetMask("Cell")));
        Assert.Same(rim.GetComponent<Collider>(), hit.Collider);
        // The hit names the child's collider but the parent's body, as the rim has none of its
        // own.
        Assert.Same(rb, hit.Rigidbody);
        Assert.Equal(2.25f, hit.Point.Y, 0.05f);

        // The child collider touches for its body: the body's object hears it.
        rb.AngularVelocity = Vector3.Zero;
        // The box spans y = 2 to 3 and so overlaps the rim's top at 2.25. It is added only now,
        // with the spin stopped, so that it cannot disturb the quarter turn.
        Box(new Vector3(0, 2.5f, 0), new Vector3(1, 1, 1));
        host.StepFrames(3, 0.02f);
        Assert.Equal(1, log.Count("enter"));
    }

    [Fact]
    public void CopiedTemplatesGetBodiesOfTheirOwn()
    {
        using var host = new HeadlessHost();
        Box(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var original = Sphere(new Vector3(-3, 2, 0), body: true);
        // Stepping first means that the object copied already has a body in the running
        // simulation, which the copy must not share.
        host.StepFrames(5);
        var copy = EngineObject.Instantiate(original.GameObject, new Vector3(3, 2, 0), Quaternion.Identity);

        host.StepFrames(120);

        Assert.Equal(0.5f, original.Transform.Position.Y, 0.03f);
        Assert.Equal(0.5f, copy.Transform.Position.Y, 0.03f);
        // The copy lands at its own x = 3, where it was placed, and not beside the original at -3.
        Assert.Equal(3f, copy.Transform.Position.X, 0.01f);
        // The ground and the two balls: the copy has registered one collider of its own.
        Assert.Equal(3, PhysicsWorld.Of(host.Engine).ColliderCount);
    }
}
