using System.Numerics;
using Platform.Core;
using Platform.Drawing;

namespace Tests.Platform.Drawing;

public class ShapePlacementTests
{
    /// <summary>A round shape's centre and radius on the screen, as drawn for <paramref name="camera"/>.</summary>
    private static (Vector2 Centre, float Radius) Drawn(ShapeRenderer shape, Camera camera)
    {
        var list = new DrawList();
        shape.Draw(list, camera);
        var c = Assert.Single(list.Commands);
        return (c.P0, c.Size.X);
    }

    /// <summary>The same shape placed afresh, as one drawn for the first time is.</summary>
    private static (Vector2 Centre, float Radius) Fresh(ShapeRenderer shape, Camera camera)
    {
        var fresh = new GameObject("fresh").AddComponent<ShapeRenderer>();
        fresh.Size = shape.Size;
        fresh.Transform.LocalPosition = shape.Transform.Position;
        fresh.Transform.LocalScale = shape.Transform.LossyScale;
        var placed = Drawn(fresh, camera);
        EngineObject.DestroyImmediate(fresh.GameObject);
        return placed;
    }

    [Fact]
    public void AShapeIsPlacedAnewWheneverWhatPlacesItChanges()
    {
        using var host = new HeadlessHost();
        var (camera, other) = SpritePlacementTests.TwoCameras(host);
        var board = new GameObject("board");
        var shadow = new GameObject("shadow").AddComponent<ShapeRenderer>();
        shadow.Transform.SetParent(board.Transform);
        shadow.Transform.LocalPosition = new Vector3(0.25f, -1f, 0f);

        var steps = new (string What, Action Change)[]
        {
            ("nothing", () => { }),
            ("the shape moves", () => shadow.Transform.LocalPosition = new Vector3(1.5f, 2f, 0f)),
            ("what holds it moves", () => board.Transform.LocalPosition = new Vector3(-0.5f, 0.75f, 0f)),
            ("the shape grows", () => shadow.Transform.LocalScale = new Vector3(2f, 2f, 1f)),
            ("it is made larger", () => shadow.Size = new Vector2(1.5f, 1.5f)),
            ("the camera moves", () => camera.Transform.LocalPosition = new Vector3(-1f, 0.5f, -10f)),
            ("the camera zooms", () => camera.OrthographicSize = 3.5f),
            ("the screen is resized", () => host.Engine.Screen.Resize(800, 600)),
            ("the camera looks through a lens", () => camera.Orthographic = false),
            ("the shape comes nearer the lens", () => shadow.Transform.LocalPosition = new Vector3(1.5f, 2f, -4f)),
            ("the lens widens", () => camera.FieldOfView = 75f),
        };
        var before = Drawn(shadow, camera);
        foreach (var (what, change) in steps)
        {
            change();
            var now = Drawn(shadow, camera);
            var fresh = Fresh(shadow, camera);
            Assert.True(Vector2.Distance(fresh.Centre, now.Centre) < 1e-3f && MathF.Abs(fresh.Radius - now.Radius) < 1e-3f,
                $"{what}: {now} where a fresh one is {fresh}");
            Assert.True(what == "nothing" || now != before, what);
            before = now;
        }
        // Drawn for another camera, then for the first again: each places it as it sees it, even where all that
        // the two cameras' placements are told by is alike (a lens of one width, one screen, poses changed as often).
        (other.Orthographic, other.OrthographicSize, other.FieldOfView) = (camera.Orthographic, camera.OrthographicSize, camera.FieldOfView);
        other.Transform.LocalPosition = new Vector3(2f, -1f, -10f);
        Assert.Equal(camera.PlacementNow, other.PlacementNow);
        Assert.Equal(Fresh(shadow, other), Drawn(shadow, other));
        Assert.Equal(Fresh(shadow, camera), Drawn(shadow, camera));
    }
}
