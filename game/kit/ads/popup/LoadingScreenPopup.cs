/*
 * Drives an ad break as a coroutine guarded by a per-frame timeout. Show stores the request and
 * starts Showing, which raises the panel through State, counts down, then polls the ad unit and
 * runs the show or the fail action, unless Hide has dropped them. Update calls Hide once the panel
 * has been up too long, and a return to the foreground does the same. Waits use real or unscaled
 * time because raising the panel may set the game's time scale to 0.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;

namespace Ravelo.AdNetworks;

/// <summary>
/// The ad-break screen: covers the game with a panel and a countdown, optionally stops game time, then waits up to
/// 4 s (real time) for the ad unit to be loaded and runs the caller's show action, else its fail action. It stays
/// up until the safety hide, max(countdown, 4) + 0.2 s after it appeared, or a return to the foreground. Main thread.
/// </summary>
public sealed class LoadingScreenPopup : SingletonMono<LoadingScreenPopup>
{
    public const float TIME_TO_SHOW = 4f;
    private const int SortingOrder = 4800;

    private GameObject? _panel;
    private GameObject? _panelBlack;
    private GameObject? _counterPanel;
    private Text? _textCountdown;
    private bool _isAlreadyShowing;
    /// <summary>
    /// Seconds spent polling the ad unit. Hide sets it to 5, past TIME_TO_SHOW, which ends the
    /// polling together with the cleared flag.
    /// </summary>
    private float _timer;
    private float _timeEnabled;
    private float _defaultTimeScale = 1f;
    private IAdUnit? _adUnit;
    private Action? _actionOnShow;
    private Action? _actionOnFail;
    private LoadingScreenPopupSettings? _timingsCurrent;
    /// <summary>
    /// Held in a field because OnDestroy must remove the very delegate that was added.
    /// </summary>
    private Action<bool>? _onPause;

    public bool IsAdsBreak { get; set; }

    /// <summary>
    /// A request without timings falls back to the global ones, so its first number and its timeout
    /// come from there.
    /// </summary>
    public LoadingScreenPopupSettings Timings => _timingsCurrent ?? LoadingScreenPopupSettings.Global;

    public int StartingCount => Timings.startingCount.Value;

    public float TimeSinceShowed => Time.RealtimeSinceStartup - _timeEnabled;

    /// <summary>The countdown text as shown now.</summary>
    public string CountdownText => _textCountdown?.Value ?? "";

    public GameObject? BlackCover => _panelBlack;

    public GameObject? CounterPanel => _counterPanel;

    public bool State
    {
        get => _panel != null && _panel.ActiveInHierarchy;
        set => SetState(value);
    }

    internal override void OnCreateSingleton()
    {
        if (_panel == null)
            Build();
        _panel!.SetActive(false);
        _onPause = paused =>
        {
            // True is the way into the background, which leaves the popup as it is; only the
            // return closes it.
            if (paused)
                return;
            Hide();
            State = false;
        };
        EngineBehaviourEvents.OnApplicationPauseEvent.Add(_onPause);
    }

    protected override void OnDestroy()
    {
        if (_onPause is not null)
            EngineBehaviourEvents.OnApplicationPauseEvent.Remove(_onPause);
        base.OnDestroy();
    }

    public void Show(IAdUnit unit, Action? onShow, Action? onFail, LoadingScreenPopupSettings? timings)
    {
        // One request at a time: a call during another gets its own onFail at once and leaves the
        // running one untouched. Only Hide clears the flag, so this still holds after the show or
        // fail action has run.
        if (_isAlreadyShowing)
        {
            RvLogger.Log("Ad-break: Already visible");
            onFail?.Invoke();
            return;
        }
        RvLogger.Log("Ad-break: Show popup");
        // Must be set before StartingCount is read below, since that goes through Timings.
        _timingsCurrent = timings;
        _adUnit = unit;
        _actionOnShow = onShow;
        _actionOnFail = onFail;
        IsAdsBreak = timings is not null;
        // Without timings there is practically no countdown: 0.001 s is shared by all its steps.
        float countdown = timings is not null ? timings.timeToShow.Value : 0.001f;
        int count = StartingCount;
        StartCoroutine(Showing(countdown, count));
    }

    private IEnumerator Showing(float countdown, int count)
    {
        // The loop runs from count down to 0, which is count + 1 steps: 3 s from 2 gives 1 s each
        // for 2, 1 and 0. The added 1 also keeps a count of 0 from dividing by zero.
        float step = countdown / (count + 1);
        State = true;
        _isAlreadyShowing = true;
        for (int n = count; n >= 0; n--)
        {
            if (_textCountdown != null)
                _textCountdown.Value = n.ToString(CultureInfo.InvariantCulture);
            yield return new WaitForSecondsRealtime(step);
        }
        yield return null;
        _timer = 0;
        // If Hide came during the countdown, the flag is already false: the loop is skipped and
        // the fail action below is null, so nothing is called.
        while (_isAlreadyShowing && _timer < TIME_TO_SHOW)
        {
            _timer += Time.UnscaledDeltaTime;
            if (_adUnit?.Status == AdStatus.LOADED)
            {
                RvLogger.Log("Ad-break: Invoke Show Action!");
                _panelBlack?.SetActive(true);
                // Gives the black cover one frame before the show action. The action is read after
                // this wait, so a Hide in that frame leaves nothing to run.
                yield return null;
                var show = _actionOnShow;
                _actionOnFail = null;
                show?.Invoke();
                yield break;
            }
            yield return null;
        }
        RvLogger.Log("Ad-break: Invoke FAIL Action!");
        _actionOnFail?.Invoke();
    }

    protected override void Update()
    {
        if (_panel == null || !_panel.ActiveSelf)
            return;
        // Counted from the last time State was set to true: a countdown of 3 s hides after 4.2 s,
        // one of 6 s after 6.2 s.
        if (TimeSinceShowed > MathF.Max(Timings.timeToShow.Value, TIME_TO_SHOW) + 0.2f)
            Hide();
    }

    /// <summary>
    /// Drops both actions without calling them and frees the popup for the next Show.
    /// </summary>
    private void Hide()
    {
        _adUnit = null;
        _actionOnShow = null;
        _actionOnFail = null;
        _isAlreadyShowing = false;
        _timer = 5;
        State = false;
    }

    private void SetState(bool value)
    {
        if (_panel == null)
            return;
        // One above the first number. Showing overwrites it before its first wait, so it stays
        // visible only when State is set directly.
        if (value && _textCountdown != null)
            _textCountdown.Value = (StartingCount + 1).ToString(CultureInfo.InvariantCulture);
        bool wasActive = _panel.ActiveSelf;
        _panel.SetActive(value);
        _panelBlack?.SetActive(false);
        if (LoadingScreenPopupSettings.Global.isTimeStop)
        {
            // The scale is saved only when the panel goes from hidden to shown; a second true
            // would otherwise save the 0 set here, and hiding would leave the game stopped. The
            // switch comes from the global settings, even when the request has its own timings.
            if (value && !wasActive)
            {
                _defaultTimeScale = Time.TimeScale;
                Time.TimeScale = 0;
            }
            else if (!value)
            {
                Time.TimeScale = _defaultTimeScale;
            }
        }
        if (value)
            _timeEnabled = Time.RealtimeSinceStartup;
    }

    private void Build()
    {
        var go = new GameObject("AdBreakCanvas") { Layer = "UI" };
        go.Transform.SetParent(Transform, false);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        canvas.OverrideSorting = true;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1080, 1920);
        scaler.MatchWidthOrHeight = 0.5f;
        go.AddComponent<GraphicRaycaster>();
        _panel = go;
        var root = canvas.RectTransform;
        // The backdrop takes the touches, so they do not reach the game under it.
        Paint(RectTransform.Create("Backdrop", root).Stretch(), new Color(0.08f, 0.06f, 0.12f, 0.85f), 0, true);
        var counter = RectTransform.Create("Counter", root).Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(640, 520));
        Paint(counter, new Color(0.2f, 0.17f, 0.3f), 48, false);
        _counterPanel = counter.GameObject;
        Label(counter, "Title", "Ad break", new Vector2(0, 150), 72, Color.White);
        _textCountdown = Label(counter, "Countdown", "", new Vector2(0, -40), 160, new Color(1f, 0.78f, 0.23f));
        Label(counter, "Hint", "An ad starts in a moment", new Vector2(0, -190), 40, new Color(1, 1, 1, 0.7f));
        var black = RectTransform.Create("Black", root).Stretch();
        Paint(black, new Color(0, 0, 0), 0, true);
        _panelBlack = black.GameObject;
        _panelBlack.SetActive(false);
    }

    private static void Paint(RectTransform rect, Color color, float radius, bool hit)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        image.RaycastTarget = hit;
    }

    private static Text Label(RectTransform parent, string name, string value, Vector2 position, float size, Color color)
    {
        // The box is 1.4 times the font size high: the countdown's 160 gives 224.
        var rect = RectTransform.Create(name, parent).Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), position, new Vector2(600, size * 1.4f));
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
