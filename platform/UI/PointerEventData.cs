using System.Numerics;
using Platform.Core;

namespace Platform.UI;

/// <summary>What a pointer handler is told. Positions are screen pixels, origin bottom left.</summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId) => PointerId = pointerId;

    public int PointerId { get; }
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the previous event of this pointer.</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Vector2 ScrollDelta { get; internal set; }
    /// <summary>Presses in quick succession on the same object: 2 for a double click.</summary>
    public int ClickCount { get; internal set; }
    public double ClickTime { get; internal set; }
    /// <summary>Time of the event in seconds (the device's clock).</summary>
    public double Time { get; internal set; }

    /// <summary>The front-most element under the pointer now.</summary>
    public GameObject? PointerEnter { get; internal set; }
    /// <summary>The object that handled the press (pointer-down or click handler).</summary>
    public GameObject? PointerPress { get; internal set; }
    /// <summary>The element hit by the press, whether or not it handles it.</summary>
    public GameObject? RawPointerPress { get; internal set; }
    /// <summary>The object being dragged (its drag handler).</summary>
    public GameObject? PointerDrag { get; internal set; }
    public RaycastResult PointerCurrentRaycast { get; internal set; }
    public RaycastResult PointerPressRaycast { get; internal set; }

    public bool Dragging { get; internal set; }
    public bool EligibleForClick { get; internal set; }
    /// <summary>A potential-drag handler may clear this to start dragging on the first movement.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>Objects currently hovered, the hit element first, then its ancestors.</summary>
    public IReadOnlyList<GameObject> Hovered => HoveredList;
    internal readonly List<GameObject> HoveredList = new();

    /// <summary>Set by a handler to stop handlers further up the hierarchy from seeing a bubbling event.</summary>
    public bool Used { get; private set; }
    public void Use() => Used = true;
    internal void Reset() => Used = false;
}

/// <summary>One element under a screen point.</summary>
public readonly record struct RaycastResult(GameObject? GameObject, Graphic? Graphic, Vector2 ScreenPosition, int Depth)
{
    public bool IsValid => GameObject is not null;
}
