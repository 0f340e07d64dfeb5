/*
 * Drives two interface pieces frame by frame through a headless host. The first test turns a
 * three-page Book and follows its return values, page visibility and flip events across the
 * animation. The second places a Canvas in the world, steps a frame so that it is drawn, then
 * checks the projected quad and the raycast against the same camera numbers.
 */
using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;

namespace Tests.Platform.UI;

public class BookAndWorldCanvasTests
{
    [Fact]
    public void TheBookTurnsPagesBothWaysAndStopsAtItsCovers()
    {
        using var ui = new UiFixture();
        var book = ui.Node("book").GameObject.AddComponent<Book>();
        for (int i = 0; i < 3; i++) book.Pages.Add(ui.Node("page" + i, book.GameObject.GetComponent<RectTransform>()));
        var turned = new List<int>();
        book.OnFlip.AddListener(turned.Add);
        // Called once the pages are in and the listener is attached. It shows page 0 alone and
        // raises no flip event, as the final list has no leading 0.
        book.Init();
        Assert.Equal(new[] { true, false, false }, book.Pages.Select(p => p.GameObject.ActiveSelf));
        Assert.False(book.FlipLeft());

        Assert.True(book.FlipRight());
        ui.Host.StepFrames(3);
        Assert.True(book.IsFlipping);
        // Midway through the turn the outgoing page is squeezed in width; the incoming one must be
        // back at 1 when the turn ends.
        Assert.True(book.Pages[0].Transform.LocalScale.X < 1);
        ui.Host.StepFrames(30);
        Assert.False(book.IsFlipping);
        Assert.Equal(new[] { false, true, false }, book.Pages.Select(p => p.GameObject.ActiveSelf));
        Assert.Equal(1f, book.Pages[1].Transform.LocalScale.X);

        Assert.True(book.FlipRight());
        // The call completes the turn from 1 to 2, then returns false because page 2 is the last.
        Assert.True(book.FlipRight() == false && book.CurrentPage == 2);   // a turn during a turn finishes it first
        Assert.True(book.FlipLeft());
        ui.Host.StepFrames(30);
        Assert.Equal(1, book.CurrentPage);
        // One event for each accepted turn; the refused ones at the covers add nothing.
        Assert.Equal(new[] { 1, 2, 1 }, turned);
    }

    [Fact]
    public void AWorldSpaceCanvasIsDrawnAndHitThroughItsCamera()
    {
        using var host = new HeadlessHost();
        host.Engine.Screen.Resize(1000, 1000);
        var camGo = new GameObject("cam") { Tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        // Half the visible height, so 10 world units fill 1000 pixels: 100 pixels to the unit.
        cam.OrthographicSize = 5;
        camGo.Transform.Position = new Vector3(0, 0, -10);

        var canvasGo = new GameObject("world canvas");
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        var root = canvas.RectTransform;
        root.SizeDelta = new Vector2(400, 200);
        canvasGo.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);   // 400 units = 4 world units
        var label = RectTransform.Create("label", root).Stretch();
        var image = label.GameObject.AddComponent<Image>();
        host.Step();

        var quad = Assert.Single(host.LastFrame.Commands, c => c.Kind == DrawKind.Quad);
        Assert.Equal(300, quad.P0.X, 2);   // world -2..2 of -5..5 on a 1000 pixel screen
        // 200 units at scale 0.01 span world -1 to 1, and (-1 + 5) * 100 = 400.
        Assert.Equal(400, quad.P0.Y, 2);
        Assert.True(quad.Layer < UISystem.OverlayLayer);

        var events = host.Engine.GetHook<EventSystem>()!;
        Assert.Same(image.GameObject, events.Raycast(new Vector2(500, 500)).GameObject);
        // Pixel 250 is world -2.5, half a unit left of the canvas edge at -2.
        Assert.False(events.Raycast(new Vector2(250, 500)).IsValid);
    }
}
