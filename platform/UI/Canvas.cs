using System.Numerics;
using Platform.Core;
using Platform.Drawing;

namespace Platform.UI;

/// <summary>
/// The root of an interface tree. A root canvas in screen space spans the whole screen: its rect is the screen
/// size divided by <see cref="ScaleFactor"/> (from a <see cref="CanvasScaler"/> on the same object when there
/// is one), so children lay out in reference units. A world-space canvas is placed by its own transform and
/// drawn through <see cref="WorldCamera"/> (the main camera when unset). A canvas nested in another one joins
/// its parent's tree unless <see cref="OverrideSorting"/> is set, which gives its subtree its own order.
/// Enabling a canvas installs the interface frame hooks on its engine.
/// </summary>
public sealed class Canvas : Behaviour
{
    public RenderMode RenderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    /// <summary>Canvases with higher orders draw above and are hit first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>For world-space canvases: the sorting layer number shared with world renderers.</summary>
    public int SortingLayer { get; set; }

    /// <summary>A nested canvas with this set sorts its subtree by its own <see cref="SortingOrder"/>.</summary>
    public bool OverrideSorting { get; set; }

    public Camera? WorldCamera { get; set; }

    /// <summary>Canvas units to screen pixels (screen-space root canvases).</summary>
    public float ScaleFactor { get; set; } = 1f;

    public RectTransform RectTransform => RectTransform.Of(GameObject, ref _rect);

    [NonSerialized] private RectTransform? _rect;

    /// <summary>The canvas this one is nested in, if any.</summary>
    public Canvas? ParentCanvas
    {
        get
        {
            // Asked of every canvas in each pass over them, every frame: the component lists walked as
            // GetComponentInParent does, without its generic lookup at each object.
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                var components = t.GameObject.ComponentList;
                for (int i = 0; i < components.Count; i++)
                    if (components[i] is Canvas canvas && !canvas.IsDestroyed)
                        return canvas;
            }
            return null;
        }
    }

    public bool IsRootCanvas => ParentCanvas is null;

    /// <summary>The outermost canvas of this tree.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            for (var p = c.ParentCanvas; p is not null; p = p.ParentCanvas)
                c = p;
            return c;
        }
    }

    /// <summary>The camera that shows this canvas: none for screen space, the world camera otherwise.</summary>
    public Camera? EventCamera => RootCanvas.RenderMode == RenderMode.WorldSpace ? RootCanvas.WorldCamera ?? Camera.Main : null;

    protected override void OnEnable() => UISystem.Ensure(GameObject.Engine).Register(this);

    protected override void OnDisable() => GameObject.Engine.GetHook<UISystem>()?.Unregister(this);

    /// <summary>Fits a screen-space root canvas to the screen; called every frame before layout.</summary>
    internal void UpdateRoot(ScreenInfo screen)
    {
        if (!IsRootCanvas || RenderMode != RenderMode.ScreenSpaceOverlay)
            return;
        if (Scaler() is { Enabled: true } scaler)
            ScaleFactor = scaler.ComputeScale(screen.Width, screen.Height);
        float s = ScaleFactor <= 0 ? 1 : ScaleFactor;
        var rt = RectTransform;
        var size = new Vector2(screen.Width / s, screen.Height / s);
        if (rt.AnchorMin != Vector2.Zero || rt.AnchorMax != Vector2.Zero) rt.Set(Vector2.Zero, Vector2.Zero, rt.Pivot, rt.AnchoredPosition, rt.SizeDelta);
        if (rt.Pivot != new Vector2(0.5f, 0.5f)) rt.Pivot = new Vector2(0.5f, 0.5f);
        if (rt.SizeDelta != size) rt.SizeDelta = size;
        var t = Transform;
        var pos = new Vector3(screen.Width / 2f, screen.Height / 2f, 0);
        if (t.LocalPosition != pos) t.LocalPosition = pos;
        if (t.LocalScale != new Vector3(s, s, 1)) t.LocalScale = new Vector3(s, s, 1);
        if (t.LocalRotation != Quaternion.Identity) t.LocalRotation = Quaternion.Identity;
    }

    /// <summary>The scaler on this object, as <c>GetComponent&lt;CanvasScaler&gt;()</c> finds it, without the generic
    /// lookup that costs on every root canvas every frame.</summary>
    private CanvasScaler? Scaler()
    {
        var components = GameObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is CanvasScaler scaler && !scaler.IsDestroyed)
                return scaler;
        return null;
    }

    /// <summary>Converts a screen pixel point to a point in the root canvas's rect, origin at its bottom left.</summary>
    public Vector2 ScreenToCanvasPoint(Vector2 screen)
    {
        var root = RootCanvas.RectTransform;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(root, screen, EventCamera, out var local);
        return local - root.Rect.Min;
    }

    /// <summary>Converts a point of the root canvas (origin at its bottom left) to screen pixels.</summary>
    public Vector2 CanvasToScreenPoint(Vector2 canvasPoint)
    {
        var root = RootCanvas.RectTransform;
        root.SyncChain();
        var world = root.Transform.TransformPoint(new Vector3(canvasPoint + root.Rect.Min, 0));
        return RectTransformUtility.WorldToScreenPoint(EventCamera, world);
    }
}
