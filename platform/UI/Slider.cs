/*
 * Dragging turns a pointer position into a fraction along the slider's axis, the fraction into a
 * value, and the value back into anchors for the fill and handle. UpdateDrag assigns
 * NormalizedValue, which assigns Value, which calls the private Set to clamp, store, redraw and
 * notify. Changing the range or WholeNumbers leaves the stored number alone: Value reflects the
 * change when read, but the visuals follow only at the next UpdateVisuals.
 */
using System.Numerics;

namespace Platform.UI;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging along the
/// slider. <see cref="FillRect"/> is stretched from the start to the value (a filled image gets the fill
/// amount instead) and <see cref="HandleRect"/> is anchored at the value. Changing the value notifies
/// <see cref="OnValueChanged"/>.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _value;

    public RectTransform? FillRect { get; set; }
    public RectTransform? HandleRect { get; set; }
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;
    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }
    public UIEvent<float> OnValueChanged { get; private set; } = new();

    public float Value
    {
        get => Clamp(_value);
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        // An empty range gives 0 instead of dividing by zero. A descending range works too: from
        // 10 to 0, the value 2.5 gives -7.5 / -10 = 0.75.
        get => MaxValue == MinValue ? 0 : (Value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + (MaxValue - MinValue) * Math.Clamp(value, 0, 1);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private float Clamp(float v)
    {
        // Ordered first because Math.Clamp throws when its lower bound exceeds the upper.
        float lo = MathF.Min(MinValue, MaxValue), hi = MathF.Max(MinValue, MaxValue);
        v = Math.Clamp(v, lo, hi);
        return WholeNumbers ? MathF.Round(v) : v;
    }

    private void Set(float value, bool notify)
    {
        float v = Clamp(value);
        bool changed = v != _value;
        _value = v;
        // Value and visuals are both up to date before listeners run, so a handler may read the
        // slider or set it again.
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    private int Axis => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    /// <summary>Moves the fill and the handle to the current value.</summary>
    public void UpdateVisuals()
    {
        float n = NormalizedValue;
        int axis = Axis;
        if (FillRect is { } fill && fill.IsAlive)
        {
            // The full parent is the starting point and one edge moves: at n = 0.3 the fill spans
            // 0 to 0.3, or 0.7 to 1 when reversed. A filled image keeps the full span.
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (fill.GameObject.GetComponent<Image>() is { Type: ImageType.Filled } image)
                image.FillAmount = n;
            else if (Reversed) min = Set(min, axis, 1 - n);
            else max = Set(max, axis, n);
            fill.Set(min, max, fill.Pivot, fill.AnchoredPosition, fill.SizeDelta);
        }
        if (HandleRect is { } handle && handle.IsAlive)
        {
            float at = Reversed ? 1 - n : n;
            // Only the anchors on the sliding axis change; the cross axis, pivot, offset and size
            // are passed back as they were.
            handle.Set(Set(handle.AnchorMin, axis, at), Set(handle.AnchorMax, axis, at), handle.Pivot, handle.AnchoredPosition, handle.SizeDelta);
        }
    }

    private static Vector2 Set(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };

    private void UpdateDrag(PointerEventData data)
    {
        // Anchors are fractions of the parent, so measuring the pointer in the handle's parent
        // puts the handle where the pointer is.
        var area = HandleRect?.ParentRect ?? FillRect?.ParentRect ?? RectTransform;
        var camera = area.GameObject.GetComponentInParent<Canvas>()?.EventCamera;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(area, data.Position, camera, out var local))
            return;
        var r = area.Rect;
        float size = r.Size[Axis];
        if (size <= 0) return;
        // Subtracting the minimum edge makes the result independent of the rect's origin: with a
        // minimum of -100 and size 200, a local 50 gives 0.75.
        float n = Math.Clamp((local[Axis] - r.Min[Axis]) / size, 0, 1);
        NormalizedValue = Reversed ? 1 - n : n;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) UpdateDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        // Checked on every drag event, so a slider disabled in mid-drag stops following the
        // pointer.
        if (IsInteractable()) UpdateDrag(eventData);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;
}
