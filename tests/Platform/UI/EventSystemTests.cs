/*
 * Drives pointer events through a UiFixture and checks which element they reach, which handlers
 * run and in what order. Tests build panels around the screen centre, feed phases with Tap, Frame
 * or Pointer, then read raycast hits, listener counters or the call list of a Recorder. Pointer
 * events queue up until the host steps, so several can share one frame, as the world-blocking test
 * needs. The last class checks the same boundary from the gesture side: a tap that lands on a
 * button must not be reported as a tap on the world.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;

namespace Tests.Platform.UI;

public class EventSystemTests
{
    /// <summary>
    /// Writes one word per callback into a single list, so a test can compare the order of
    /// different events and not just their number. The click entry carries its count, which tells
    /// "click1" from "click2".
    /// </summary>
    private sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IPointerDoubleClickHandler, IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler,
        IEndDragHandler, IDropHandler
    {
        public readonly List<string> Calls = new();
        public void OnPointerDown(PointerEventData e) => Calls.Add("down");
        public void OnPointerUp(PointerEventData e) => Calls.Add("up");
        public void OnPointerClick(PointerEventData e) => Calls.Add("click" + e.ClickCount);
        public void OnPointerDoubleClick(PointerEventData e) => Calls.Add("double");
        public void OnPointerEnter(PointerEventData e) => Calls.Add("enter");
        public void OnPointerExit(PointerEventData e) => Calls.Add("exit");
        public void OnBeginDrag(PointerEventData e) => Calls.Add("begin");
        public void OnDrag(PointerEventData e) => Calls.Add("drag");
        public void OnEndDrag(PointerEventData e) => Calls.Add("end");
        public void OnDrop(PointerEventData e) => Calls.Add("drop");
    }

    // Screen 1080 x 1920 at scale 1: canvas point (x, y) from the centre is screen (540 + x, 960 + y).
    private static readonly Vector2 Centre = new(540, 960);

    /// <summary>
    /// Both panels cover the centre, so the smaller one wins only by being in front. The test then
    /// takes it out of the raycast in two ways, and the hit must fall through to the panel behind.
    /// </summary>
    [Fact]
    public void RaycastPicksTheFrontMostHitTestableElement()
    {
        using var ui = new UiFixture();
        var back = ui.Panel("back", Vector2.Zero, new Vector2(400, 400));
        var front = ui.Panel("front", Vector2.Zero, new Vector2(200, 200));
        Assert.Same(front.GameObject, ui.Events.Raycast(Centre).GameObject);
        Assert.Equal(new[] { front.GameObject, back.GameObject }, ui.Events.RaycastAll(Centre).Select(h => h.GameObject));

        front.RaycastTarget = false;
        Assert.Same(back.GameObject, ui.Events.Raycast(Centre).GameObject);

        front.RaycastTarget = true;
        // The target flag is back on by now, so only the group can let the ray through.
        front.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Assert.Same(back.GameObject, ui.Events.Raycast(Centre).GameObject);

        // With the canvas's raycaster off, even the back panel is out of reach and the hit is
        // invalid.
        ui.Canvas.GetComponent<GraphicRaycaster>()!.Enabled = false;
        Assert.False(ui.Events.Raycast(Centre).IsValid);
    }

    [Fact]
    public void HigherCanvasOrderWinsAndMasksClipHits()
    {
        using var ui = new UiFixture();
        var low = ui.Panel("low", Vector2.Zero, new Vector2(300, 300));
        var popupGo = new GameObject("popup");
        var popup = popupGo.AddComponent<Canvas>();
        // Order 5 against 1 on the fixture's canvas: both panels cover the centre, so the canvas
        // order decides.
        popup.SortingOrder = 5;
        popupGo.AddComponent<CanvasScaler>();
        var top = ui.Panel("top", Vector2.Zero, new Vector2(100, 100), popup.RectTransform);
        ui.Canvas.SortingOrder = 1;
        Assert.Same(top.GameObject, ui.Events.Raycast(Centre).GameObject);

        // A child sticking out of a masked parent is hit only inside the mask.
        var viewport = ui.Panel("viewport", new Vector2(0, -500), new Vector2(200, 200));
        viewport.GameObject.AddComponent<RectMask2D>();
        // Relative to the centre, the mask spans x from -100 to 100 and this child from 50 to 250.
        // A point at x = 80 lies in both and hits the child; x = 200 lies in the child alone and
        // must hit nothing.
        var inner = ui.Panel("inner", new Vector2(150, 0), new Vector2(200, 100), viewport.RectTransform);
        Assert.Same(inner.GameObject, ui.Events.Raycast(Centre + new Vector2(80, -500)).GameObject);
        Assert.False(ui.Events.Raycast(Centre + new Vector2(200, -500)).IsValid);
        _ = low;
    }

    /// <summary>
    /// Button a spans x from -300 to -100 and b from 100 to 300, so the points at -200 and 200 are
    /// their middles.
    /// </summary>
    [Fact]
    public void AClickFiresOnlyWhenPressAndReleaseLandOnTheSameElement()
    {
        using var ui = new UiFixture();
        var a = ui.Panel("a", new Vector2(-200, 0), new Vector2(200, 200)).GameObject.AddComponent<Button>();
        var b = ui.Panel("b", new Vector2(200, 0), new Vector2(200, 200)).GameObject.AddComponent<Button>();
        int clicksA = 0, clicksB = 0;
        a.OnClick.AddListener(() => clicksA++);
        b.OnClick.AddListener(() => clicksB++);

        ui.Tap(Centre + new Vector2(-200, 0));
        Assert.Equal((1, 0), (clicksA, clicksB));

        ui.Frame((PointerPhase.Down, Centre + new Vector2(-200, 0)));
        // The move and the release arrive in the same frame. The release lands on b while the
        // press began on a, so neither counter may move.
        ui.Frame((PointerPhase.Move, Centre + new Vector2(200, 0)), (PointerPhase.Up, Centre + new Vector2(200, 0)));
        Assert.Equal((1, 0), (clicksA, clicksB));

        // Moving away and back before the release still clicks; a non-interactable button does not.
        ui.Frame((PointerPhase.Down, Centre + new Vector2(-200, 0)));
        // This point lies above both buttons, so the pointer is over neither of them before it
        // returns.
        ui.Frame((PointerPhase.Move, Centre + new Vector2(0, 300)));
        ui.Frame((PointerPhase.Up, Centre + new Vector2(-210, 0)));
        Assert.Equal(2, clicksA);
        a.Interactable = false;
        ui.Tap(Centre + new Vector2(-200, 0));
        Assert.Equal(2, clicksA);
    }

    [Fact]
    public void HandlersSeeEnterDownUpClickDoubleClickAndExit()
    {
        using var ui = new UiFixture();
        var r = ui.Panel("r", Vector2.Zero, new Vector2(200, 200)).GameObject.AddComponent<Recorder>();
        ui.Tap(Centre);
        ui.Tap(Centre);
        // One enter and one exit frame both taps: the pointer stays over the panel between them
        // and leaves it only here. The second tap raises its ordinary click, with a count of 2,
        // before the double click.
        ui.Frame((PointerPhase.Move, Centre + new Vector2(500, 500)));
        Assert.Equal(new[] { "enter", "down", "up", "click1", "down", "up", "click2", "double", "exit" }, r.Calls);
    }

    [Fact]
    public void DragBeginsPastTheThresholdAndDropsOnTheTarget()
    {
        using var ui = new UiFixture();
        var source = ui.Panel("source", new Vector2(-200, 0), new Vector2(200, 200)).GameObject.AddComponent<Recorder>();
        var target = ui.Panel("target", new Vector2(200, 0), new Vector2(200, 200)).GameObject.AddComponent<Recorder>();
        var from = Centre + new Vector2(-200, 0);
        ui.Frame((PointerPhase.Down, from));
        // Two pixels short of the threshold, so the press must not have become a drag yet.
        ui.Frame((PointerPhase.Move, from + new Vector2(ui.Events.PixelDragThreshold - 2, 0)));
        Assert.DoesNotContain("begin", source.Calls);
        // This one long move leaves the source, starts the drag and already delivers its first
        // drag call.
        ui.Frame((PointerPhase.Move, Centre + new Vector2(200, 0)));
        ui.Frame((PointerPhase.Up, Centre + new Vector2(200, 0)));
        // No click follows the release, because the press turned into a drag. Each recorder has
        // its own list, so the order of the drop relative to the end of the drag is not checked
        // here.
        Assert.Equal(new[] { "enter", "down", "exit", "begin", "drag", "up", "end" }, source.Calls);
        Assert.Equal(new[] { "enter", "drop" }, target.Calls);
    }

    [Fact]
    public void AnInterfaceHitIsNotAWorldTouch()
    {
        using var ui = new UiFixture();
        ui.Panel("button", Vector2.Zero, new Vector2(200, 200)).GameObject.AddComponent<Button>();
        // Three events wait for one step, and the index given to BlocksWorld is their place in
        // that frame. The button covers x from 440 to 640, so the first two hit it and the third,
        // at (50, 50), misses. The pointer ends there, hence it is over nothing afterwards.
        ui.Pointer(PointerPhase.Down, Centre);
        ui.Pointer(PointerPhase.Up, Centre);
        ui.Pointer(PointerPhase.Down, new Vector2(50, 50));
        ui.Host.Step();
        Assert.True(ui.Events.BlocksWorld(0));
        Assert.True(ui.Events.BlocksWorld(1));
        Assert.False(ui.Events.BlocksWorld(2));
        Assert.False(ui.Events.IsPointerOverGameObject());

        // A press that began on the interface keeps the pointer until release, even off the element.
        ui.Frame((PointerPhase.Up, new Vector2(50, 50)));
        ui.Frame((PointerPhase.Down, Centre));
        ui.Frame((PointerPhase.Move, new Vector2(50, 50)));
        Assert.True(ui.Events.BlocksWorld(0));
        Assert.True(ui.Events.IsPressOnUI());
        ui.Frame((PointerPhase.Up, new Vector2(50, 50)));
        // The releasing event still belongs to the interface, although the press itself is already
        // over by the end of the frame.
        Assert.True(ui.Events.BlocksWorld(0));
        Assert.False(ui.Events.IsPressOnUI());
    }

    [Fact]
    public void AHandlerThatThrowsIsLoggedAndOthersStillRun()
    {
        using var ui = new UiFixture();
        using var log = global::Platform.Diagnostics.Log.Capture();
        var button = ui.Panel("b", Vector2.Zero, new Vector2(200, 200)).GameObject.AddComponent<Button>();
        int ran = 0;
        // The throwing listener is added first; added second, it could not show that the ones
        // after it still run.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => ran++);
        ui.Tap(Centre);
        Assert.Equal(1, ran);
        Assert.True(log.Contains("boom"));
    }
}

public class GestureBlockingTests
{
    [Fact]
    public void ATapOnTheInterfaceIsNotAWorldTap()
    {
        using var ui = new UiFixture();
        var gestures = global::Platform.Input.GestureRecognizer.For(ui.Host.Engine);
        var taps = new List<Vector2>();
        gestures.Tap += g => taps.Add(g.Position);
        ui.Panel("button", Vector2.Zero, new Vector2(200, 200)).GameObject.AddComponent<Button>();
        ui.Host.Step();

        ui.Tap(new Vector2(540, 960));
        // Only this tap misses the button. Comparing the whole list also proves that the earlier
        // tap added nothing.
        ui.Tap(new Vector2(100, 100));
        Assert.Equal(new[] { new Vector2(100, 100) }, taps);
    }
}
