using System.Numerics;
using Platform.Core;
using Platform.Drawing;

namespace Platform.UI;

/// <summary>
/// Runs the interface of an engine: after the late updates it fits the root canvases to the screen and lays
/// out every tree (fitters, then layout groups, top down); as a draw source it adds every visible element to
/// the frame in canvas order and hierarchy order. Installed by the first canvas that wakes, together with the
/// <see cref="EventSystem"/>; hosts may install it earlier with <see cref="Ensure"/>.
/// </summary>
public sealed partial class UISystem : IFrameHook, IDrawSource
{
    /// <summary>Screen-space canvases draw above every world layer.</summary>
    public const int OverlayLayer = 1_000_000;

    private readonly UIDrawContext _context = new();
    private readonly List<UIElement> _drawElements = new();
    private readonly HashSet<object> _reported = new(ReferenceEqualityComparer.Instance);
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _layoutRoots = new();
    private readonly List<Canvas> _collectRoots = new();
    private bool _registered;

    public int Order => HookOrder.UILayout;
    public int DrawOrder => 100;

    /// <summary>The engine's interface system, installed on first use.</summary>
    public static UISystem Ensure(Engine engine)
    {
        var ui = engine.GetHook<UISystem>();
        if (ui is null)
        {
            ui = new UISystem();
            engine.AddHook(ui);
            if (engine.GetHook<EventSystem>() is null)
                engine.AddHook(new EventSystem());
        }
        ui.RegisterDrawSource(engine);
        return ui;
    }

    private void RegisterDrawSource(Engine engine)
    {
        if (_registered || engine.GetHook<RenderHook>() is not { } render)
            return;
        render.AddSource(this);
        _registered = true;
    }

    public void AfterLateUpdate(Engine engine)
    {
        RegisterDrawSource(engine);
        ConnectGestures(engine);
        UpdateLayout(engine);
    }

    /// <summary>Lets a gesture recogniser that has no interface test of its own ask the event system, so a touch
    /// that lands on the interface does not become a world gesture.</summary>
    private static void ConnectGestures(Engine engine)
    {
        if (engine.GetHook<Input.GestureRecognizer>() is { IsOverUI: null } gestures && engine.GetHook<EventSystem>() is { } events)
            gestures.IsOverUI = events.IsOverUI;
    }

    /// <summary>Fits root canvases to the screen and lays out every tree now.</summary>
    public static void UpdateLayout(Engine engine)
    {
        if (engine.GetHook<UISystem>() is not { } ui)
            return;
        foreach (var canvas in ui.RootCanvases(ui._layoutRoots))
        {
            canvas.UpdateRoot(engine.Screen);
            LayoutPass(canvas.RectTransform, null, default);
        }
    }

    /// <summary>Lays out one subtree now (after changing it in code, before reading sizes).</summary>
    public static void ForceRebuildLayout(RectTransform root)
    {
        root.SyncChain();
        LayoutPass(root, null, default);
    }

    /// <summary>Lays out <paramref name="rect"/> and the tree below it; each rect is given its parent's size, found
    /// once as the pass walks down, where asking it would walk up the tree.</summary>
    private static void LayoutPass(RectTransform rect, RectTransform? parent, Vector2 parentSize)
    {
        if (parent is null) rect.Sync();
        else rect.Sync(parent, parentSize);
        // Only the object's interface parts: this runs for every element every frame.
        var parts = rect.InterfaceParts;
        foreach (var part in parts)
        {
            if (part is AspectRatioFitter { Enabled: true } a) a.Apply();
            else if (part is ContentSizeFitter { Enabled: true } f) f.Apply();
        }
        foreach (var part in parts)
            if (part is LayoutGroup { Enabled: true } g)
                g.SetLayout();
        // After its own fitters: its size as its children lay out in it.
        var size = parent is null ? rect.Size : rect.SizeIn(parent, parentSize);
        var transform = rect.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GameObject;
            if (child.ActiveSelf && rect.ChildRect(i, child) is { } crt)
                LayoutPass(crt, rect, size);
        }
    }

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Active root canvases, back to front, into a cleared <paramref name="list"/> (one per pass that walks
    /// them, kept from frame to frame).</summary>
    private List<Canvas> RootCanvases(List<Canvas> list)
    {
        list.Clear();
        _canvases.RemoveAll(static c => !c.IsAlive);
        foreach (var c in _canvases)
            if (c.IsActiveAndEnabled && c.IsRootCanvas)
                list.Add(c);
        // Insertion sort: stable, so equal orders keep the order the canvases were enabled in; the list is short.
        for (int i = 1; i < list.Count; i++)
        {
            var canvas = list[i];
            int j = i - 1;
            while (j >= 0 && CanvasOrder(list[j]) > CanvasOrder(canvas))
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = canvas;
        }
        return list;
    }

    private static long CanvasOrder(Canvas c) =>
        ((c.RenderMode == RenderMode.ScreenSpaceOverlay ? 1L : 0L) << 33) + ((long)c.SortingOrder - int.MinValue);

    public void Draw(DrawList list, Engine engine)
    {
        var elements = Collect(engine, _drawElements);
        var saved = list.Clip;
        foreach (var e in elements)
        {
            if (!e.Visible) continue;
            list.Clip = e.Clip;
            try { e.Graphic.Draw(list, _context, e); }
            catch (Exception ex) { RenderHook.Report(_reported, e.Graphic, $"{e.Graphic.GetType().Name} on \"{e.Graphic.GameObject.Name}\"", ex); }
        }
        list.Clip = saved;
        elements.Clear();
    }
}
