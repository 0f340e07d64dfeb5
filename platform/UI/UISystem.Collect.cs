using System.Runtime.InteropServices;
using Platform.Core;
using Platform.Drawing;

namespace Platform.UI;

/// <summary>An element as it stands this frame: where it draws, its clip and whether the pointer can hit it.</summary>
internal readonly record struct UIElement(Graphic Graphic, Camera? Camera, int Layer, int Order, int Sequence,
    RectF? Clip, float Alpha, bool Hittable, bool Visible);

public sealed partial class UISystem
{
    private readonly record struct WalkState(Camera? Camera, int Layer, int Order, RectF? Clip, float Alpha,
        bool Blocks, bool Raycast);

    private static readonly Comparison<UIElement> DrawingOrder = (a, b) =>
        a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer)
        : a.Order != b.Order ? a.Order.CompareTo(b.Order)
        : a.Sequence.CompareTo(b.Sequence);

    /// <summary>Every active element of every canvas, back to front (drawing order), in a new list.</summary>
    internal static List<UIElement> Collect(Engine engine) => Collect(engine, new List<UIElement>());

    /// <summary>Every active element of every canvas, back to front (drawing order), into a cleared
    /// <paramref name="result"/> (callers keep one list per frame loop so the walk does not allocate).</summary>
    internal static List<UIElement> Collect(Engine engine, List<UIElement> result)
    {
        result.Clear();
        if (engine.GetHook<UISystem>() is not { } ui)
            return result;
        foreach (var canvas in ui.RootCanvases(ui._collectRoots))
        {
            bool overlay = canvas.RenderMode == RenderMode.ScreenSpaceOverlay;
            var state = new WalkState(canvas.EventCamera, overlay ? OverlayLayer + canvas.SortingOrder : canvas.SortingLayer,
                overlay ? 0 : canvas.SortingOrder, null, 1f, true, true);
            Walk(canvas.GameObject, RectTransform.Find(canvas.GameObject), state, result, isRoot: true);
        }
        // Nested canvases with their own order were collected in place; drawing and hits follow layer and order.
        // Sequence is unique, so the unstable sort still gives one order. Most frames are collected in it already.
        if (!InDrawingOrder(result))
            result.Sort(DrawingOrder);
        return result;
    }

    private static bool InDrawingOrder(List<UIElement> elements)
    {
        for (int i = 1; i < elements.Count; i++)
            if (DrawingOrder(elements[i - 1], elements[i]) > 0)
                return false;
        return true;
    }

    /// <summary>Collects the elements of <paramref name="go"/> and the tree below it; <paramref name="rect"/> is
    /// the object's rect (null when it has none), whose interface parts are the components looked at.</summary>
    private static void Walk(GameObject go, RectTransform? rect, WalkState state, List<UIElement> into, bool isRoot)
    {
        if (!go.ActiveSelf)
            return;
        Graphic? graphic = null;
        RectTransform? clipRect = null;
        bool showGraphic = true;
        var components = rect is not null ? rect.InterfaceParts : CollectionsMarshal.AsSpan(go.ComponentList);
        foreach (var component in components)
        {
            switch (component)
            {
                case CanvasGroup { Enabled: true } g:
                    state = g.IgnoreParentGroups
                        ? state with { Alpha = g.Alpha, Blocks = g.BlocksRaycasts }
                        : state with { Alpha = state.Alpha * g.Alpha, Blocks = state.Blocks && g.BlocksRaycasts };
                    break;
                case GraphicRaycaster { Enabled: false }:
                    state = state with { Raycast = false };
                    break;
                case Canvas { Enabled: true, OverrideSorting: true } nested when !isRoot:
                    state = state.Layer >= OverlayLayer
                        ? state with { Layer = OverlayLayer + nested.SortingOrder }
                        : state with { Order = nested.SortingOrder };
                    break;
                case Graphic { Enabled: true } gr:
                    graphic ??= gr;
                    break;
                case RectMask2D { Enabled: true }:
                    clipRect = rect;
                    break;
                case Mask { Enabled: true } m:
                    clipRect = rect;
                    showGraphic = m.ShowMaskGraphic;
                    break;
            }
        }
        if (graphic is not null)
        {
            into.Add(new UIElement(graphic, state.Camera, state.Layer, state.Order, into.Count, state.Clip, state.Alpha,
                graphic.RaycastTarget && state.Blocks && state.Raycast, showGraphic));
        }
        if (clipRect is not null)
        {
            var bounds = RectTransformUtility.ScreenBounds(clipRect, state.Camera);
            state = state with { Clip = state.Clip is { } outer ? outer.Intersect(bounds) : bounds };
        }
        var transform = go.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GameObject;
            if (child.ActiveSelf)
                Walk(child, rect is not null ? rect.ChildRect(i, child) : RectTransform.Find(child), state, into, isRoot: false);
        }
    }
}
