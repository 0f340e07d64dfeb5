using System.Numerics;
using Platform.Core;

namespace Platform.UI;

/// <summary>
/// Routes this frame's pointer events to interface elements, before the behaviours' updates (order -100, so
/// gesture recognisers and world input running later can ask whether an event belonged to the interface).
/// Each event is raycast against the elements front to back (canvas order, then hierarchy order; only
/// elements with their hit-test switch on, inside their masks, under no disabled raycaster or non-blocking
/// group); handlers are found on the hit element or its nearest ancestor that implements them.
/// A press that lands on the interface belongs to it until release: such events never reach the world.
/// </summary>
public sealed partial class EventSystem : IFrameHook
{
    private readonly Dictionary<int, PointerEventData> _pointers = new();
    private readonly Dictionary<int, bool> _overUI = new();
    private readonly HashSet<int> _pressOnUI = new();
    private readonly List<bool> _eventBlocked = new();
    private List<UIElement>? _frameElements;
    private readonly List<UIElement> _eventElements = new();
    private bool _processing;

    public int Order => HookOrder.UIEvents;

    /// <summary>The event system of the current engine, if the interface is installed.</summary>
    public static EventSystem? Current => Engine.CurrentOrNull?.GetHook<EventSystem>();

    /// <summary>While false no event reaches the interface and nothing blocks world input.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Distance in screen pixels a press must move before a drag begins.</summary>
    public int PixelDragThreshold { get; set; } = 10;

    /// <summary>Longest time in seconds between two clicks on one object that makes a double click.</summary>
    public double DoubleClickTime { get; set; } = 0.3;

    /// <summary>Whether the pointer's last position this frame lay over an interface element.</summary>
    public bool IsPointerOverGameObject(int pointerId = 0) => _overUI.TryGetValue(pointerId, out var over) && over;

    /// <summary>Whether the pointer's current press began on the interface.</summary>
    public bool IsPressOnUI(int pointerId = 0) => _pressOnUI.Contains(pointerId);

    /// <summary>Whether this frame's pointer event at <paramref name="index"/> (of <see cref="InputState.PointerEvents"/>)
    /// belongs to the interface: it hit an element, or it is part of a press that began on one.</summary>
    public bool BlocksWorld(int index) => index >= 0 && index < _eventBlocked.Count && _eventBlocked[index];

    /// <summary>Whether any event this frame belonged to the interface.</summary>
    public bool AnyEventOnUI => _eventBlocked.Contains(true);

    /// <summary>Elements under a screen point, front-most first.</summary>
    public List<RaycastResult> RaycastAll(Vector2 screen)
    {
        var engine = Engine.Current;
        // Within one event the element list is reused; handlers may change the tree, so each event collects anew.
        var elements = _processing ? _frameElements : null;
        if (elements is null)
        {
            UISystem.UpdateLayout(engine);
            // One reused list: nothing holds it between raycasts (main thread only, and no handler runs inside one).
            elements = UISystem.Collect(engine, _eventElements);
            if (_processing) _frameElements = elements;
        }
        var hits = new List<RaycastResult>();
        for (int i = elements.Count - 1; i >= 0; i--)
        {
            var e = elements[i];
            if (!e.Hittable || !e.Graphic.IsAlive || !e.Graphic.IsActiveAndEnabled) continue;
            if (e.Clip is { } clip && !clip.Contains(screen)) continue;
            var rt = e.Graphic.RectTransform;
            if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, screen, e.Camera, out var local)) continue;
            if (!e.Graphic.HitTest(local)) continue;
            hits.Add(new RaycastResult(e.Graphic.GameObject, e.Graphic, screen, elements.Count - 1 - i));
        }
        return hits;
    }

    /// <summary>Whether a screen point lies over a hit-testable element (for gesture recognisers and world input).</summary>
    public bool IsOverUI(Vector2 screen) => Enabled && RaycastAll(screen).Count > 0;

    /// <summary>The front-most element under a screen point, or none.</summary>
    public RaycastResult Raycast(Vector2 screen)
    {
        var hits = RaycastAll(screen);
        return hits.Count > 0 ? hits[0] : default;
    }

    public void BeforeUpdate(Engine engine)
    {
        _eventBlocked.Clear();
        _frameElements = null;
        var events = engine.Input.PointerEvents;
        if (!Enabled)
        {
            _overUI.Clear();
            _pressOnUI.Clear();
            foreach (var _ in events) _eventBlocked.Add(false);
            return;
        }
        foreach (var e in events)
        {
            bool blocked;
            _processing = true;
            try { blocked = Process(e); }
            finally { _frameElements = null; _processing = false; }
            _eventBlocked.Add(blocked);
        }
    }
}
