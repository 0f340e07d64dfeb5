using System.Numerics;
using Platform.Core;
using Platform.Diagnostics;

namespace Platform.Input;

/// <summary>
/// Turns the frame's pointer events (<see cref="InputState.PointerEvents"/>) into taps, drags, pinches and
/// swipes, and the back key into <see cref="Back"/>. Runs before the behaviours' updates, so handlers see the
/// gestures of the frame they happened in.
/// <list type="bullet">
/// <item>Tap: press and release of the first finger within <see cref="TapMaxDuration"/> seconds and
/// <see cref="TapMaxMove"/> pixels; reported once, Ended.</item>
/// <item>Drag: the first finger moves past <see cref="DragThreshold"/>: Started, InProgress on every move,
/// Ended on release; Failed when cancelled or when a second finger turns it into a pinch.</item>
/// <item>Swipe: a release at <see cref="SwipeMinVelocity"/> or faster, after at least
/// <see cref="SwipeMinDistance"/> within <see cref="SwipeMaxDuration"/>; reported once, Ended, after the
/// drag's end.</item>
/// <item>Pinch: two fingers whose gap changes past <see cref="PinchThreshold"/>, or the mouse wheel; Started,
/// InProgress, Ended (the wheel's pinch ends <see cref="WheelPinchEndDelay"/> seconds after its last step).</item>
/// <item>Custom: a drag whose stroke matches one of <see cref="CustomGestures"/> with at least
/// <see cref="CustomGestureMinScore"/>; reported once, Ended, after the drag's end.</item>
/// </list>
/// Every gesture carries the object that <see cref="Raycaster"/> hits where it started. A gesture that
/// starts where <see cref="IsOverUI"/> answers true belongs to the interface: it is not reported while
/// <see cref="BlockGesturesOverUI"/> is on (the default), and otherwise reported with
/// <see cref="Gesture.IsOverUI"/> set. Handlers that throw are logged and the others still run. Main thread only.
/// </summary>
public sealed partial class GestureRecognizer : IFrameHook
{
    public GestureRecognizer(int order = HookOrder.Gestures) => Order = order;

    public int Order { get; }

    public bool Enabled { get; set; } = true;

    /// <summary>The scene object under a screen point (physics or UI layers supply it), or null.</summary>
    public Func<Vector2, GameObject?>? Raycaster { get; set; }

    /// <summary>Whether a screen point is over an interface element that takes the touch.</summary>
    public Func<Vector2, bool>? IsOverUI { get; set; }

    public bool BlockGesturesOverUI { get; set; } = true;

    public float TapMaxMove { get; set; } = 20f;
    public float TapMaxDuration { get; set; } = 0.4f;
    public float DragThreshold { get; set; } = 12f;
    public float SwipeMinDistance { get; set; } = 60f;
    public float SwipeMinVelocity { get; set; } = 600f;
    public float SwipeMaxDuration { get; set; } = 0.6f;
    public float PinchThreshold { get; set; } = 8f;
    public float WheelPinchPixels { get; set; } = 40f;
    public float WheelPinchEndDelay { get; set; } = 0.2f;

    public event Action<Gesture>? Tap;
    public event Action<Gesture>? Drag;
    public event Action<Gesture>? Pinch;
    public event Action<Gesture>? Swipe;
    public event Action<Gesture>? Custom;

    /// <summary>Templates of drawn gestures (empty: strokes are not matched).</summary>
    public PointCloud CustomGestures { get; } = new();

    public float CustomGestureMinScore { get; set; } = 0.5f;

    /// <summary>The platform back key (Escape) went down this frame.</summary>
    public event Action? Back;

    /// <summary>The engine's recogniser, added to its frame on first use.</summary>
    public static GestureRecognizer For(Engine engine)
    {
        var recognizer = engine.GetHook<GestureRecognizer>();
        if (recognizer is null)
        {
            recognizer = new GestureRecognizer();
            engine.AddHook(recognizer);
        }
        return recognizer;
    }

    public void BeforeUpdate(Engine engine)
    {
        if (!Enabled)
        {
            _touches.Clear();
            _pinch = null;
            _wheel = null;
            return;
        }
        foreach (var e in engine.Input.PointerEvents)
            Process(e);
        EndIdleWheelPinch(engine.Time.UnscaledTime);
        if (engine.Input.BackPressed)
            Raise(Back);
    }

    private void Report(Action<Gesture>? handlers, Gesture gesture)
    {
        if (handlers is null || (gesture.IsOverUI && BlockGesturesOverUI))
            return;
        foreach (Action<Gesture> h in handlers.GetInvocationList())
        {
            try { h(gesture); }
            catch (Exception e) { Log.Exception(e, $"[GestureRecognizer] A {gesture.Kind} handler failed: {e.Message}"); }
        }
    }

    private static void Raise(Action? handlers)
    {
        if (handlers is null)
            return;
        foreach (Action h in handlers.GetInvocationList())
        {
            try { h(); }
            catch (Exception e) { Log.Exception(e, "[GestureRecognizer] A back-key handler failed: " + e.Message); }
        }
    }

    private GameObject? Hit(Vector2 p)
    {
        try { return Raycaster?.Invoke(p); }
        catch (Exception e)
        {
            Log.Exception(e, "[GestureRecognizer] The raycaster failed: " + e.Message);
            return null;
        }
    }

    private bool OverUI(Vector2 p)
    {
        try { return IsOverUI?.Invoke(p) ?? false; }
        catch (Exception e)
        {
            Log.Exception(e, "[GestureRecognizer] The interface hit test failed: " + e.Message);
            return false;
        }
    }
}
