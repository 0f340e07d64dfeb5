/*
 * Checks where a camera places world points on the screen and which renderers it draws. The first
 * test moves the camera, its parent and the screen size in turn, and each step builds on the state
 * left by the one before, so their order matters. The second steps the host and looks for the
 * ball's circle among the commands of the last frame.
 */
using System.Numerics;
using HexKitchen.Boot;
using Platform.Core;
using Platform.Drawing;

namespace Tests.Platform.Drawing;

public class CameraTests
{
    [Fact]
    public void APointIsPlacedByWhereTheCameraIsNowItsParentAndTheScreenIncluded()
    {
        using var host = new HeadlessHost();
        host.Engine.Screen.Resize(500, 1000);
        var rig = new GameObject("rig");
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.SetParent(rig.Transform);
        camera.OrthographicSize = 5;   // 10 units tall, 5 wide on this screen

        Assert.Equal(new Vector2(250, 500), Flat(camera.WorldToScreenPoint(Vector3.Zero)));
        // 1000 pixels over 10 units make 100 per unit, measured from the centre with y upwards:
        // 250 + 50 and 500 + 100.
        Assert.Equal(new Vector2(300, 600), Flat(camera.WorldToScreenPoint(new Vector3(0.5f, 1, 0))));

        camera.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
        Assert.Equal(new Vector2(250, 600), Flat(camera.WorldToScreenPoint(new Vector3(0.5f, 1, 0))));

        rig.Transform.Position = new Vector3(0, 1, 0);
        Assert.Equal(new Vector2(250, 500), Flat(camera.WorldToScreenPoint(new Vector3(0.5f, 1, 0))));

        // A quarter turn of the rig to the left: the world's up is the camera's right.
        rig.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        // The turn carries the camera's local offset (0.5, 0) to (0, 0.5), so it stands at (0,
        // 1.5). The point is half a unit above it, which is now 50 pixels to its right. The sines
        // are rounded, hence the comparison to three decimals.
        var turned = Flat(camera.WorldToScreenPoint(new Vector3(0, 2, 0)));
        Assert.Equal(300, turned.X, 3);
        Assert.Equal(500, turned.Y, 3);

        host.Engine.Screen.Resize(1000, 1000);
        Assert.Equal(new Vector2(500, 500), Flat(camera.WorldToScreenPoint(camera.Transform.Position)));
    }

    [Theory]
    [InlineData(null, "Default", true)]          // a camera without culling layers draws every layer
    [InlineData(null, "Board", true)]
    [InlineData("Board", "Board", true)]
    [InlineData("Board", "Default", false)]
    [InlineData("Board,UI", "UI", true)]
    public void ACameraDrawsTheRenderersOfTheLayersItCulls(string? culling, string layer, bool drawn)
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.CullingLayers = culling?.Split(',').ToHashSet();
        var ball = new GameObject("ball") { Layer = layer }.AddComponent<ShapeRenderer>();
        host.Step();

        Assert.Equal(drawn, host.LastFrame.Commands.Any(c => c.Kind == DrawKind.Circle));

        // The same ball must appear in the next frame, so its layer has to be read anew and not
        // kept from the first.
        ball.GameObject.Layer = culling?.Split(',')[0] ?? "Other";   // moved to a layer the camera draws
        host.Step();
        Assert.Contains(host.LastFrame.Commands, c => c.Kind == DrawKind.Circle);
    }

    /// <summary>
    /// Drops the depth, which these tests do not check.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
