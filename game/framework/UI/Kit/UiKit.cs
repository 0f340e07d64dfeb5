using System.Numerics;
using Platform.Art;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;

namespace Vantor.Common.UI;

/// <summary>
/// Builders for screens made in code, in 1080 x 1920 reference units: screen canvases, stretched and placed
/// rects, painted and rounded panels, sprites, labels, buttons, bars, switches, sliders, scroll lists and the
/// parts of a popup. Sprites come from the procedural sprite provider; a sprite with a 9-slice border is drawn
/// sliced, any other keeps its aspect. Every builder must run on the engine's thread, inside a scene build or
/// a template.
/// </summary>
public static partial class UiKit
{
    /// <summary>The atlas of the framework's popups and widgets.</summary>
    public const string Atlas = "popups";

    /// <summary>The reference resolution every size and position here is given in.</summary>
    public static readonly Vector2 Reference = new(1080, 1920);

    public static readonly Color Ink = Hex("#5B3A24");
    public static readonly Color SoftInk = Hex("#A57C5B");
    public static readonly Color Cream = new(1f, 0.965f, 0.90f);
    public static readonly Color Orange = Hex("#F29A3F");
    public static readonly Color Green = Hex("#5FC65A");
    public static readonly Color Gold = Hex("#FFC83A");
    /// <summary>The soft shadow under panels and knobs.</summary>
    public static readonly Color Shadow = new(0.12f, 0.05f, 0.15f, 0.28f);
    /// <summary>The drop shadow of light text on coloured faces.</summary>
    public static readonly Color TextShadow = new(0, 0, 0, 0.3f);

    public static readonly Vector2 Centre = new(0.5f);

    public static Color Hex(string hex) => Color.TryParseHex(hex, out var c) ? c : Color.White;

    public static Sprite Art(string name) => Art(Atlas, name);

    public static Sprite Art(string atlas, string name) => SpriteProvider.Shared.GetSprite(atlas, name);

    /// <summary>A full-screen overlay canvas scaled from the reference resolution, taking touches.</summary>
    public static (GameObject Root, RectTransform Rect) Screen(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name) { Layer = "UI" };
        var canvas = go.AddComponent<Canvas>();
        if (sortingOrder != 0)
        {
            canvas.SortingOrder = sortingOrder;
            canvas.OverrideSorting = true;
        }
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = Reference;
        scaler.MatchWidthOrHeight = 0.5f;
        go.AddComponent<GraphicRaycaster>();
        return (go, canvas.RectTransform);
    }

    /// <summary>A child rect filling its parent, less <paramref name="inset"/> on every side.</summary>
    public static RectTransform Stretch(string name, RectTransform parent, float inset = 0) =>
        RectTransform.Create(name, parent).Stretch(inset, inset, inset, inset);

    public static RectTransform Stretch(string name, RectTransform parent, float left, float bottom, float right, float top) =>
        RectTransform.Create(name, parent).Stretch(left, bottom, right, top);

    /// <summary>A child rect of a fixed size whose pivot sits at <paramref name="position"/> from the anchor point.</summary>
    public static RectTransform Place(string name, RectTransform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) =>
        RectTransform.Create(name, parent).Set(anchor, anchor, pivot ?? Centre, position, size);

    /// <summary>A flat colour, rounded by <paramref name="radius"/>; <paramref name="hit"/> makes it take touches.</summary>
    public static Image Paint(RectTransform rect, Color color, float radius = 0, bool hit = false)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        image.RaycastTarget = hit;
        return image;
    }

    /// <summary>A rounded panel filling <paramref name="parent"/> with a soft shadow <paramref name="shadow"/> units
    /// below it; returns the panel's face, which takes touches.</summary>
    public static Image Panel(string name, RectTransform parent, Color color, float radius, float shadow = 12)
    {
        if (shadow > 0)
        {
            var under = Stretch(name + " shadow", parent);
            under.AnchoredPosition = new Vector2(0, -shadow);
            Paint(under, Shadow, radius);
        }
        return Paint(Stretch(name, parent), color, radius, hit: true);
    }

    /// <summary>A sprite in <paramref name="rect"/>: sliced when it has a 9-slice border (<paramref name="borderScale"/>
    /// above 1 draws the borders thicker), else whole with its aspect kept.</summary>
    public static Image Sprite(RectTransform rect, Sprite sprite, Color? tint = null, bool hit = false, float borderScale = 1)
    {
        var image = rect.GameObject.AddComponent<Image>();
        bool sliced = sprite.Border != Vector4.Zero;
        image.Sprite = sprite;
        image.Type = sliced ? ImageType.Sliced : ImageType.Simple;
        image.PixelsPerUnitMultiplier = 1 / borderScale;
        image.PreserveAspect = !sliced;
        image.Color = tint ?? Color.White;
        image.RaycastTarget = hit;
        return image;
    }

    /// <summary>A sprite of the framework's atlas by name ("popup_panel", "button_green", "star_yellow" …).</summary>
    public static Image Sprite(RectTransform rect, string name, Color? tint = null, bool hit = false, float borderScale = 1) =>
        Sprite(rect, Art(name), tint, hit, borderScale);
}
