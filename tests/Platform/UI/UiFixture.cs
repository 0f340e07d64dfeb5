/*
 * Gives the interface tests an engine without a window, one canvas, and shorthand for building
 * nodes and playing pointer input. Pointer only queues an event; Host.Step, called by Frame, is
 * what makes the interface react. Whoever creates a fixture must dispose it, which disposes the
 * host.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;

namespace Tests.Platform.UI;

/// <summary>A headless engine with a screen-space canvas scaled from 1080 x 1920, and pointer helpers.</summary>
internal sealed class UiFixture : IDisposable
{
    /// <summary>
    /// Time stamp of the last pointer event, kept apart from the engine's own clock.
    /// </summary>
    private double _time;

    public UiFixture(int width = 1080, int height = 1920, float match = 0f)
    {
        Host = new HeadlessHost();
        // The screen gets its size before the canvas exists, so the first layout already works
        // with the right scale.
        Host.Engine.Screen.Resize(width, height);
        var go = new GameObject("Canvas") { Layer = "UI" };
        Canvas = go.AddComponent<Canvas>();
        // 0 scales by width alone, 1 by height alone.
        go.AddComponent<CanvasScaler>().MatchWidthOrHeight = match;
        go.AddComponent<GraphicRaycaster>();
        Root = Canvas.RectTransform;
        // Lays out once without running a frame, so the root has its size when a test adds its
        // first node.
        UISystem.UpdateLayout(Host.Engine);
    }

    public HeadlessHost Host { get; }
    public Canvas Canvas { get; }
    public RectTransform Root { get; }
    public EventSystem Events => Host.Engine.GetHook<EventSystem>()!;

    public RectTransform Node(string name, RectTransform? parent = null) => RectTransform.Create(name, parent ?? Root);

    /// <summary>
    /// The centre is an offset from the middle of the parent, in canvas units and not in pixels.
    /// </summary>
    public Image Panel(string name, Vector2 centre, Vector2 size, RectTransform? parent = null)
    {
        var rt = Node(name, parent);
        rt.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), centre, size);
        return rt.GameObject.AddComponent<Image>();
    }

    public void Layout() => UISystem.UpdateLayout(Host.Engine);

    /// <summary>Screen rectangle of an element after laying out.</summary>
    public global::Platform.Core.RectF ScreenRect(RectTransform rt)
    {
        Layout();
        return RectTransformUtility.ScreenBounds(rt, null);
    }

    public void Pointer(PointerPhase phase, Vector2 screen, int id = 0, float scroll = 0)
    {
        // Each event is 0.05 later than the one before, even within one frame, so times always
        // increase and a tap lasts 0.05.
        _time += 0.05;
        Host.Engine.Input.QueuePointer(new PointerEvent(id, phase, screen, _time, scroll));
    }

    /// <summary>Queues events and runs one frame.</summary>
    public void Frame(params (PointerPhase Phase, Vector2 At)[] events)
    {
        foreach (var (phase, at) in events)
            Pointer(phase, at);
        Host.Step();
    }

    /// <summary>
    /// Press and release are handled in the same frame.
    /// </summary>
    public void Tap(Vector2 at) => Frame((PointerPhase.Down, at), (PointerPhase.Up, at));

    /// <summary>Press, move in steps (one frame each), release.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        // With 5 steps a drag takes 7 frames: press, moves at 0.2, 0.4, 0.6, 0.8 and 1 of the way,
        // release. The last move lands exactly on the target, so the release adds no distance.
        Frame((PointerPhase.Down, from));
        for (int i = 1; i <= steps; i++)
            Frame((PointerPhase.Move, Vector2.Lerp(from, to, i / (float)steps)));
        Frame((PointerPhase.Up, to));
    }

    public void Dispose() => Host.Dispose();
}
