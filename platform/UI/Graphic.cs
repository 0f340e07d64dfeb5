using System.Numerics;
using System.Runtime.InteropServices;
using Platform.Core;
using Platform.Drawing;

namespace Platform.UI;

/// <summary>
/// An element that draws itself in its rect: the base of <see cref="Image"/> and <see cref="Text"/>. With
/// <see cref="RaycastTarget"/> on it can be hit by the pointer, which routes events to the handlers on it and
/// its ancestors; off, the pointer passes through to what is behind.
/// </summary>
public abstract class Graphic : Behaviour, Animation.IColorTarget
{
    private Color _color = Color.White;
    private float _alphaMultiplier = 1f;
    private Color _transitionTint = Color.White;

    public Color Color { get => _color; set => Set(ref _color, value); }

    public bool RaycastTarget { get; set; } = true;

    /// <summary>An extra opacity factor that controls fade (toggle marks, transitions) without touching <see cref="Color"/>.</summary>
    public float AlphaMultiplier { get => _alphaMultiplier; set => Set(ref _alphaMultiplier, value); }

    /// <summary>The tint the owning control's state transition applies (pressed, disabled …).</summary>
    internal Color TransitionTint { get => _transitionTint; set => Set(ref _transitionTint, value); }

    public RectTransform RectTransform => RectTransform.Of(GameObject, ref _rect);

    [NonSerialized] private RectTransform? _rect;

    /// <summary>The nearest canvas above (or on) this element.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>The colour drawn, before the canvas groups' alpha.</summary>
    public Color DrawColor
    {
        get
        {
            var c = Color * TransitionTint;
            return c with { A = c.A * AlphaMultiplier };
        }
    }

    protected override void Awake() => RectTransform.Of(GameObject);

    /// <summary>Adds this element's draw commands; coordinates are in its rect's local space.</summary>
    protected internal abstract void Populate(UIDrawContext context);

    /// <summary>Whether a point in local space hits this element (the rect by default).</summary>
    public virtual bool HitTest(Vector2 localPoint) => RectTransform.Rect.Contains(localPoint);

    /// <summary>A count of the changes of the settings this element draws by; a value set again as it is, bit for
    /// bit, is no change (controls set their tint every frame).</summary>
    private protected int Settings;

    private protected void Set<T>(ref T field, T value) where T : unmanaged
    {
        if (MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in field)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value))))
            return;
        field = value;
        Settings++;
    }

    private protected void SetReference<T>(ref T? field, T? value) where T : class
    {
        if (ReferenceEquals(field, value))
            return;
        field = value;
        Settings++;
    }

    /// <summary>Whether this element's commands follow only from its settings and what <see cref="ElementDraw"/>
    /// holds, so that its last ones can be added again while those hold.</summary>
    private protected virtual bool KeepsCommands => false;

    [NonSerialized] private KeptElement _kept;

    /// <summary>Adds this element's commands for <paramref name="e"/>: those of its last draw again while
    /// everything they were made from holds, else drawn afresh through <paramref name="context"/>.</summary>
    internal void Draw(DrawList list, UIDrawContext context, in UIElement e)
    {
        if (!KeepsCommands)
        {
            context.Begin(list, this, e.Camera, e.Layer, e.Order, e.Alpha);
            Populate(context);
            return;
        }
        var rect = RectTransform;
        var now = new ElementDraw(Settings, Transform.Version, rect.Rect, rect.Pivot, e.Alpha, e.Layer, e.Order, e.Camera,
            e.Camera?.PlacementNow ?? default, TextMeasure.Current);
        if (_kept.AddTo(list, now))
            return;
        int first = list.Count;
        _kept.Drop();
        context.Begin(list, this, e.Camera, e.Layer, e.Order, e.Alpha);
        Populate(context);
        _kept.Keep(list, first, now);
    }
}
