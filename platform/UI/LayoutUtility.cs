using Platform.Core;

namespace Platform.UI;

/// <summary>Reads the layout sizes of an element: the largest offered by its layout components, then
/// overridden by an enabled <see cref="LayoutElement"/>.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) =>
        Get(rect, axis == 0 ? e => e.MinWidth : e => e.MinHeight, axis == 0 ? l => l.MinWidth : l => l.MinHeight, 0);

    public static float GetPreferredSize(RectTransform rect, int axis)
    {
        float preferred = Get(rect, axis == 0 ? e => e.PreferredWidth : e => e.PreferredHeight,
            axis == 0 ? l => l.PreferredWidth : l => l.PreferredHeight, 0);
        return MathF.Max(preferred, GetMinSize(rect, axis));
    }

    public static float GetFlexibleSize(RectTransform rect, int axis) =>
        Get(rect, axis == 0 ? e => e.FlexibleWidth : e => e.FlexibleHeight, axis == 0 ? l => l.FlexibleWidth : l => l.FlexibleHeight, 0);

    public static bool IgnoresLayout(RectTransform rect) =>
        rect.GameObject.GetComponent<LayoutElement>() is { Enabled: true, IgnoreLayout: true };

    private static float Get(RectTransform rect, Func<ILayoutElement, float> read, Func<LayoutElement, float> over, float fallback)
    {
        float value = -1;
        // Indexed: layout asks this several times per element every frame, and an interface enumerator is boxed.
        var components = rect.GameObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ILayoutElement e && (components[i] is not Behaviour b || b.Enabled))
                value = MathF.Max(value, read(e));
        if (rect.GameObject.GetComponent<LayoutElement>() is { Enabled: true } le && over(le) >= 0)
            value = over(le);
        return value < 0 ? fallback : value;
    }
}
