/*
 * Measures the scroll content against the viewport and turns the difference into limits,
 * normalised positions and scroll targets. ContentBounds expresses the content as a box in the
 * viewport's local space, and CalculateOffset, GetNormalized and SetNormalized work from that box.
 * CalculateOffset only reports a correction and moves nothing; dragging, the wheel, the frame
 * update and ScrollTo apply it to the position they are about to write. The boxes are measured
 * from the current transforms on each call, so a result is stale once the content moves.
 */
using System.Numerics;
using Platform.Core;

namespace Platform.UI;

public sealed partial class ScrollRect
{
    /// <summary>The viewport's rect in its own local space.</summary>
    private RectF ViewBounds() => ViewRect.Rect;

    /// <summary>The content's bounds in the viewport's local space, grown around its pivot to at least the view size.</summary>
    private RectF ContentBounds()
    {
        if (Content is null) return default;
        Span<Vector3> corners = stackalloc Vector3[4];
        Content.GetWorldCorners(corners);
        var toView = ViewRect.Transform.WorldToLocal;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var l = Vector3.Transform(c, toView);
            min = Vector2.Min(min, new Vector2(l.X, l.Y));
            max = Vector2.Max(max, new Vector2(l.X, l.Y));
        }
        var view = ViewBounds();
        var size = max - min;
        var pivot = Content.Pivot;
        for (int axis = 0; axis < 2; axis++)
        {
            // A view 100 high and content 60 high leave 40 to add. With pivot Y 1 all 40 go below
            // and the top edge stays put; with 0.5, 20 go to each side.
            float diff = view.Size[axis] - size[axis];
            if (diff > 0)
            {
                min = axis == 0 ? min with { X = min.X - diff * pivot.X } : min with { Y = min.Y - diff * pivot.Y };
                max = axis == 0 ? max with { X = max.X + diff * (1 - pivot.X) } : max with { Y = max.Y + diff * (1 - pivot.Y) };
            }
        }
        return RectF.FromMinMax(min, max);
    }

    /// <summary>Content units per viewport unit differ when the content is scaled.</summary>
    private Vector2 ContentToViewScale()
    {
        if (Content is null) return Vector2.One;
        var s = Content.Transform.LocalScale;
        // A zero scale counts as 1 because callers divide by this result.
        return new Vector2(s.X == 0 ? 1 : s.X, s.Y == 0 ? 1 : s.Y);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must move back to respect its bounds.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == MovementType.Unrestricted || Content is null) return Vector2.Zero;
        // The bounds are taken at the content's present position and shifted by delta, so a move
        // can be tested before it is written.
        var view = ViewBounds();
        var content = ContentBounds();
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            // With a view of 0..100 and content of 0..300, a delta of 20 puts the left edge at 20
            // and gives an offset of -20. ContentBounds is grown to the view size, so both edges
            // cannot be inside the view beyond the tolerance.
            float min = content.XMin + delta.X, max = content.XMax + delta.X;
            float minOffset = view.XMin - min, maxOffset = view.XMax - max;
            if (minOffset < -0.001f) offset.X = minOffset;
            else if (maxOffset > 0.001f) offset.X = maxOffset;
        }
        if (Vertical)
        {
            float min = content.YMin + delta.Y, max = content.YMax + delta.Y;
            float minOffset = view.YMin - min, maxOffset = view.YMax - max;
            if (maxOffset > 0.001f) offset.Y = maxOffset;
            else if (minOffset < -0.001f) offset.Y = minOffset;
        }
        return offset;
    }

    /// <summary>0 shows the content's left (bottom) edge, 1 its right (top) edge.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>
    /// For a view of 0..100 and content of -50..250 the range is 200 and the result is 50 / 200 =
    /// 0.25.
    /// </summary>
    private float GetNormalized(int axis)
    {
        var view = ViewBounds();
        var content = ContentBounds();
        float range = content.Size[axis] - view.Size[axis];
        // Without a range there is nothing to divide by, so the answer is one of the two ends.
        if (range <= 0.001f) return view.Min[axis] > content.Min[axis] + 0.001f ? 1 : 0;
        return (view.Min[axis] - content.Min[axis]) / range;
    }

    /// <summary>
    /// Inverse of GetNormalized. The value is not clamped, so one outside 0..1 places the content
    /// past its edges.
    /// </summary>
    private void SetNormalized(int axis, float value)
    {
        if (Content is null) return;
        var view = ViewBounds();
        var content = ContentBounds();
        float range = content.Size[axis] - view.Size[axis];
        float wanted = view.Min[axis] - value * range;
        float delta = (wanted - content.Min[axis]) / ContentToViewScale()[axis];
        // Leaving without a notification also ends the loop when a listener writes the same
        // position back.
        if (MathF.Abs(delta) < 0.0001f) return;
        var pos = Content.AnchoredPosition;
        Content.AnchoredPosition = axis == 0 ? pos with { X = pos.X + delta } : pos with { Y = pos.Y + delta };
        // Only this axis stops; the other may go on gliding.
        _velocity = With(_velocity, axis, 0);
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>
    /// Moves the content the least distance that brings <paramref name="item"/> (a rect inside the content)
    /// fully into the viewport, inside the content's limits, and stops any movement. With
    /// <paramref name="margin"/> the item keeps that many viewport units from the edges.
    /// </summary>
    public void ScrollTo(RectTransform item, float margin = 0)
    {
        if (Content is null) return;
        // The corners read below depend on the layout, so it is rebuilt first.
        UISystem.ForceRebuildLayout(Content);
        Span<Vector3> corners = stackalloc Vector3[4];
        item.GetWorldCorners(corners);
        var toView = ViewRect.Transform.WorldToLocal;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var l = Vector3.Transform(c, toView);
            min = Vector2.Min(min, new Vector2(l.X, l.Y));
            max = Vector2.Max(max, new Vector2(l.X, l.Y));
        }
        var view = ViewBounds();
        var move = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            if (axis == 0 ? !Horizontal : !Vertical) continue;
            float lo = view.Min[axis] + margin, hi = view.Max[axis] - margin;
            float m = 0;
            // For a view of 0..100 with margin 10, an item at 120..150 moves by 90 - 150 = -60.
            // The oversize case is tested first because such an item cannot satisfy both edges.
            if (max[axis] - min[axis] > hi - lo) m = hi - max[axis];   // taller than the view: show its top / right end
            else if (min[axis] < lo) m = lo - min[axis];
            else if (max[axis] > hi) m = hi - max[axis];
            move = axis == 0 ? move with { X = m } : move with { Y = m };
        }
        var scale = ContentToViewScale();
        var position = Content.AnchoredPosition + move / scale;
        if (MovementType != MovementType.Unrestricted)
            position += CalculateOffset(position - Content.AnchoredPosition) / scale;
        // Without this, LateUpdate would carry the content on past the target.
        StopMovement();
        SetContentPosition(position);
    }
}
