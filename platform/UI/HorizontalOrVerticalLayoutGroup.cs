namespace Platform.UI;

/// <summary>
/// Lines children up along one axis with <see cref="Spacing"/> between them. Along the line a child gets a size
/// between its min and preferred sizes as space allows, plus a share of any surplus by its flexible size
/// (<see cref="ChildForceExpandWidth"/> / <see cref="ChildForceExpandHeight"/> count every child as at least 1
/// flexible); across the line it fills the inner size up to its preferred size (or all of it when flexible).
/// Sizes are applied only with <see cref="ChildControlWidth"/> / <see cref="ChildControlHeight"/>; otherwise
/// the child's own size is used and it is aligned within its cell.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }
    public bool ChildForceExpandWidth { get; set; } = true;
    public bool ChildForceExpandHeight { get; set; } = true;
    public bool ChildControlWidth { get; set; } = true;
    public bool ChildControlHeight { get; set; } = true;
    public bool ReverseArrangement { get; set; }

    protected abstract bool IsVertical { get; }

    private (float Min, float Preferred, float Flexible) ChildSizes(RectTransform child, int axis)
    {
        bool control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        bool expand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        float min, preferred, flexible;
        if (control)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            min = preferred = CurrentSize(child, axis);
            flexible = 0;
        }
        if (expand) flexible = MathF.Max(flexible, 1);
        return (min, preferred, flexible);
    }

    /// <summary>Total min, preferred and flexible sizes of the content along an axis, padding included.</summary>
    protected (float Min, float Preferred, float Flexible) Totals(int axis)
    {
        var children = LayoutChildren();
        float padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        bool alongLine = (axis == 1) == IsVertical;
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0;
        for (int i = 0; i < children.Count; i++)
        {
            var (min, preferred, flexible) = ChildSizes(children[i], axis);
            if (alongLine)
            {
                float spacing = i > 0 ? Spacing : 0;
                totalMin += min + spacing;
                totalPreferred += preferred + spacing;
                totalFlexible += flexible;
            }
            else
            {
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
        }
        Release(children);
        return (totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible);
    }

    public override void SetLayout()
    {
        SetChildrenAlongAxis(0);
        SetChildrenAlongAxis(1);
    }

    private void SetChildrenAlongAxis(int axis)
    {
        var children = LayoutChildren();
        if (ReverseArrangement) children.Reverse();
        float size = RectTransform.Size[axis];
        bool control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        bool alongLine = (axis == 1) == IsVertical;
        float alignment = AlignmentOnAxis(axis);
        if (!alongLine)
        {
            float inner = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            foreach (var child in children)
            {
                var (min, preferred, flexible) = ChildSizes(child, axis);
                // A child whose minimum is above the room keeps its minimum (a clamp with min above max would throw).
                float required = Math.Clamp(inner, min, Math.Max(min, flexible > 0 ? size : preferred));
                float start = StartOffset(axis, required);
                if (control) SetChildAlongAxis(child, axis, start, required);
                else SetChildAlongAxis(child, axis, start + (required - CurrentSize(child, axis)) * alignment);
            }
            Release(children);
            return;
        }
        var (totalMin, totalPreferred, totalFlexible) = Totals(axis);
        float pos = axis == 0 ? Padding.Left : Padding.Top;
        if (totalFlexible == 0 && totalPreferred < size)
            pos = StartOffset(axis, totalPreferred - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
        float lerp = totalMin != totalPreferred ? Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0, 1) : 0;
        float flexMultiplier = size > totalPreferred && totalFlexible > 0 ? (size - totalPreferred) / totalFlexible : 0;
        foreach (var child in children)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis);
            float childSize = min + (preferred - min) * lerp + flexible * flexMultiplier;
            if (control) SetChildAlongAxis(child, axis, pos, childSize);
            else SetChildAlongAxis(child, axis, pos + (childSize - CurrentSize(child, axis)) * alignment);
            pos += childSize + Spacing;
        }
        Release(children);
    }

    public override float MinWidth => Totals(0).Min;
    public override float MinHeight => Totals(1).Min;
    public override float PreferredWidth => Totals(0).Preferred;
    public override float PreferredHeight => Totals(1).Preferred;
    public override float FlexibleWidth => Totals(0).Flexible;
    public override float FlexibleHeight => Totals(1).Flexible;
}
