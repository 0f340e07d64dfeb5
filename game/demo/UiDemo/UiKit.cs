/*
 * Builds the demo's widgets in code, each as a small tree of rects with images, text and at most
 * one interactive component. Rect and Fill create and place a node, Paint, Sprite and Label give
 * it something to draw, and the larger builders combine these steps before wiring up a control.
 * Creation order matters within a parent: shadows and tracks are made before the faces and knobs
 * that must cover them. The class holds no state beyond its colours, so callers own what is
 * returned and attach their own listeners.
 */
using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;

namespace HexKitchen.Demo.UiDemo;

/// <summary>Builders for the demo's widgets: rounded panels with shadows, sliced sprites, labels, sprite
/// buttons, switches and sliders, all in 1080 x 1920 reference units.</summary>
internal static class UiKit
{
    public static readonly Color Brown = Hex("#5B3A24");
    public static readonly Color SoftBrown = Hex("#A57C5B");
    public static readonly Color Orange = Hex("#F29A3F");
    public static readonly Color Green = Hex("#5FC65A");
    public static readonly Color Gold = Hex("#FFC83A");
    public static readonly Color Shadow = new(0.12f, 0.05f, 0.15f, 0.28f);

    /// <summary>
    /// Text that does not parse gives white instead of an error, so a mistyped colour shows up only
    /// on screen.
    /// </summary>
    public static Color Hex(string hex) => Color.TryParseHex(hex, out var c) ? c : Color.White;

    /// <summary>
    /// Passes one point as both anchors, so the rect does not stretch with its parent: size is its
    /// full size and pos the offset from that point.
    /// </summary>
    public static RectTransform Rect(string name, RectTransform parent, Vector2 anchor, Vector2 pivot, Vector2 pos, Vector2 size) =>
        RectTransform.Create(name, parent).Set(anchor, anchor, pivot, pos, size);

    public static RectTransform Fill(string name, RectTransform parent, float inset = 0) =>
        RectTransform.Create(name, parent).Stretch(inset, inset, inset, inset);

    /// <summary>
    /// Images ignore pointer hits unless asked, so decoration laid over a control does not take its
    /// input.
    /// </summary>
    public static Image Paint(RectTransform rt, Color color, float radius = 0, bool hit = false)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        image.RaycastTarget = hit;
        return image;
    }

    /// <summary>A rounded panel with a soft shadow below it; returns the panel's face.</summary>
    public static Image Panel(string name, RectTransform parent, Color color, float radius, float shadow = 12)
    {
        var holder = parent;
        if (shadow > 0)
        {
            // Made before the face, so the face covers all but the strip that the downward offset
            // leaves showing.
            var s = Fill(name + " shadow", holder);
            s.AnchoredPosition = new Vector2(0, -shadow);
            Paint(s, Shadow, radius);
        }
        return Paint(Fill(name, holder), color, radius, hit: true);
    }

    public static Text Label(RectTransform parent, string name, string value, float size, Color color,
        TextAnchor align = TextAnchor.MiddleCenter, bool bold = false, bool shadow = false)
    {
        var rt = Fill(name, parent);
        var t = rt.GameObject.AddComponent<Text>();
        t.Value = value;
        t.FontSize = size;
        t.Color = color;
        t.Alignment = align;
        t.Bold = bold;
        t.RaycastTarget = false;
        // Long text shrinks to fit, down to half the requested size: 40 may drop to 20 but never
        // grows past 40.
        t.ResizeTextForBestFit = true;
        t.ResizeTextMaxSize = size;
        t.ResizeTextMinSize = size * 0.5f;
        if (shadow) t.ShadowColor = new Color(0, 0, 0, 0.3f);
        return t;
    }

    /// <summary>A sliced sprite in a rect; <paramref name="borderScale"/> above 1 draws the borders thicker.</summary>
    public static Image Sprite(RectTransform rt, Sprite sprite, float borderScale = 1, bool hit = false, Color? tint = null)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        // A sprite without borders has nothing to slice, so it is drawn whole and keeps its
        // proportions.
        image.Type = sprite.Border == Vector4.Zero ? ImageType.Simple : ImageType.Sliced;
        // The multiplier is the inverse of the scale: a borderScale of 2 gives 0.5, which doubles
        // the border thickness. Zero is not a usable scale.
        image.PixelsPerUnitMultiplier = 1 / borderScale;
        image.PreserveAspect = sprite.Border == Vector4.Zero;
        image.RaycastTarget = hit;
        image.Color = tint ?? Color.White;
        return image;
    }

    /// <summary>A button drawn with a sliced button sprite that swaps to <paramref name="disabled"/> when it
    /// cannot be used, and dips when pressed.</summary>
    public static Button SpriteButton(RectTransform parent, string name, string label, Sprite face, Sprite? disabled, float fontSize,
        Color? textColor = null)
    {
        // The button takes its parent's whole area, so the caller sizes it through the parent.
        var root = Fill(name, parent);
        var image = Sprite(root, face, hit: true);
        var text = RectTransform.Create("Label", root).Stretch(16, 14, 16, 6);
        var t = text.GameObject.AddComponent<Text>();
        t.Value = label;
        t.FontSize = fontSize;
        t.Bold = true;
        t.Color = textColor ?? Color.White;
        t.Alignment = TextAnchor.MiddleCenter;
        t.ResizeTextForBestFit = true;
        t.ResizeTextMaxSize = fontSize;
        t.ResizeTextMinSize = fontSize * 0.5f;
        t.RaycastTarget = false;
        // Only the default white lettering gets a shadow; passing a colour, even white, turns it
        // off.
        if (textColor is null) t.ShadowColor = new Color(0, 0, 0, 0.3f);
        var button = root.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Transition = Transition.SpriteSwap;
        button.SpriteState = new SpriteState(null, null, disabled);
        button.PressedScale = 0.94f;
        return button;
    }

    /// <summary>An on/off switch: a pill that turns green with its knob on the right while on.</summary>
    public static Toggle Switch(RectTransform parent, string name, bool on)
    {
        // Sits against the middle of the parent's right edge. The corner radius of 38 used below
        // is half the height of 76, which makes the ends round.
        var root = Rect(name, parent, new Vector2(1, 0.5f), new Vector2(1, 0.5f), Vector2.Zero, new Vector2(150, 76));
        var track = Paint(Fill("Track", root), Hex("#D9CBB8"), 38, hit: true);
        var onFill = Paint(Fill("On", root), Green, 38);
        // The centre lies 38 from the left edge and the knob's radius is 31, leaving a gap of 7,
        // the same as above and below: (76 - 62) / 2.
        var knob = Rect("Knob", root, new Vector2(0, 0.5f), new Vector2(0.5f), new Vector2(38, 0), new Vector2(62, 62));
        var knobShadow = Rect("KnobShadow", knob, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, -4), new Vector2(62, 62));
        Paint(knobShadow, Shadow, 31);
        Paint(Fill("KnobFace", knob), Color.White, 31);
        var toggle = root.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = track;
        toggle.Graphic = onFill;
        toggle.SetIsOnWithoutNotify(on);
        // Moves the knob by switching its anchor between the left and right edges. In the 150-wide
        // pill its centre goes from 38 to 150 - 38 = 112.
        void Place(bool value)
        {
            var anchor = new Vector2(value ? 1 : 0, 0.5f);
            knob.Set(anchor, anchor, new Vector2(0.5f), new Vector2(value ? -38 : 38, 0), knob.SizeDelta);
        }
        // The state was set without notifying, so the knob has to be placed by hand this once;
        // later changes arrive through the listener.
        Place(on);
        toggle.OnValueChanged.AddListener(Place);
        return toggle;
    }

    public static Slider Slider(RectTransform parent, string name, float value)
    {
        var root = Fill(name, parent);
        var track = Rect("Track", root, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        // Replaces the zero-sized placement with a stretch across the root, 26 in from two
        // opposite sides, so the bar is thinner than the handle's area.
        track.Stretch(0, 26, 0, 26);
        Paint(track, Hex("#E9DAC4"), 14, hit: true);
        var fillArea = Fill("Fill Area", track);
        var fill = Fill("Fill", fillArea);
        Paint(fill, Orange, 14);
        var handleArea = Fill("Handle Area", root);
        // Keeps the handle's centre 30 inside each end; with a half width of 35 it overhangs the
        // root by only 5 at the extremes.
        handleArea.Stretch(30, 0, 30, 0);
        var handle = Rect("Handle", handleArea, new Vector2(0, 0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(70, 70));
        var hs = Rect("Shadow", handle, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, -5), new Vector2(70, 70));
        Paint(hs, Shadow, 35);
        Paint(Fill("Ring", handle), Orange, 35);
        // An inset of 9 leaves a face of 70 - 18 = 52, hence the radius of 26, with the orange
        // ring visible around it.
        Paint(Fill("Face", handle, 9), Color.White, 26, hit: true);
        var slider = root.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.TargetGraphic = null;
        slider.Transition = Transition.None;
        // Set after the fill and handle are assigned, and without raising the change event.
        slider.SetValueWithoutNotify(value);
        return slider;
    }
}
