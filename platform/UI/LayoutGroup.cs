using System.Numerics;
using Platform.Core;
using Platform.Drawing;

namespace Platform.UI;

/// <summary>
/// Places the active children of its rect (those not ignoring layout) each frame, before drawing. Children are
/// anchored to the top left corner and positioned by their pivots; with the control-size switches the group
/// also sets their sizes from their layout sizes.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement
{
    public RectOffset Padding { get; set; }
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public RectTransform RectTransform => RectTransform.Of(GameObject);

    /// <summary>The children laid out, in order, in a list of this group's to hand back with
    /// <see cref="Release"/> once read: the layout pass asks for them several times a frame, and sizes asked while
    /// a list is read (a child's preferred size) may ask again.</summary>
    protected List<RectTransform> LayoutChildren()
    {
        var list = _spare.Count > 0 ? _spare.Pop() : new List<RectTransform>(Transform.ChildCount);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var go = Transform.GetChild(i).GameObject;
            if (!go.ActiveSelf || go.GetComponent<RectTransform>() is not { } rt || LayoutUtility.IgnoresLayout(rt))
                continue;
            list.Add(rt);
        }
        return list;
    }

    /// <summary>Hands back a list <see cref="LayoutChildren"/> gave, no longer read.</summary>
    protected void Release(List<RectTransform> children)
    {
        children.Clear();
        _spare.Push(children);
    }

    [NonSerialized] private readonly Stack<List<RectTransform>> _spare = new();

    /// <summary>Places the children; called by the layout pass.</summary>
    public abstract void SetLayout();

    /// <summary>Where the content starts along an axis, given the space it needs without padding.</summary>
    protected float StartOffset(int axis, float requiredWithoutPadding)
    {
        float required = requiredWithoutPadding + (axis == 0 ? Padding.Horizontal : Padding.Vertical);
        float available = RectTransform.Size[axis];
        float surplus = available - required;
        float alignment = AlignmentOnAxis(axis);
        return (axis == 0 ? Padding.Left : Padding.Top) + surplus * alignment;
    }

    protected float AlignmentOnAxis(int axis) => axis == 0 ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;

    /// <summary>Puts a child at a distance from the left (axis 0) or top (axis 1) edge, optionally sizing it.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float? size = null)
    {
        var aMin = child.AnchorMin;
        var aMax = child.AnchorMax;
        var sd = child.SizeDelta;
        var ap = child.AnchoredPosition;
        if (axis == 0) { aMin.X = 0; aMax.X = 0; } else { aMin.Y = 1; aMax.Y = 1; }
        if (size is { } s)
        {
            if (axis == 0) sd.X = s; else sd.Y = s;
        }
        float extent = axis == 0 ? sd.X : sd.Y;
        if (axis == 0) ap.X = pos + extent * child.Pivot.X;
        else ap.Y = -pos - extent * (1 - child.Pivot.Y);
        child.Set(aMin, aMax, child.Pivot, ap, sd);
    }

    /// <summary>The child's current size along an axis.</summary>
    protected static float CurrentSize(RectTransform child, int axis) => child.Size[axis];

    public abstract float MinWidth { get; }
    public abstract float MinHeight { get; }
    public abstract float PreferredWidth { get; }
    public abstract float PreferredHeight { get; }
    public virtual float FlexibleWidth => -1;
    public virtual float FlexibleHeight => -1;
}
