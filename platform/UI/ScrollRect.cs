/*
 * Moves the content in response to dragging, the wheel and the scrollbars, and animates it between
 * inputs. A drag records a reference in OnBeginDrag, OnDrag places the content relative to it, and
 * OnEndDrag hands over to LateUpdate, which glides or springs back using the shared _velocity.
 * While dragging, LateUpdate instead samples that velocity from the content's movement. These
 * paths write through SetContentPosition, which holds disabled axes still and notifies listeners.
 * LateUpdate ends by refreshing the scrollbars, whose own changes come back through the normalised
 * position setters.
 */
using System.Numerics;
using Platform.Core;
using Platform.Drawing;

namespace Platform.UI;

public enum MovementType
{
    /// <summary>The content may be moved anywhere.</summary>
    Unrestricted,
    /// <summary>The content may be pulled past its edges and springs back.</summary>
    Elastic,
    /// <summary>The content never leaves its bounds.</summary>
    Clamped,
}

/// <summary>
/// A scroll view: <see cref="Content"/> moves inside <see cref="Viewport"/> (give the viewport a
/// <see cref="RectMask2D"/> to clip) by dragging, with inertia after release and an elastic or clamped limit at
/// the content's edges, and by the mouse wheel. Content smaller than the viewport stays aligned by its pivot.
/// Positions are normalised: (0, 0) shows the content's bottom left, vertical 1 its top.
/// </summary>
public sealed partial class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler,
    IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// Pointer position at the start of the drag, in the viewport's local space; paired with
    /// _contentStart.
    /// </summary>
    private Vector2 _pointerStartLocal;
    private Vector2 _contentStart;
    /// <summary>
    /// Content position at the end of the last LateUpdate that ran through, used to measure speed
    /// during a drag.
    /// </summary>
    private Vector2 _prevPosition;
    private bool _dragging;
    private Vector2 _velocity;

    public RectTransform? Content { get; set; }
    public RectTransform? Viewport { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; } = MovementType.Elastic;
    /// <summary>Seconds the content takes to spring back (roughly).</summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;
    /// <summary>Fraction of the velocity kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>Canvas units per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 60f;
    public UIEvent<Vector2> OnValueChanged { get; private set; } = new();

    /// <summary>Bars kept in step with the content: they show its position and visible part and move it.</summary>
    public Scrollbar? VerticalScrollbar { get; set; }
    public Scrollbar? HorizontalScrollbar { get; set; }

    /// <summary>
    /// Anchored units per second. LateUpdate consumes it while no drag is active; with Inertia off
    /// it is cleared there unless an elastic axis is springing back.
    /// </summary>
    public Vector2 Velocity { get => _velocity; set => _velocity = value; }

    public bool IsDragging => _dragging;

    /// <summary>
    /// Falls back to this object's own rect, so a separate viewport is optional.
    /// </summary>
    private RectTransform ViewRect => Viewport ?? RectTransform.Of(GameObject);

    private Camera? EventCamera => GetComponentInParent<Canvas>()?.EventCamera;

    public void StopMovement() => _velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null || !IsActiveAndEnabled) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, EventCamera, out _pointerStartLocal))
            return;
        // Set only after the pointer was converted, so a drag never starts from an invalid
        // reference.
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content is null) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, EventCamera, out var local))
            return;
        // Measured from the start of the drag, not from the last event, so rounding does not build
        // up and the limits never shift the grab point.
        var position = _contentStart + (local - _pointerStartLocal) / ContentToViewScale();
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        // The offset above put the content exactly on its edge; elastic movement gives back a
        // damped part of the overshoot.
        if (MovementType == MovementType.Elastic)
        {
            var view = ViewBounds().Size;
            if (offset.X != 0) position.X -= RubberDelta(offset.X, view.X);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, view.Y);
        }
        SetContentPosition(position);
    }

    /// <summary>
    /// The velocity is kept, so LateUpdate continues the movement.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null || !IsActiveAndEnabled) return;
        var delta = eventData.ScrollDelta * ScrollSensitivity;
        // Without vertical scrolling the wheel's Y drives the horizontal axis. The sign flips, so
        // a step of 1 at sensitivity 60 moves the content 60 to the right.
        if (!Vertical) delta = new Vector2(-delta.Y, 0);
        var position = Content.AnchoredPosition - new Vector2(Horizontal ? delta.X : 0, Vertical ? delta.Y : 0);
        // Elastic content is held at its edge here too; the wheel does not overshoot.
        if (MovementType != MovementType.Unrestricted)
            position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentPosition(position);
        _velocity = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (Content is null) return;
        // Unscaled time keeps scrolling independent of the game's time scale.
        float dt = GameObject.Engine.Time.UnscaledDeltaTime;
        // The velocity sample below divides by dt.
        if (dt <= 0) return;
        var offset = CalculateOffset(Vector2.Zero);
        var position = Content.AnchoredPosition;
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            for (int axis = 0; axis < 2; axis++)
            {
                if (MovementType == MovementType.Elastic && offset[axis] != 0)
                {
                    float v = _velocity[axis];
                    float target = position[axis] + offset[axis];
                    float moved = SmoothDamp(position[axis], target, ref v, Elasticity, dt);
                    // Snaps the last half unit, since the spring would otherwise only creep
                    // towards the target.
                    if (MathF.Abs(moved - target) < 0.5f) { moved = target; v = 0; }
                    position = With(position, axis, moved);
                    _velocity = With(_velocity, axis, v);
                }
                else if (Inertia)
                {
                    // The power makes the decay independent of frame rate. At 0.135 and 1/60 s the
                    // factor is about 0.967, so 1000 units per second drop to 967 and the content
                    // moves about 16 units.
                    float v = _velocity[axis] * MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                    _velocity = With(_velocity, axis, v);
                    position = With(position, axis, position[axis] + v * dt);
                }
                else
                {
                    _velocity = With(_velocity, axis, 0);
                }
            }
            if (MovementType == MovementType.Clamped)
                position += CalculateOffset(position - Content.AnchoredPosition);
            SetContentPosition(position);
        }
        if (_dragging && Inertia)
        {
            var now = (Content.AnchoredPosition - _prevPosition) / dt;
            // Blending smooths uneven pointer input: at 1/60 s a new sample weighs about 0.17, and
            // from 0.1 s on it replaces the old velocity.
            _velocity = Vector2.Lerp(_velocity, now, Math.Clamp(dt * 10, 0, 1));
        }
        // Updated outside drags as well, so the first sample of a drag does not include earlier
        // movement.
        _prevPosition = Content.AnchoredPosition;
        UpdateScrollbars();
    }

    private void UpdateScrollbars()
    {
        var view = ViewBounds();
        var content = ContentBounds();
        if (VerticalScrollbar is { } v && v.IsAlive)
        {
            // Removing before adding lets a bar assigned at any time be connected without
            // subscribing twice.
            v.OnValueChanged.RemoveListener(OnVerticalBar);
            // A view of 100 over content of 400 gives a handle of 0.25.
            v.Size = content.Height > 0 ? Math.Clamp(view.Height / content.Height, 0, 1) : 1;
            v.SetValueWithoutNotify(VerticalNormalizedPosition);
            v.OnValueChanged.AddListener(OnVerticalBar);
        }
        if (HorizontalScrollbar is { } h && h.IsAlive)
        {
            h.OnValueChanged.RemoveListener(OnHorizontalBar);
            h.Size = content.Width > 0 ? Math.Clamp(view.Width / content.Width, 0, 1) : 1;
            h.SetValueWithoutNotify(HorizontalNormalizedPosition);
            h.OnValueChanged.AddListener(OnHorizontalBar);
        }
    }

    private void OnVerticalBar(float value) => VerticalNormalizedPosition = value;
    private void OnHorizontalBar(float value) => HorizontalNormalizedPosition = value;

    private static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };

    /// <summary>
    /// Grows ever more slowly and stays below the view size: 100 past the edge in a view of 400
    /// shows as about 48.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / MathF.Max(viewSize, 1) + 1)) * viewSize * MathF.Sign(overStretching);

    /// <summary>
    /// Damped spring step; exp approximates e^-x. From 20 towards 0 at rest, with smoothTime 0.1
    /// and dt 1/60, it returns about 19.1 and a velocity near -96.
    /// </summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        // True when the step reached or crossed the target; stopping there prevents oscillation.
        if ((target - current > 0) == (result > target))
        {
            result = target;
            velocity = 0;
        }
        return result;
    }

    private void SetContentPosition(Vector2 position)
    {
        if (Content is null) return;
        var current = Content.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        // An unchanged position raises no event.
        if (position == current) return;
        Content.AnchoredPosition = position;
        OnValueChanged.Invoke(NormalizedPosition);
    }
}
