/*
 * Turns device pointer events into calls on interface handlers. Process raycasts at the event's
 * position, refreshes that pointer's stored data and hover chain, then hands the event to Press,
 * Drag or Release by its phase. The data outlives the event: Press records the pressed object and
 * the drag target, Drag and Release act on them, and the next Press compares against them to count
 * clicks. The returned flag tells the caller whether the interface claims the event.
 */
using System.Numerics;
using Platform.Core;

namespace Platform.UI;

public sealed partial class EventSystem
{
    /// <summary>
    /// One data object per pointer id, created on first use and reused, so press, drag and hover
    /// state carries over between events.
    /// </summary>
    private PointerEventData DataFor(int pointerId)
    {
        if (!_pointers.TryGetValue(pointerId, out var data))
            _pointers[pointerId] = data = new PointerEventData(pointerId);
        return data;
    }

    /// <summary>Handles one device event; true when it belongs to the interface.</summary>
    private bool Process(in PointerEvent e)
    {
        var data = DataFor(e.PointerId);
        var hit = Raycast(e.Position);
        var current = hit.GameObject;
        data.Reset();
        data.Delta = e.Position - data.Position;
        data.Position = e.Position;
        data.Time = e.Time;
        data.PointerCurrentRaycast = hit;
        _overUI[e.PointerId] = current is not null;
        // A pointer pressed on the interface stays claimed after sliding off it. This is read
        // before the switch because the release removes the id, yet must itself still be reported
        // as claimed.
        bool onUI = current is not null || _pressOnUI.Contains(e.PointerId);

        UpdateHover(data, current);
        switch (e.Phase)
        {
            case PointerPhase.Down:
                Press(data, current, hit);
                if (current is not null) _pressOnUI.Add(e.PointerId);
                break;
            case PointerPhase.Move:
                if (data.PointerDrag is not null) Drag(data);
                break;
            case PointerPhase.Up:
            case PointerPhase.Cancel:
                Release(data, current, cancelled: e.Phase == PointerPhase.Cancel);
                _pressOnUI.Remove(e.PointerId);
                // Pointer 0 keeps its hover after a release; other pointers leave everything they
                // were over.
                if (e.PointerId != 0) UpdateHover(data, null);
                break;
        }
        if (e.Scroll != 0 && current is not null)
        {
            data.ScrollDelta = new Vector2(0, e.Scroll);
            ExecuteEvents.ExecuteHierarchy<IScrollHandler>(current, data, (h, d) => h.OnScroll(d));
            data.ScrollDelta = Vector2.Zero;
        }
        return onUI;
    }

    /// <summary>
    /// Compares the old chain of hovered objects with the new one, which runs from the hit object
    /// up to its root. Moving between two children of one panel exits the first and enters the
    /// second, while the panel hears nothing. Enters run from the outermost object inwards.
    /// </summary>
    private static void UpdateHover(PointerEventData data, GameObject? current)
    {
        var chain = new List<GameObject>();
        for (var t = current?.Transform; t is not null; t = t.Parent)
            chain.Add(t.GameObject);
        foreach (var old in data.HoveredList.ToArray())
            if (!chain.Contains(old) && old.IsAlive)
                ExecuteEvents.Execute<IPointerExitHandler>(old, data, (h, d) => h.OnPointerExit(d));
        var before = data.HoveredList.ToList();
        data.HoveredList.Clear();
        data.HoveredList.AddRange(chain);
        for (int i = chain.Count - 1; i >= 0; i--)
            if (!before.Contains(chain[i]))
                ExecuteEvents.Execute<IPointerEnterHandler>(chain[i], data, (h, d) => h.OnPointerEnter(d));
        data.PointerEnter = current;
    }

    /// <summary>
    /// The press state is filled in before handlers run, so a drag handler can clear
    /// UseDragThreshold while being initialized and have it respected by Drag.
    /// </summary>
    private void Press(PointerEventData data, GameObject? current, RaycastResult hit)
    {
        data.PressPosition = data.Position;
        data.PointerPressRaycast = hit;
        data.EligibleForClick = true;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.Delta = Vector2.Zero;
        // Without a pointer-down handler, the click handler becomes the pressed object, so Release
        // can still match it.
        var press = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler>(current, data, (h, d) => h.OnPointerDown(d))
                    ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(current);
        // The interval runs from press to press. A third quick press counts 3, so Release reports
        // a double click only on the second.
        if (press is not null && ReferenceEquals(press, data.PointerPress) && data.Time - data.ClickTime < DoubleClickTime)
            data.ClickCount++;
        else
            data.ClickCount = 1;
        data.ClickTime = data.Time;
        data.PointerPress = press;
        data.RawPointerPress = current;
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(current);
        if (data.PointerDrag is not null)
            ExecuteEvents.Execute<IInitializePotentialDragHandler>(data.PointerDrag, data, (h, d) => h.OnInitializePotentialDrag(d));
    }

    private void Drag(PointerEventData data)
    {
        if (!data.Dragging)
        {
            // Distance is measured from the press point, so slow movement adds up until the drag
            // begins.
            bool far = Vector2.Distance(data.Position, data.PressPosition) >= PixelDragThreshold;
            if (data.UseDragThreshold && !far)
                return;
            ExecuteEvents.Execute<IBeginDragHandler>(data.PointerDrag, data, (h, d) => h.OnBeginDrag(d));
            data.Dragging = true;
            // Dragging something else (a scroll view under a button) cancels the press.
            if (data.PointerPress is not null && !ReferenceEquals(data.PointerPress, data.PointerDrag))
            {
                // The press ends here with its pointer-up, and clearing PointerPress keeps Release
                // from sending another. An object handling both press and drag keeps its press and
                // can still be clicked.
                ExecuteEvents.Execute<IPointerUpHandler>(data.PointerPress, data, (h, d) => h.OnPointerUp(d));
                data.EligibleForClick = false;
                data.PointerPress = null;
                data.RawPointerPress = null;
            }
        }
        ExecuteEvents.Execute<IDragHandler>(data.PointerDrag, data, (h, d) => h.OnDrag(d));
    }

    /// <summary>
    /// Handlers hear pointer-up first, then click or drop, then end of drag. A cancelled pointer
    /// still gets the first and last, but no click or drop.
    /// </summary>
    private static void Release(PointerEventData data, GameObject? current, bool cancelled)
    {
        if (data.PointerPress is not null)
            ExecuteEvents.Execute<IPointerUpHandler>(data.PointerPress, data, (h, d) => h.OnPointerUp(d));
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(current);
        if (!cancelled && data.PointerPress is not null && ReferenceEquals(data.PointerPress, clickHandler) && data.EligibleForClick)
        {
            ExecuteEvents.Execute<IPointerClickHandler>(data.PointerPress, data, (h, d) => h.OnPointerClick(d));
            if (data.ClickCount == 2)
                ExecuteEvents.Execute<IPointerDoubleClickHandler>(data.PointerPress, data, (h, d) => h.OnPointerDoubleClick(d));
        }
        else if (!cancelled && data.Dragging && current is not null)
        {
            ExecuteEvents.ExecuteHierarchy<IDropHandler>(current, data, (h, d) => h.OnDrop(d));
        }
        if (data.Dragging && data.PointerDrag is not null)
            ExecuteEvents.Execute<IEndDragHandler>(data.PointerDrag, data, (h, d) => h.OnEndDrag(d));
        // Clearing the drag target stops later moves from dragging without a new press.
        data.Dragging = false;
        data.EligibleForClick = false;
        data.RawPointerPress = null;
        data.PointerDrag = null;
        // PointerPress is kept (without eligibility) so the next press can count a double click.
        data.PointerPress = clickHandler is not null && ReferenceEquals(clickHandler, data.PointerPress) ? data.PointerPress : null;
    }
}
