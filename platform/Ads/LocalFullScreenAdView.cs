using System.Globalization;
using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using static Platform.UI.OverlayCanvas;

namespace Platform.Ads;

/// <summary>
/// The local network's full-screen test ad (a rewarded video, an interstitial or an app-open ad): a card over
/// everything, marked as a test ad, that plays for a few seconds (a moving film strip and a progress bar). A
/// rewarded video has a skip button while it plays; played to the end it pays out. Every kind then shows a close
/// button and closes itself after the end card's time; skipped (or closed early by the network's setting) it
/// closes without paying. Counts unscaled time.
/// </summary>
public sealed class LocalFullScreenAdView : Behaviour
{
    /// <summary>What to play: its ad unit, its length, the end card's time and, when not negative, when to close it early.</summary>
    public sealed record Settings(string AdUnitId, float Seconds, float EndCardSeconds, float CloseAt, LocalAdKind Kind = LocalAdKind.Rewarded);

    private const int SortingOrder = 5000;
    private static readonly Color Film = new(0.13f, 0.11f, 0.2f);
    private static readonly Color Accent = new(1f, 0.78f, 0.23f);

    private Settings _settings = new("", 3, 1, -1);
    private float _time;
    private bool _paid;
    private bool _closed;
    private Text? _caption;
    private Text? _countdown;
    private Image? _progress;
    private RectTransform? _strip;
    private GameObject? _skip;
    private GameObject? _close;

    /// <summary>Raised once, when the video has played to its end.</summary>
    public event Action? Rewarded;

    /// <summary>Raised once, when the video leaves the screen.</summary>
    public event Action? Closed;

    public float Elapsed => _time;

    public bool Paid => _paid;

    public static LocalFullScreenAdView Create(Transform parent, Settings settings)
    {
        var canvas = OverlayCanvas.Create(settings.Kind + "Ad", parent, SortingOrder);
        var go = canvas.GameObject;
        var view = go.AddComponent<LocalFullScreenAdView>();
        view._settings = settings;
        view.Build(canvas.RectTransform);
        return view;
    }

    private void Build(RectTransform root)
    {
        // The backdrop takes every touch: nothing behind the video can be pressed.
        Paint(RectTransform.Create("Backdrop", root).Stretch(), Film, hit: true);
        _strip = RectTransform.Create("Strip", root).Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 160), new Vector2(2400, 360));
        for (int i = 0; i < 12; i++)
        {
            var frame = RectTransform.Create("Frame " + i, _strip).Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f),
                new Vector2(i * 200, 0), new Vector2(180, 300));
            Paint(frame, Color.Lerp(new Color(0.35f, 0.55f, 0.95f), new Color(0.95f, 0.45f, 0.55f), i % 4 / 3f), 18);
        }
        Label(root, "TestAd", "TEST AD  \u00b7  " + _settings.AdUnitId, new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(1000, 70), 40,
            new Color(1, 1, 1, 0.6f));
        _caption = Label(root, "Caption", Title, new Vector2(0.5f, 0.5f), new Vector2(0, 520), new Vector2(1000, 120), 72, Color.White);
        _countdown = Label(root, "Countdown", "", new Vector2(0.5f, 0.5f), new Vector2(0, -220), new Vector2(1000, 100), 54, Accent);
        var bar = RectTransform.Create("Progress", root).Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, -340), new Vector2(800, 36));
        Paint(bar, new Color(1, 1, 1, 0.2f), 18);
        _progress = Paint(RectTransform.Create("Fill", bar).Set(Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero), Accent, 18);
        _skip = Pill(root, "Skip", "Skip", new Vector2(1, 1), new Vector2(-150, -120), new Color(1, 1, 1, 0.25f), Skip);
        _close = Pill(root, "Close", "Close", new Vector2(0.5f, 0.5f), new Vector2(0, -520), new Color(0.37f, 0.78f, 0.35f), Skip);
        _close.SetActive(false);
        Refresh();
    }

    protected override void Update()
    {
        if (_closed)
            return;
        _time += Time.UnscaledDeltaTime;
        if (_settings.CloseAt >= 0 && !_paid && _time >= _settings.CloseAt)
        {
            Close();
            return;
        }
        if (!_paid && _time >= _settings.Seconds)
        {
            _paid = true;
            Rewarded?.Invoke();
        }
        if (_paid && _time >= _settings.Seconds + _settings.EndCardSeconds)
        {
            Close();
            return;
        }
        Refresh();
    }

    private string Title => _settings.Kind switch
    {
        LocalAdKind.Interstitial => "Interstitial ad",
        LocalAdKind.AppOpen => "App-open ad",
        _ => "Rewarded video",
    };

    /// <summary>The skip button while playing, the close button after the end.</summary>
    public void Skip() => Close();

    private void Close()
    {
        if (_closed)
            return;
        _closed = true;
        Closed?.Invoke();
        EngineObject.Destroy(GameObject);
    }

    private void Refresh()
    {
        float seconds = System.Math.Max(_settings.Seconds, 0.01f);
        float done = System.Math.Clamp(_time / seconds, 0, 1);
        if (_progress != null)
            _progress.RectTransform.AnchorMax = new Vector2(done, 1);
        if (_strip != null)
            _strip.AnchoredPosition = new Vector2(-(_time * 240 % 800), 160);
        bool rewarded = _settings.Kind == LocalAdKind.Rewarded;
        string left = ((int)System.Math.Ceiling(seconds - _time)).ToString(CultureInfo.InvariantCulture);
        if (_countdown != null)
            _countdown.Value = rewarded ? (_paid ? "Reward earned!" : "Reward in " + left) : (_paid ? "" : "Closes in " + left);
        if (_caption != null)
            _caption.Value = _paid ? "Thanks for watching" : Title;
        _skip?.SetActive(!_paid && rewarded);
        _close?.SetActive(_paid);
    }

    private static GameObject Pill(RectTransform parent, string name, string label, Vector2 anchor, Vector2 position, Color color, Action onClick)
    {
        var rect = RectTransform.Create(name, parent).Set(anchor, anchor, new Vector2(0.5f), position, new Vector2(240, 110));
        var face = Paint(rect, color, 55, hit: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(onClick);
        Label(rect, "Text", label, new Vector2(0.5f), Vector2.Zero, new Vector2(240, 110), 48, Color.White);
        return rect.GameObject;
    }
}
