/*
 * Checks that the four corners a sprite renderer draws follow a list of changes to the sprite, its
 * pose, the camera and the screen. One renderer is drawn again and again through Drawn, while
 * Fresh builds a new renderer with the same sprite, flips and pose for each comparison, so corners
 * held over from an earlier draw show up as a difference. The changes build on one another and run
 * in the order listed.
 */
using System.Numerics;
using Platform.Core;
using Platform.Drawing;

namespace Tests.Platform.Drawing;

public class SpritePlacementTests
{
    private static (Vector2, Vector2, Vector2, Vector2) Drawn(SpriteRenderer renderer, Camera camera)
    {
        // A new list for each draw, so Single passes only when this one draw added exactly one
        // command.
        var list = new DrawList();
        renderer.Draw(list, camera);
        var c = Assert.Single(list.Commands);
        return (c.P0, c.P1, c.P2, c.P3);
    }

    /// <summary>The corners placed afresh from the camera, as a sprite drawn for the first time places them.</summary>
    private static (Vector2, Vector2, Vector2, Vector2) Fresh(SpriteRenderer renderer, Camera camera)
    {
        var fresh = new GameObject("fresh").AddComponent<SpriteRenderer>();
        fresh.Sprite = renderer.Sprite;
        (fresh.FlipX, fresh.FlipY) = (renderer.FlipX, renderer.FlipY);
        var t = renderer.Transform;
        // The world pose goes into the local fields, which gives the same pose only while the new
        // object has no parent.
        fresh.Transform.LocalPosition = t.Position;
        fresh.Transform.LocalRotation = t.Rotation;
        fresh.Transform.LocalScale = t.LossyScale;
        var corners = Drawn(fresh, camera);
        // Removed as soon as its corners are read, so the comparison objects do not pile up in the
        // host from step to step.
        EngineObject.DestroyImmediate(fresh.GameObject);
        return corners;
    }

    // The fresh object's pose is set anew, which may round its turn in the last bit.
    private static bool Near((Vector2, Vector2, Vector2, Vector2) a, (Vector2, Vector2, Vector2, Vector2) b) =>
        Vector2.Distance(a.Item1, b.Item1) < 1e-3f && Vector2.Distance(a.Item2, b.Item2) < 1e-3f
        && Vector2.Distance(a.Item3, b.Item3) < 1e-3f && Vector2.Distance(a.Item4, b.Item4) < 1e-3f;

    /// <summary>A screen of 500 x 1000 pixels and two cameras that see it at two sizes.</summary>
    internal static (Camera Camera, Camera Other) TwoCameras(HeadlessHost host)
    {
        host.Engine.Screen.Resize(500, 1000);
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 5;
        var other = new GameObject("other").AddComponent<Camera>();
        other.OrthographicSize = 2;
        return (camera, other);
    }

    [Fact]
    public void ASpriteIsPlacedAnewWheneverWhatPlacesItChanges()
    {
        using var host = new HeadlessHost();
        var (camera, other) = TwoCameras(host);
        var texture = new Texture2D(8, 4);
        var renderer = new GameObject("ball").AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Create(texture);
        renderer.Transform.LocalPosition = new Vector3(0.25f, -1f, 0f);

        // Each change stays in force for the steps after it. The camera's move also sets it back
        // to z = -10, away from the sprite at z = 0, before the lens is switched on, and the field
        // of view is changed only once the camera is no longer orthographic.
        var steps = new (string What, Action Change)[]
        {
            ("nothing", () => { }),
            ("the object moves", () => renderer.Transform.LocalPosition = new Vector3(1.5f, 2f, 0f)),
            ("the object turns", () => renderer.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.4f)),
            ("the object grows", () => renderer.Transform.LocalScale = new Vector3(2f, 3f, 1f)),
            ("the sprite is flipped across", () => renderer.FlipX = true),
            ("the sprite is flipped upright", () => renderer.FlipY = true),
            ("the sprite is another", () => renderer.Sprite = new Sprite(texture, new RectF(0, 0, 4, 4), new Vector2(0.25f, 0.75f), 50f)),
            ("the camera moves", () => camera.Transform.LocalPosition = new Vector3(-1f, 0.5f, -10f)),
            ("the camera zooms", () => camera.OrthographicSize = 3.5f),
            ("the screen is resized", () => host.Engine.Screen.Resize(800, 600)),
            ("the camera looks through a lens", () => camera.Orthographic = false),
            ("the lens widens", () => camera.FieldOfView = 75f),
        };
        var before = Drawn(renderer, camera);
        foreach (var (what, change) in steps)
        {
            change();
            var now = Drawn(renderer, camera);
            Assert.True(Near(Fresh(renderer, camera), now), what);
            // Compared exactly, without Near's tolerance: a change that leaves the corners as they
            // were fails here, even if Fresh were wrong in the same way.
            Assert.True(what == "nothing" || now != before, what);
            before = now;
        }
        // Drawn for another camera, then for the first again: each places it as it sees it.
        Assert.True(Near(Fresh(renderer, other), Drawn(renderer, other)));
        // The last draw was for the other camera, so corners kept without regard to the camera
        // would fail here.
        Assert.True(Near(Fresh(renderer, camera), Drawn(renderer, camera)));
    }
}
