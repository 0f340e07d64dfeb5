using System.Numerics;
using Platform.Core;
using Platform.Drawing;

namespace Platform.UI;

/// <summary>Full-screen canvases over the game's own, for what the local stand-ins draw on top of everything (test
/// ads, the sandbox store's card): scaled from the 1080 x 1920 reference, with their own sorting order.</summary>
public static class OverlayCanvas
{
    public static Canvas Create(string name, Transform parent, int sortingOrder)
    {
        var go = new GameObject(name) { Layer = "UI" };
        go.Transform.SetParent(parent, false);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        canvas.OverrideSorting = true;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1080, 1920);
        scaler.MatchWidthOrHeight = 0.5f;
        go.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>A flat, optionally rounded colour on the rect; <paramref name="hit"/> makes it take touches.</summary>
    public static Image Paint(RectTransform rect, Color color, float radius = 0, bool hit = false)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        image.RaycastTarget = hit;
        return image;
    }

    /// <summary>A bold, centred label that takes no touches.</summary>
    public static Text Label(RectTransform parent, string name, string value, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        var rect = RectTransform.Create(name, parent).Set(anchor, anchor, new Vector2(0.5f), position, size);
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Bold = true;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        return text;
    }
}
