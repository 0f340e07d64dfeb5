using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;

namespace Platform.Ads;

/// <summary>
/// The local network's audio test ad: a small round icon that says it is playing an audio ad and counts down (no
/// sound is made); the game goes on under it. Counts unscaled time.
/// </summary>
public sealed class LocalAudioAdView : Behaviour
{
    private const int SortingOrder = 4500;

    private float _seconds;
    private float _time;
    private Image? _ring;
    private bool _done;

    /// <summary>Raised once, when the ad has played or was removed.</summary>
    public event Action? Closed;

    public static LocalAudioAdView Create(Transform parent, string position, int offsetX, int offsetY, int size, float seconds)
    {
        var go = new GameObject("AudioAd") { Layer = "UI" };
        go.Transform.SetParent(parent, false);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        canvas.OverrideSorting = true;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ConstantPixelSize;
        var view = go.AddComponent<LocalAudioAdView>();
        view._seconds = seconds;
        view.Build(canvas.RectTransform, position, offsetX, offsetY, size);
        return view;
    }

    /// <summary>The anchor of a position name ("TopLeft" ... "BottomRight", "Centered..."), bottom centre when unknown.</summary>
    public static Vector2 Anchor(string position)
    {
        string p = position.ToLowerInvariant();
        float x = p.Contains("left", StringComparison.Ordinal) ? 0f : p.Contains("right", StringComparison.Ordinal) ? 1f : 0.5f;
        float y = p.StartsWith("top", StringComparison.Ordinal) ? 1f : p.StartsWith("bottom", StringComparison.Ordinal) ? 0f : 0.5f;
        if (!p.StartsWith("top", StringComparison.Ordinal) && !p.StartsWith("bottom", StringComparison.Ordinal) && !p.StartsWith("center", StringComparison.Ordinal))
            return new Vector2(0.5f, 0f);
        return new Vector2(x, y);
    }

    private void Build(RectTransform root, string position, int offsetX, int offsetY, int size)
    {
        var anchor = Anchor(position);
        float d = LocalBannerView.Density;
        float s = Math.Max(size, 40) * d;
        // Clear of the screen edge (and of a banner there) by a margin.
        var offset = new Vector2((0.5f - anchor.X) * 2 * 12 * d + offsetX * d, (0.5f - anchor.Y) * 2 * 70 * d + offsetY * d);
        var icon = RectTransform.Create("Icon", root).Set(anchor, anchor, anchor, offset, new Vector2(s, s));
        _ring = icon.GameObject.AddComponent<Image>();
        _ring.Color = new Color(0.45f, 0.3f, 0.85f);
        _ring.CornerRadius = s / 2;
        _ring.RaycastTarget = false;
        var inner = RectTransform.Create("Face", icon).Stretch(5 * d, 5 * d, 5 * d, 5 * d);
        var face = inner.GameObject.AddComponent<Image>();
        face.Color = new Color(0.16f, 0.12f, 0.3f);
        face.CornerRadius = s / 2 - 5 * d;
        face.RaycastTarget = false;
        var text = RectTransform.Create("Text", inner).Stretch().GameObject.AddComponent<Text>();
        text.Value = "AUDIO\nTEST AD";
        text.FontSize = s * 0.17f;
        text.Bold = true;
        text.Color = Color.White;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
    }

    protected override void Update()
    {
        if (_done)
            return;
        _time += Time.UnscaledDeltaTime;
        if (_ring != null)
            _ring.Color = Color.Lerp(new Color(0.45f, 0.3f, 0.85f), new Color(1f, 0.78f, 0.23f), 0.5f + 0.5f * MathF.Sin(_time * 4));
        if (_time >= _seconds)
            Close();
    }

    public void Close()
    {
        if (_done)
            return;
        _done = true;
        Closed?.Invoke();
        EngineObject.Destroy(GameObject);
    }
}
