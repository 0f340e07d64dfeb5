using Platform.Core;

namespace Platform.UI;

public sealed partial class RectTransform
{
    // The components of this object that the interface's passes over the tree act on, in their order on it, as
    // read from its component list when that held _partsFromCount components, the last of them _partsFromLast
    // (null: not read yet). Components are only ever added at the end of the list, removed when destroyed and
    // never added again, so a list of that count that still ends with that component holds the same ones.
    [NonSerialized] private Component[]? _parts;
    [NonSerialized] private int _partCount, _partsFromCount;
    [NonSerialized] private Component? _partsFromLast;
    // The rects of the children, by their place under this one's transform, as last found.
    [NonSerialized] private RectTransform?[]? _childRects;

    /// <summary>The components of this object that lay out or draw the interface (fitters, layout groups, canvas
    /// groups, raycasters, canvases, graphics, masks), in their order on it, whether enabled or not: what the layout
    /// pass and the walk that collects the elements look for, without reading every component of every element each
    /// frame.</summary>
    internal ReadOnlySpan<Component> InterfaceParts
    {
        get
        {
            var components = GameObject.ComponentList;
            int count = components.Count;
            if (count != _partsFromCount || !ReferenceEquals(components[count - 1], _partsFromLast))
                ReadParts(components);
            return new(_parts, 0, _partCount);
        }
    }

    private void ReadParts(List<Component> components)
    {
        int found = 0;
        foreach (var c in components)
            if (IsInterfacePart(c))
                found++;
        if (_parts is null || _parts.Length < found)
            _parts = new Component[found];
        int at = 0;
        foreach (var c in components)
            if (IsInterfacePart(c))
                _parts[at++] = c;
        Array.Clear(_parts, found, _parts.Length - found);
        _partCount = found;
        _partsFromCount = components.Count;
        _partsFromLast = components[^1];
    }

    private static bool IsInterfacePart(Component c) =>
        c is AspectRatioFitter or ContentSizeFitter or LayoutGroup or CanvasGroup or GraphicRaycaster or Canvas
            or Graphic or RectMask2D or Mask;

    /// <summary>The rect of <paramref name="child"/>, the object of this one's child at <paramref name="index"/>,
    /// as <c>GetComponent&lt;RectTransform&gt;()</c> finds it: one found is kept while it lives and its object stays
    /// there, since an object's first live rect stays its first while it lives.</summary>
    internal RectTransform? ChildRect(int index, GameObject child)
    {
        var rects = _childRects;
        if (rects is not null && index < rects.Length && rects[index] is { IsDestroyed: false } known
            && ReferenceEquals(known.GameObject, child))
            return known;
        var found = Find(child);
        if (rects is null || index >= rects.Length)
        {
            Array.Resize(ref rects, Math.Max(index + 1, Math.Max(4, 2 * (rects?.Length ?? 0))));
            _childRects = rects;
        }
        rects[index] = found;
        return found;
    }

    /// <summary>The object's first live rect, as <c>GetComponent&lt;RectTransform&gt;()</c> finds it, without its
    /// generic lookup.</summary>
    internal static RectTransform? Find(GameObject go)
    {
        var components = go.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is RectTransform rect && !rect.IsDestroyed)
                return rect;
        return null;
    }
}
