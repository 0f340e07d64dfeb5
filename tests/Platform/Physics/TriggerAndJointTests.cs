/*
 * Checks how trigger colliders and spring joints behave in the physics world, by building small
 * scenes in code and stepping them. Each test makes its own HeadlessHost before it places
 * colliders, then reads positions, velocities or the events gathered by a ContactLog component.
 * Changes made between steps, such as a moved transform or a destroyed joint, are judged after
 * further stepping. Pot joins the two subjects: its trigger callback hangs a spring joint on the
 * object that enters.
 */
using System.Numerics;
using Platform.Core;
using Platform.Physics;
using static Tests.Platform.Physics.PhysicsScene;

namespace Tests.Platform.Physics;

public class TriggerAndJointTests
{
    [Fact]
    public void BodiesPassingThroughATriggerEnterAndExitOnce()
    {
        using var host = new HeadlessHost();
        var zone = Box(new Vector3(0, 0, 0), new Vector3(2, 2, 2), layer: "TileStage");
        zone.IsTrigger = true;
        var zoneLog = zone.GameObject.AddComponent<ContactLog>();
        var tile = Sphere(new Vector3(-3, 0, 0), radius: 0.25f, body: true);
        var tileLog = tile.GameObject.AddComponent<ContactLog>();
        tile.Body().UseGravity = false;
        tile.Body().Velocity = new Vector3(6, 0, 0);
        var bystander = Sphere(new Vector3(0, 5, 0));                  // static, never reported
        bystander.IsTrigger = true;

        // The zone spans x from -1 to 1 and the tile has radius 0.25, so at speed 6 they overlap
        // from x = -1.25 (about 0.29 s) to x = 1.25 (about 0.71 s). This batch of frames has to
        // end inside that span, as an enter without an exit is expected; the next one has to carry
        // the tile past it.
        host.StepFrames(30);
        Assert.Equal(1, zoneLog.Count("trigger-enter"));
        Assert.Equal(1, tileLog.Count("trigger-enter"));
        Assert.Equal(0, zoneLog.Count("trigger-exit"));
        Assert.Same(tile, zoneLog.Events[0].Other);
        Assert.Same(zone, tileLog.Events[0].Other);
        Assert.Equal(6f, tile.Body().Velocity.X, 1e-3f);              // triggers do not push

        host.StepFrames(60);
        Assert.Equal(1, zoneLog.Count("trigger-exit"));
        Assert.Equal(1, tileLog.Count("trigger-exit"));
        Assert.True(zoneLog.Count("trigger-stay") > 0);
        // Overlap with a trigger must not be logged as a plain "enter" as well.
        Assert.Equal(0, zoneLog.Count("enter"));
    }

    [Fact]
    public void StaticObjectsMovedIntoATriggerAreNotReportedButBodiesAre()
    {
        using var host = new HeadlessHost();
        var zone = Sphere(Vector3.Zero, radius: 1f);
        zone.IsTrigger = true;
        var log = zone.GameObject.AddComponent<ContactLog>();
        // Its centre lies 0.5 from the middle of a zone of radius 1, so the two overlap from the
        // start, and still the log must stay empty.
        Sphere(new Vector3(0.5f, 0, 0));                               // no rigid body on either side
        var kinematic = Sphere(new Vector3(5, 0, 0), body: true);
        kinematic.Body().IsKinematic = true;
        host.StepFrames(3);
        Assert.Empty(log.Events);

        // The body is placed by its transform and has no velocity, so the overlap has to be found
        // from the new position alone.
        kinematic.Transform.Position = new Vector3(0, 0.5f, 0);
        host.StepFrames(3);

        Assert.Equal(1, log.Count("trigger-enter"));
        Assert.Same(kinematic, log.Events[0].Other);
    }

    [Fact]
    public void DisablingAListenerOrDestroyingTheTriggerStopsCallbacks()
    {
        using var host = new HeadlessHost();
        var zone = Sphere(Vector3.Zero, radius: 1f);
        zone.IsTrigger = true;
        var zoneLog = zone.GameObject.AddComponent<ContactLog>();
        var ball = Sphere(new Vector3(0.2f, 0, 0), body: true);
        ball.Body().UseGravity = false;
        var ballLog = ball.GameObject.AddComponent<ContactLog>();
        ballLog.Enabled = false;
        host.StepFrames(3);
        Assert.Equal(1, zoneLog.Count("trigger-enter"));
        Assert.Empty(ballLog.Events);

        // The listener was off when the enter went by, so the ball now gets an exit with no enter
        // before it. The ball has not left the zone: the exit comes from the zone's destruction,
        // and the destroyed side is not told.
        ballLog.Enabled = true;
        EngineObject.Destroy(zone.GameObject);
        host.StepFrames(3);

        Assert.Equal(1, ballLog.Count("trigger-exit"));
        Assert.Equal(0, zoneLog.Count("trigger-exit"));
    }

    private sealed class Pot : Behaviour, ITriggerListener
    {
        public Rigidbody Pivot = null!;

        public void OnTriggerEnter(Collider other)
        {
            // A tile that bobs out of the water and back in enters again; without this check each
            // entry would add another spring.
            if (other.GetComponent<SpringJoint>() is not null)
                return;
            var joint = other.GameObject.AddComponent<SpringJoint>();
            joint.ConnectedBody = Pivot;
            joint.Spring = 100f;
            joint.Damper = 2f;
            joint.ConnectedMassScale = 10f;
        }
    }

    [Fact]
    public void ATileFallingIntoAPotIsHeldOnASpringAddedByTheTriggerCallback()
    {
        using var host = new HeadlessHost();
        // The pivot has no collider and is kinematic, so neither gravity nor the pull of the
        // spring moves it, as the last position check confirms.
        var pivot = new GameObject("pivot").AddComponent<Rigidbody>();
        pivot.IsKinematic = true;
        var water = Box(new Vector3(0, 0, 0), new Vector3(4, 1, 4));
        water.IsTrigger = true;
        water.GameObject.AddComponent<Pot>().Pivot = pivot;
        var tile = Sphere(new Vector3(0, 3, 0), radius: 0.25f, body: true);

        host.StepFrames(120);

        var joint = tile.GetComponent<SpringJoint>();
        Assert.NotNull(joint);
        // Held near where it entered (the top of the water, y ≈ 0.75), sagging a little under gravity: 9.81 / 100.
        Assert.InRange(tile.Transform.Position.Y, 0.5f, 0.8f);
        Assert.Equal(Vector3.Zero, pivot.Transform.Position);

        // The tile is still inside the water when its joint goes, so no new enter is raised and
        // Pot does not hang it up again; it falls through.
        EngineObject.Destroy(joint);
        host.StepFrames(60);
        Assert.True(tile.Transform.Position.Y < -1f);
    }

    [Fact]
    public void SpringJointPullsItsBodyBackTowardTheAnchor()
    {
        using var host = new HeadlessHost();
        var ball = Sphere(new Vector3(0, 1, 0), body: true);
        ball.Body().UseGravity = false;
        var joint = ball.GameObject.AddComponent<SpringJoint>();
        joint.Spring = 100f;
        joint.Damper = 2f;
        host.Step(0.02f);                                              // the anchor is taken where the ball is
        Assert.Equal(new Vector3(0, 1, 0), joint.ConnectedAnchor);

        // The move has to follow the step that fixed the anchor. Made earlier, it would put the
        // anchor at the new place and leave nothing to pull the ball back.
        ball.Transform.Position = new Vector3(1.5f, 1, 0);
        host.Step(0.02f);
        Assert.True(ball.Body().Velocity.X < 0);                      // heading back
        host.StepFrames(150, 0.02f);

        Assert.Equal(0f, ball.Transform.Position.X, 0.05f);
        Assert.Equal(1f, ball.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void SpringJointToAHeavyConnectedBodyMovesItLittle()
    {
        using var host = new HeadlessHost();
        var pivot = Sphere(new Vector3(0, 0, 0), radius: 0.1f, layer: "Board", body: true);
        pivot.Body().UseGravity = false;
        var ball = Sphere(new Vector3(0, 2, 0), radius: 0.1f, layer: "TileStage", body: true);
        // The spring draws the two spheres to one point, so their layers must ignore each other,
        // or contact would stop them and spoil the ratio measured below.
        PhysicsWorld.Of(host.Engine).IgnoreLayerCollision(LayerMask.NameToLayer("Board"), LayerMask.NameToLayer("TileStage"));
        ball.Body().UseGravity = false;
        var joint = ball.GameObject.AddComponent<SpringJoint>();
        joint.ConnectedBody = pivot.Body();
        joint.Spring = 100f;
        joint.Damper = 2f;
        joint.ConnectedMassScale = 10f;
        joint.AutoConfigureConnectedAnchor = false;                   // rest length 0: pull the two together
        host.Step(0.02f);

        host.StepFrames(100, 0.02f);

        // With equal masses and the pivot counted ten times heavier, closing the gap of 2 moves
        // the ball about 1.82 and the pivot about 0.18, a ratio of 0.1.
        float pivotMoved = pivot.Transform.Position.Y;
        float ballMoved = 2f - ball.Transform.Position.Y;
        Assert.True(ballMoved > 1.5f);
        Assert.InRange(pivotMoved / ballMoved, 0.05f, 0.15f);          // momentum split one to ten

        EngineObject.Destroy(joint);
        host.Step(0.02f);
        // Sampled one step after the destruction, when the joint no longer acts; with gravity off,
        // the velocity must then stay exactly the same.
        var v = ball.Body().Velocity;
        host.StepFrames(5, 0.02f);
        Assert.Equal(v, ball.Body().Velocity);                        // no spring any more
    }
}
