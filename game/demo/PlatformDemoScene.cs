/*
 * Builds a small table scene out of world-space shapes, sprites and text, without a canvas. Build
 * places everything once through the Ball, Shape and Text helpers; after that only the Bouncer on
 * the shot keeps running, as a coroutine. LaunchCounter does its work once, in Start, where it
 * raises the stored count and writes it into the text on its own object.
 */
using System.Collections;
using System.Numerics;
using Platform.Art;
using Platform.Core;
using Platform.Drawing;

namespace HexKitchen.Demo;

/// <summary>A small scene that shows the platform working: shapes, text, a ball moved by a coroutine, and a
/// counter of launches kept in the preference store.</summary>
public static class PlatformDemoScene
{
    public const string LaunchCountKey = "demo_launch_count";

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        var cam = camera.AddComponent<Camera>();
        cam.OrthographicSize = 8f;
        cam.BackgroundColor = new Color(0.99f, 0.89f, 0.74f);
        camera.Transform.Position = new Vector3(0, 0, -10);

        // Sorting orders stack the scene, as the shapes share one depth: table 0, cloth 1, balls
        // 2, shot 3 and text 10.
        Shape("Table", ShapeKind.RoundedRectangle, new Vector2(8f, 9f), new Vector3(0, -1f, 0), new Color(0.55f, 0.33f, 0.2f), 0.6f);
        Shape("Cloth", ShapeKind.RoundedRectangle, new Vector2(7.2f, 8.2f), new Vector3(0, -1f, 0), new Color(1f, 0.97f, 0.92f), 0.5f, order: 1);
        var art = SpriteProvider.Install(Engine.Current);
        var colours = new[] { "Red", "Blue", "Green", "Yellow", "Purple" };
        // Even rows hold six balls and odd rows five.
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 6 - (row % 2); col++)
            {
                // Odd rows shift by half a step of 1.1, so their balls sit between those above:
                // row 0 runs from -2.75 to 2.75, row 1 from -2.2 to 2.2, both centred on zero.
                float x = -2.75f + col * 1.1f + (row % 2) * 0.55f;
                float y = 2.2f - row * 0.95f;
                // Each row starts three colours further on, wrapping at five: row 0 begins with
                // Red, row 1 with Yellow, row 2 with Blue and row 3 with Purple.
                Ball($"Ball {row}-{col}", art.GetSprite("Tiles", "Ball" + colours[(row * 3 + col) % colours.Length]), new Vector3(x, y, 0), 2);
            }

        var mover = Ball("Shot", art.GetSprite("Tiles", "BallRed"), new Vector3(0, -4.5f, 0), 3);
        mover.GameObject.AddComponent<Bouncer>();

        Text("Title", "Hex Kitchen", new Vector3(0, 6.4f, 0), 0.9f, new Color(0.45f, 0.2f, 0.1f), bold: true);
        var counter = Text("Launches", "", new Vector3(0, -6.6f, 0), 0.45f, new Color(0.3f, 0.2f, 0.15f));
        counter.GameObject.AddComponent<LaunchCounter>();
    }

    private static SpriteRenderer Ball(string name, Sprite sprite, Vector3 at, int order)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.Transform.LocalScale = new Vector3(1.05f, 1.05f, 1);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        return r;
    }

    private static ShapeRenderer Shape(string name, ShapeKind kind, Vector2 size, Vector3 at, Color color, float radius = 0.1f, int order = 0)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var s = go.AddComponent<ShapeRenderer>();
        s.Shape = kind;
        s.Size = size;
        s.Color = color;
        s.CornerRadius = radius;
        s.SortingOrder = order;
        return s;
    }

    private static TextRenderer Text(string name, string text, Vector3 at, float size, Color color, bool bold = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var t = go.AddComponent<TextRenderer>();
        t.Text = text;
        t.FontSize = size;
        t.Color = color;
        t.Bold = bold;
        t.SortingOrder = 10;
        return t;
    }

    /// <summary>Moves the shot left and right along the bottom, one leg per second of game time.</summary>
    private sealed class Bouncer : Behaviour
    {
        protected override void Start() => StartCoroutine(Run());

        /// <summary>
        /// Never finishes by itself; each pass of the loop is one frame's step.
        /// </summary>
        private IEnumerator Run()
        {
            float x = 0, dir = 1;
            while (true)
            {
                // Three units per second, so centre to edge takes one second and edge to edge two.
                x += dir * 3f * Time.DeltaTime;
                if (MathF.Abs(x) > 3f)
                {
                    // Put back on the edge before turning. Otherwise a long frame could leave x at
                    // 3.3, a short one bring it only to 3.25, and the test would flip the
                    // direction outwards again.
                    x = MathF.Sign(x) * 3f;
                    dir = -dir;
                }
                // The height follows from x alone, not from time: the shot hops up to 0.6 above
                // its base line and touches it at x = 0 and near ±1.57.
                Transform.Position = new Vector3(x, -4.5f + MathF.Abs(MathF.Sin(x * 2)) * 0.6f, 0);
                yield return null;
            }
        }
    }

    private sealed class LaunchCounter : Behaviour
    {
        protected override void Start()
        {
            var prefs = Engine.Current.Preferences;
            // This launch is counted in, so 1 means that no earlier visit was stored.
            int count = prefs.GetInt(LaunchCountKey) + 1;
            prefs.SetInt(LaunchCountKey, count);
            prefs.Save();
            // Relies on being added to the object that carries the counter's TextRenderer, as
            // Build does.
            GetComponent<TextRenderer>()!.Text = count == 1 ? "First visit to the kitchen" : $"Visits to the kitchen: {count}";
        }
    }
}
