/*
 * Converts between a 0..1 value and the anchors of a handle, in both directions. Setting the value
 * or size ends in UpdateVisuals, which places the handle, while pointer presses and drags go
 * through UpdateDrag, which turns the pointer position into a new Value. Value notifies listeners
 * on a change; SetValueWithoutNotify lets a ScrollRect show its position without being called
 * back.
 */
using System.Numerics;

namespace Platform.UI;

/// <summary>
/// A bar whose handle shows a position (<see cref="Value"/>, 0..1) and a visible fraction (<see cref="Size"/>).
/// Dragging the handle or pressing the bar moves the value and notifies <see cref="OnValueChanged"/>; a
/// <see cref="ScrollRect"/> with this bar as its vertical or horizontal scrollbar stays in step with it.
/// </summary>
public sealed class Scrollbar : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _value;
    private float _size = 0.2f;

    public RectTransform? HandleRect { get; set; }
    public SliderDirection Direction { get; set; } = SliderDirection.BottomToTop;
    public UIEvent<float> OnValueChanged { get; private set; } = new();

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public float Size
    {
        get => _size;
        set { _size = Math.Clamp(value, 0, 1); UpdateVisuals(); }
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private void Set(float value, bool notify)
    {
        float v = Math.Clamp(value, 0, 1);
        bool changed = v != _value;
        _value = v;
        // Runs even for an unchanged value, so the handle is placed again on each call.
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    private int Axis => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    public void UpdateVisuals()
    {
        if (HandleRect is not { } h || !h.IsAlive) return;
        // Scaling by the free part keeps the handle inside the bar: size 0.2 and value 0.5 give
        // anchors 0.4 to 0.6.
        float start = (1 - _size) * (Reversed ? 1 - _value : _value);
        var min = h.AnchorMin;
        var max = h.AnchorMax;
        if (Axis == 0) { min.X = start; max.X = start + _size; }
        else { min.Y = start; max.Y = start + _size; }
        h.Set(min, max, h.Pivot, h.AnchoredPosition, h.SizeDelta);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void UpdateDrag(PointerEventData data)
    {
        // The handle's anchors are fractions of its parent, so the pointer is measured in that
        // rect.
        var area = HandleRect?.ParentRect ?? RectTransform;
        var camera = area.GameObject.GetComponentInParent<Canvas>()?.EventCamera;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(area, data.Position, camera, out var local)) return;
        var r = area.Rect;
        float free = r.Size[Axis] * (1 - _size);
        // A handle that fills the bar has nowhere to go, and the division below needs a positive
        // length.
        if (free <= 0) return;
        // Centres the handle on the pointer. In a bar 200 long with size 0.2, 160 is free, and a
        // pointer at 100 gives (100 - 20) / 160 = 0.5.
        float n = Math.Clamp((local[Axis] - r.Min[Axis] - r.Size[Axis] * _size / 2) / free, 0, 1);
        Value = Reversed ? 1 - n : n;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) UpdateDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) UpdateDrag(eventData);
    }

    /// <summary>
    /// The handle follows from the first movement instead of waiting for the drag threshold.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;
}
