/*
 * Runs a headless engine through a script of scene changes and, after each one, compares the
 * commands of the host's last frame with a list drawn from nothing by every active renderer. The
 * scene is built once and the steps run on it in order, so each step starts from what the earlier
 * ones left behind. Ball and Shape both build their renderers through Placed, and DrawnAfresh
 * gives the reference. Each change is checked on two frames: the one right after it and one more
 * with nothing changed.
 */
using System.Numerics;
using Platform.Core;
using Platform.Drawing;

namespace Tests.Platform.Drawing;

public class StillRenderersTests
{
    /// <summary>The frame as drawing every active renderer through every camera gives it, in order.</summary>
    private static DrawCommand[] DrawnAfresh(Engine engine)
    {
        // The result is compared position by position, so the nesting (cameras outside, renderers
        // inside) and the sort at the end count as much as the commands themselves.
        var list = new DrawList();
        foreach (var camera in Camera.AllEnabled(engine))
            foreach (var r in engine.Objects.ActiveRenderers)
                if (r is not null && camera.Draws(r.GameObject.Layer))
                    r.Draw(list, camera);
        list.Sort();
        // A copy, since the caller holds it across another Step and compares it with two frames.
        return list.Commands.ToArray();
    }

    private static T Placed<T>(string name, Vector3 at, Transform? parent) where T : Renderer, new()
    {
        var renderer = new GameObject(name).AddComponent<T>();
        if (parent is not null)
            renderer.Transform.SetParent(parent, false);
        // Set after the parent, so the position counts in the parent's space whatever SetParent
        // did to it before.
        renderer.Transform.LocalPosition = at;
        return renderer;
    }

    private static SpriteRenderer Ball(string name, Sprite sprite, Vector3 at, Transform? parent = null)
    {
        var ball = Placed<SpriteRenderer>(name, at, parent);
        ball.Sprite = sprite;
        return ball;
    }

    private static ShapeRenderer Shape(string name, ShapeKind kind, Vector3 at, Transform? parent = null)
    {
        var shape = Placed<ShapeRenderer>(name, at, parent);
        shape.Shape = kind;
        return shape;
    }

    /// <summary>Renderers whose commands are added again while they hold still draw, frame after frame, what
    /// drawing every renderer afresh draws, whatever changes around them: each change below is made between two
    /// frames (several in the same frame where they meet), and the renderers that did not change keep being added
    /// from the last build beside those that did.</summary>
    [Fact]
    public void AFrameOfStillAndChangedRenderersIsWhatDrawingThemAllAfreshGives()
    {
        using var host = new HeadlessHost();
        var (camera, other) = SpritePlacementTests.TwoCameras(host);
        // The second camera stays off until the step that turns it on, so the earlier steps run
        // with one camera.
        other.Enabled = false;
        var texture = new Texture2D(8, 4);
        var sprite = Sprite.Create(texture);
        var board = new GameObject("board").Transform;
        // The balls stand at x = -1.5, -0.5, 0.5 and 1.5 under the board; moving, turning or
        // scaling the board changes where they are drawn without touching their own transforms.
        var balls = Enumerable.Range(0, 4).Select(i => Ball($"ball{i}", sprite, new Vector3(i - 1.5f, 1, 0), board)).ToArray();
        var shadow = Shape("shadow", ShapeKind.Circle, new Vector3(0, -1, 0), board);
        var panel = Shape("panel", ShapeKind.RoundedRectangle, new Vector3(1, -2, 0));
        var loose = Ball("loose", sprite, new Vector3(-2, -3, 0));
        // No step changes this one and it does not hang on the board, so it holds still through
        // the whole script.
        Ball("corner", sprite, new Vector3(2, 3, 0));
        // Filled by the step that makes the new ball; the steps that hide, show or destroy it must
        // come after that one.
        GameObject? added = null;

        var steps = new (string What, Action Change)[]
        {
            ("nothing", () => { }),
            ("one ball moves", () => balls[1].Transform.LocalPosition = new Vector3(0.2f, 1.4f, 0)),
            ("the board under the balls moves", () => board.LocalPosition = new Vector3(0.5f, -0.25f, 0)),
            ("the board turns", () => board.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f)),
            ("the board grows", () => board.LocalScale = new Vector3(1.5f, 1.5f, 1)),
            ("a ball is tinted", () => balls[2].Color = new Color(1, 0.5f, 0.5f)),
            ("a ball shows another sprite", () => balls[0].Sprite = new Sprite(texture, new RectF(0, 0, 4, 4), new Vector2(0.5f, 0.5f), 50f)),
            ("a ball is flipped", () => balls[3].FlipX = true),
            ("a ball is sorted above the others", () => balls[1].SortingOrder = 5),
            ("the shadow grows an outline: one command more", () => (shadow.OutlineColor, shadow.OutlineWidth) = (new Color(0, 0, 1), 0.1f)),
            ("the panel is resized", () => panel.Size = new Vector2(2, 0.5f)),
            ("a ball is taken off the board", () => balls[3].Transform.SetParent(null, true)),
            ("the loose ball is put on the board", () => loose.Transform.SetParent(board, false)),
            ("a ball is disabled", () => balls[0].Enabled = false),
            ("the disabled ball moves and is enabled again", () =>
            {
                // Moved while disabled, so the new place must show once the ball is drawn again.
                balls[0].Transform.LocalPosition = new Vector3(-3, 0, 0);
                balls[0].Enabled = true;
            }),
            ("a ball is destroyed", () => EngineObject.DestroyImmediate(balls[2].GameObject)),
            ("a new ball is made", () => added = Ball("added", sprite, new Vector3(0, 0, 0)).GameObject),
            ("the shadow's outline is taken off", () => shadow.OutlineWidth = 0),
            ("the last renderer made is hidden while the shadow gets its outline back", () =>
            {
                added!.SetActive(false);
                shadow.OutlineWidth = 0.1f;
            }),
            ("the last renderer made is shown again, unchanged", () => added!.SetActive(true)),
            ("the camera moves", () => camera.Transform.LocalPosition = new Vector3(-1f, 0.5f, -10f)),
            ("the camera zooms", () => camera.OrthographicSize = 3.5f),
            ("the screen is resized", () => host.Engine.Screen.Resize(800, 600)),
            ("a second camera draws too", () => other.Enabled = true),
            ("a ball moves under two cameras", () => balls[1].Transform.LocalPosition = new Vector3(1, 1, 0)),
            ("the second camera is off again", () => other.Enabled = false),
            ("the first camera is off, the second on", () => (camera.Enabled, other.Enabled) = (false, true)),
            ("the first camera is back alone", () => (camera.Enabled, other.Enabled) = (true, false)),
            ("a camera placed as the first but elsewhere takes its place", () =>
            {
                other.OrthographicSize = camera.OrthographicSize;
                other.Transform.LocalPosition = new Vector3(2f, -1f, -10f);
                // With equal placements and different positions, PlacementNow alone cannot tell
                // the two cameras apart, yet the frame must be the one seen from the camera that
                // is on.
                Assert.Equal(camera.PlacementNow, other.PlacementNow);
                (camera.Enabled, other.Enabled) = (false, true);
            }),
            ("the first camera is back in its place", () => (camera.Enabled, other.Enabled) = (true, false)),
            ("a ball moves after the cameras changed", () => balls[3].Transform.LocalPosition = new Vector3(-1, 2, 0)),
            ("the new ball is destroyed", () => EngineObject.DestroyImmediate(added!)),
        };
        // One frame is built before the first step, so even the step that changes nothing has an
        // earlier build to add from.
        host.Step();
        foreach (var (what, change) in steps)
        {
            change();
            host.Step();
            // Drawn after the step, from the scene state that the frame was built from.
            var expected = DrawnAfresh(host.Engine);
            Assert.True(expected.SequenceEqual(host.LastFrame.Commands), what);
            // Again with nothing changed: the frame after a change adds what changed from the last build.
            host.Step();
            Assert.True(expected.SequenceEqual(host.LastFrame.Commands), $"{what}, a frame later");
        }
    }
}
