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
    private RectTransform? _icon;
    private Vector2 _offset;
    private bool _atBottom;

    private static readonly EngineLocal<System.Runtime.CompilerServices.StrongBox<Func<float>?>> Clearances =
        new(static _ => new System.Runtime.CompilerServices.StrongBox<Func<float>?>());

    /// <summary>Screen pixels at the bottom of the screen that an icon placed at the bottom stands above: the
    /// game's bottom bar (a tab bar) while it shows. Per engine; none unless the game sets it.</summary>
    public static Func<float>? BottomClearance
    {
        get => Clearances.Current?.Value;
        set => Clearances.Of(Engine.Current).Value = value;
    }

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
        _icon = icon;
        _offset = offset;
        _atBottom = anchor.Y == 0;
        KeepClear();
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

    /// <summary>A bottom icon stands above the game's bottom bar, followed every frame (the bar comes and goes with
    /// its scene while the ad plays).</summary>
    private void KeepClear()
    {
        if (_icon == null || !_atBottom)
            return;
        float clearance = BottomClearance?.Invoke() ?? 0;
        var wanted = _offset + new Vector2(0, MathF.Max(0, clearance));
        if (_icon.AnchoredPosition != wanted)
            _icon.AnchoredPosition = wanted;
    }

    protected override void Update()
    {
        if (_done)
            return;
        KeepClear();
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
