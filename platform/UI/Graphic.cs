using System.Numerics;
using Platform.Core;

namespace Platform.UI;

/// <summary>
/// An element that draws itself in its rect: the base of <see cref="Image"/> and <see cref="Text"/>. With
/// <see cref="RaycastTarget"/> on it can be hit by the pointer, which routes events to the handlers on it and
/// its ancestors; off, the pointer passes through to what is behind.
/// </summary>
public abstract class Graphic : Behaviour, Animation.IColorTarget
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>An extra opacity factor that controls fade (toggle marks, transitions) without touching <see cref="Color"/>.</summary>
    public float AlphaMultiplier { get; set; } = 1f;

    /// <summary>The tint the owning control's state transition applies (pressed, disabled …).</summary>
    internal Color TransitionTint { get; set; } = Color.White;

    public RectTransform RectTransform => RectTransform.Of(GameObject);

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
}
