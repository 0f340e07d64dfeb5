using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;

namespace Platform.Ads;

/// <summary>
/// The local network's test banner: a strip 320 wide at the screen's density, at one of the nine positions, marked
/// as a test ad with its ad-unit id. Drawn in screen pixels above the game's interface, below full-screen ads.
/// </summary>
public sealed class LocalBannerView : Behaviour
{
    private const int SortingOrder = 4000;
    public const float Width = 320;
    public const float Height = 50;

    private Text? _text;

    /// <summary>Screen pixels per banner unit on this screen.</summary>
    public static float Density => MathF.Max(1f, Engine.Current.Screen.Dpi / 160f);

    public static LocalBannerView Create(Transform parent, string adUnitId, int position)
    {
        var go = new GameObject("Banner") { Layer = "UI" };
        go.Transform.SetParent(parent, false);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        canvas.OverrideSorting = true;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ConstantPixelSize;
        scaler.ScaleFactor = 1f;
        go.AddComponent<GraphicRaycaster>();
        var view = go.AddComponent<LocalBannerView>();
        view.Build(canvas.RectTransform, adUnitId, position);
        return view;
    }

    private void Build(RectTransform root, string adUnitId, int position)
    {
        // 0 1 2 along the top, 3 centred, 4 5 at the middle of the sides, 6 7 8 along the bottom.
        float x = position switch { 0 or 4 or 6 => 0f, 2 or 5 or 8 => 1f, _ => 0.5f };
        float y = position switch { 0 or 1 or 2 => 1f, 6 or 7 or 8 => 0f, _ => 0.5f };
        float d = Density;
        var strip = RectTransform.Create("Strip", root).Set(new Vector2(x, y), new Vector2(x, y), new Vector2(x, y), Vector2.Zero,
            new Vector2(Width * d, Height * d));
        var face = strip.GameObject.AddComponent<Image>();
        face.Color = new Color(0.98f, 0.96f, 0.9f);
        // The test banner leads nowhere, so it takes no touches from the game under it.
        face.RaycastTarget = false;
        var edge = RectTransform.Create("Badge", strip).Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f),
            new Vector2(6 * d, 0), new Vector2(44 * d, 30 * d));
        var badge = edge.GameObject.AddComponent<Image>();
        badge.Color = new Color(1f, 0.78f, 0.23f);
        badge.CornerRadius = 6 * d;
        Label(RectTransform.Create("Text", edge).Stretch(), "Ad", 15 * d, new Color(0.2f, 0.15f, 0.1f));
        var textRect = RectTransform.Create("Text", strip).Stretch(56 * d, 0, 6 * d, 0);
        _text = Label(textRect, "Test banner  \u00b7  " + adUnitId, 15 * d, new Color(0.25f, 0.22f, 0.3f));
    }

    private static Text Label(RectTransform rect, string value, float size, Color color)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Bold = true;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        return text;
    }
}
