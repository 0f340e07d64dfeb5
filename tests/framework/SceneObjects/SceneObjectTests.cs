/*
 * Tests scene components by stepping a headless host and reading back transforms and components: a
 * billboard that faces the camera, a timed self-destroyer and a pot that hangs dropped tiles on a
 * spring. The constructor puts a camera tagged MainCamera at z = -10, so a board on the camera's
 * side of a pivot at the origin has a negative z. Component updates run only when a test calls
 * Step or StepFrames.
 */
using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.Physics;

namespace Tests.framework.SceneObjects;

public class SceneObjectTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly GameObject _camera;

    public SceneObjectTests()
    {
        _camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        _camera.AddComponent<Camera>();
        _camera.Transform.Position = new Vector3(0, 0, -10);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Scale 2 doubles the distance to 1.0, but scale 0.5 still gives 0.5, the distance an unscaled
    /// pivot gives in the radius test below. A small pivot therefore does not pull the board
    /// closer.
    /// </summary>
    [Theory]
    [InlineData(2f, 1.0f)]
    [InlineData(0.5f, 0.5f)]
    public void ABillboardSitsOnTheCamerasSideOfItsPivot(float scale, float distance)
    {
        var pivot = new GameObject("Pivot");
        pivot.Transform.LocalScale = new Vector3(scale);
        var board = new GameObject("Board");
        board.Transform.SetParent(pivot.Transform, worldPositionStays: false);
        board.AddComponent<Magicbillboard>();
        _host.Step();
        var p = board.Transform.Position;
        Assert.Equal(-distance, p.Z, 3);
        Assert.Equal(0f, p.X, 3);
    }

    [Fact]
    public void ABillboardWithoutAParentMakesItsOwnPivotAndTakesItAlong()
    {
        var board = new GameObject("Ball");
        var billboard = board.AddComponent<Magicbillboard>();
        _host.Step();
        var pivot = GameObject.Find("Ball_pivot");
        Assert.NotNull(pivot);
        // The generated pivot is named after the board and kept in auxPivot, which makes the
        // billboard responsible for removing it.
        Assert.Same(pivot, billboard.auxPivot);
        GameObject.Destroy(board);
        // Two frames are allowed for the board's removal to reach its pivot.
        _host.Step();
        _host.Step();
        Assert.True(pivot!.IsDestroyed);
    }

    [Fact]
    public void AStillBillboardIsNotPlacedAgainSoARadiusChangeWaitsForMovement()
    {
        var pivot = new GameObject("Pivot");
        var board = new GameObject("Board");
        board.Transform.SetParent(pivot.Transform, worldPositionStays: false);
        var billboard = board.AddComponent<Magicbillboard>();
        _host.Step();
        billboard.radius = 2f;
        _host.Step();
        // The new radius is not applied yet, since neither pivot nor camera has moved.
        Assert.Equal(-0.5f, board.Transform.Position.Z, 3);
        // A shift of 0.001 is enough to have the board placed again, now at radius 2.
        pivot.Transform.Position = new Vector3(0, 0.001f, 0);
        _host.Step();
        Assert.Equal(-2f, board.Transform.Position.Z, 2);
    }

    /// <summary>
    /// Each case changes one thing that feeds the rotation: the camera's roll, the pivot's roll,
    /// the extra angle or the board's own rotation. The empty case changes only the pivot's
    /// position.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("camera")]
    [InlineData("pivot")]
    [InlineData("extra")]
    [InlineData("self")]
    public void AFollowingBillboardIsTurnedEveryFrameAsAFreshFacingTurnsIt(string change)
    {
        var pivot = new GameObject("Pivot");
        var board = new GameObject("Board");
        board.Transform.SetParent(pivot.Transform, worldPositionStays: false);
        var billboard = board.AddComponent<Magicbillboard>();
        billboard.extraAngle = new Vector3(10f, 20f, 30f);
        // A sibling under the same pivot without a billboard, turned by a direct CameraFacing.Face
        // call to give the expected rotation.
        var twin = new GameObject("Twin");
        twin.Transform.SetParent(pivot.Transform, worldPositionStays: false);
        for (int frame = 1; frame <= 3; frame++)
        {
            // The pivot moves every frame, so the billboard is placed in each.
            pivot.Transform.Position = new Vector3(0.1f * frame, 0f, 0f);
            if (change == "camera") _camera.Transform.EulerAngles = new Vector3(0f, 0f, 5f * frame);
            if (change == "pivot") pivot.Transform.EulerAngles = new Vector3(0f, 0f, 7f * frame);
            if (change == "extra") billboard.extraAngle = new Vector3(10f, 20f, 30f + frame);
            // Disturbs the board directly; the next step must overwrite this.
            if (change == "self") board.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f * frame);
            _host.Step();
            CameraFacing.Face(twin.Transform, _camera.Transform, billboard.extraAngle);
            // Compares exact bits rather than a tolerance, so a shortcut in the billboard must
            // give precisely what a fresh calculation gives.
            Assert.True(MathUtil.SameBits(twin.Transform.LocalRotation, board.Transform.LocalRotation), $"frame {frame}");
        }
    }

    [Fact]
    public void AutoDestroyRemovesItsObjectInTheFirstFrameItsLifeHasPassed()
    {
        var go = new GameObject("Splash");
        go.AddComponent<AutoDestroy>().lifeTime = 2f;
        // Nineteen steps reach 1.9 s, short of the 2 s life; two more reach 2.1 s, which keeps
        // float rounding at exactly 2.0 from deciding the result.
        _host.StepFrames(19, 0.1f);
        Assert.False(go.IsDestroyed);
        _host.StepFrames(2, 0.1f);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void ATileDroppedIntoAPotTwiceGetsOneSpringAndOneSplash()
    {
        _host.Engine.Resources.RegisterTemplate("Effects/EffectDropSplash", () => new GameObject("Splash"));
        var pivot = new GameObject("PotPivot").AddComponent<Rigidbody>();
        // Kinematic, so the spring pulls the tile and not the pivot.
        pivot.IsKinematic = true;
        var pot = new GameObject("Pot").AddComponent<WaterTest>();
        pot.SpringPivot = pivot;
        var tile = new GameObject("Tile");
        tile.AddComponent<Rigidbody>();
        var collider = tile.AddComponent<SphereCollider>();
        // The trigger handler is called directly, so no physics contact is needed. The first entry
        // adds the spring and a WaterElementTest holding the splash.
        pot.OnTriggerEnter(collider);
        var splash = tile.GetComponent<WaterElementTest>()!.effect;
        Assert.NotNull(splash);
        // A second entry must find those components and reuse them, keeping the same splash
        // object.
        pot.OnTriggerEnter(collider);
        Assert.Single(tile.GetComponents<SpringJoint>());
        Assert.Equal(100f, tile.GetComponent<SpringJoint>()!.Spring);
        Assert.Single(tile.GetComponents<WaterElementTest>());
        Assert.Same(splash, tile.GetComponent<WaterElementTest>()!.effect);
        // After about 1.2 s the spring and its helper are gone; the extra step leaves a frame for
        // their removal. The tile is left with a z velocity of about 0.3.
        _host.StepFrames(12, 0.1f);
        _host.Step();
        Assert.Empty(tile.GetComponents<SpringJoint>());
        Assert.Empty(tile.GetComponents<WaterElementTest>());
        Assert.Equal(0.3f, tile.GetComponent<Rigidbody>()!.Velocity.Z, 1);
    }
}
