/*
 * Decides on each Update whether the coin booster can be offered and animates a floating button in
 * or out to match. OnEnable registers CanBeOpened as an open condition and the popup opener as a
 * click action, and OnDisable takes both back; other code can add its own beside them. Update asks
 * WantsToOpen, calls Show or Hide on a change, and draws the remaining time from the handler's
 * CoinBoosterData. The button only displays the booster: its start, pauses and removal belong to
 * CoinBoosterHandler.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.UI;
using OndrelSDK.Variables;
using Ravelo.AdNetworks;
using static Vantor.Common.UI.UiKit;

namespace Veltrix.Meta;

/// <summary>
/// The floating coin-booster button of a screen: shown while the booster is configured and can be opened (a
/// rewarded video is loaded, or a booster runs), it reads "Boost coins" or the booster's remaining time, pulses
/// in the last 10 s and can be dragged inside the safe area. A click opens the offer, or the confirmation while
/// a booster runs. Main thread.
/// </summary>
public sealed class CoinBoosterButton : LoadableGameobject<CoinBoosterButton>
{
    public const string DEFAULT_TIMER_TEXT = "Boost coins";

    public Animator? animator;
    public RectTransform? _mainView;
    public Button? button;
    public Text? timerText;
    public GameObject? arrow;
    public BoolVariable? muteKxBooster;
    public bool _openByDefault = true;
    public bool _dragable = true;

    private readonly List<Func<bool>> _openConditions = new();
    private readonly List<Action> _clickActions = new();
    /// <summary>
    /// These three delegates are kept after first use so that OnDisable removes exactly what
    /// OnEnable added, even if VeltrixMeta.instance has changed in between.
    /// </summary>
    private Func<bool>? _canBeOpened;
    private Action? _showBoosterPopup;
    private Action? _onClick;
    private bool visible;
    /// <summary>
    /// True from the start of the pulse until Update sees the booster expired or gone, so the
    /// looping clip is started once and not on every frame.
    /// </summary>
    private bool blinks;

    /// <summary>Keeps every booster button closed.</summary>
    public static bool ForcedOff
    {
        get => MetaFlags.Current.ForcedOff;
        set => MetaFlags.Current.ForcedOff = value;
    }

    /// <summary>Set when any booster button is first enabled.</summary>
    public static bool ActivatedOnce => MetaFlags.Current.ActivatedOnce;

    public bool IsVisible => visible;

    public bool Blinks => blinks;

    public string TimerText => timerText?.Value ?? "";

    public bool ArrowOn => arrow is not null && arrow.ActiveSelf;

    private static CoinBoosterHandler? Handler => VeltrixMeta.instance?.CoinBoosterHandler;

    protected override void Awake()
    {
        // A Draggable already on the object is kept, and merely disabled when dragging is off.
        // Otherwise one is added for _mainView, which must therefore be set before Awake runs.
        var draggable = GetComponent<Draggable>();
        if (draggable is not null)
        {
            if (!_dragable)
                draggable.Enabled = false;
        }
        else if (_dragable && _mainView is not null)
        {
            draggable = GameObject.AddComponent<Draggable>();
            draggable.Attach(_mainView);
        }
    }

    protected override void OnEnable()
    {
        MetaFlags.Current.ActivatedOnce = true;
        RegisterOpenCondition(_canBeOpened ??= CanBeOpened);
        if (VeltrixMeta.instance is { } meta)
            SubscribeOnClick(_showBoosterPopup ??= meta.ShowBoosterPopup);
        button?.OnClick.AddListener(_onClick ??= OnClick);
    }

    protected override void OnDisable()
    {
        if (_canBeOpened is not null)
            DeRegisterOpenCondition(_canBeOpened);
        if (_showBoosterPopup is not null)
            UnsubscribeOnClick(_showBoosterPopup);
        if (_onClick is not null)
            button?.OnClick.RemoveListener(_onClick);
    }

    public void RegisterOpenCondition(Func<bool> condition)
    {
        if (!_openConditions.Contains(condition))
            _openConditions.Add(condition);
    }

    public void DeRegisterOpenCondition(Func<bool> condition) => _openConditions.Remove(condition);

    public void SubscribeOnClick(Action action)
    {
        if (!_clickActions.Contains(action))
            _clickActions.Add(action);
    }

    public void UnsubscribeOnClick(Action action) => _clickActions.Remove(action);

    /// <summary>
    /// WantsToOpen calls this every frame while it is registered, so opening either popup also
    /// hides the button until that popup closes.
    /// </summary>
    public bool CanBeOpened()
    {
        if (ForcedOff || muteKxBooster is { Value: true } || CoinBoosterConfirmationPopup.IsActive || CoinBoosterPopup.IsActive)
            return false;
        // With no ads manager the first test compares null with true and is false. A booster held
        // by the handler still keeps the button open, so its time stays visible without a loaded
        // video.
        return AdNetworksManager.instance?.RewardedVideoLoaded() == true || Handler?.CoinBoosterData is not null;
    }

    public bool WantsToOpen()
    {
        // A missing handler fails the pattern too. Readiness alone is not enough: a failed first
        // request sets IsReady with both values still 0, and an empty configuration gives -1 for
        // both, so the button stays closed in either case.
        if (Handler is not { IsReady: true, BoosterDuration: >= 1, BoosterPopUpTime: >= 1 })
            return false;
        if (_openConditions.Count == 0)
            return _openByDefault;
        foreach (var condition in _openConditions)
        {
            if (!condition())
                return false;
        }
        return true;
    }

    public void Show()
    {
        visible = true;
        animator?.Play(MetaAnimations.Show);
    }

    public void Hide()
    {
        visible = false;
        animator?.Play(MetaAnimations.Hide);
    }

    public void OnClick()
    {
        // Iterates over a copy, because an action may subscribe or unsubscribe during the click,
        // and changing the list while enumerating it would throw.
        foreach (var action in _clickActions.ToArray())
            action?.Invoke();
    }

    protected override void Update()
    {
        bool wants = WantsToOpen();
        if (wants && !visible)
            Show();
        else if (!wants && visible)
            Hide();
        var handler = Handler;
        var booster = handler?.CoinBoosterData;
        if (booster is null)
        {
            // Also when hidden: a booster that expired while the button hid leaves no timer behind.
            timerText?.Value = DEFAULT_TIMER_TEXT;
            blinks = false;
            if (arrow is not null && arrow.ActiveSelf)
                arrow.SetActive(false);
            return;
        }
        if (!visible)
            return;
        if (arrow is not null && !arrow.ActiveSelf)
            arrow.SetActive(true);
        // During an ad the text keeps its last value. The lost seconds are added back only in
        // OnAdHidden, so computing the time here would show it running down and then jumping up.
        if (handler!.IsPausedForAds)
            return;
        float now = Time.RealtimeSinceStartup;
        // Expiry is tested before the pulse, since an expired booster also meets the pulse
        // condition. This branch resets only the display; the handler keeps the booster until it
        // is reset or replaced.
        if (booster.IsExpired(now))
        {
            blinks = false;
            animator?.Play(MetaAnimations.Explode);
            timerText?.Value = DEFAULT_TIMER_TEXT;
            arrow?.SetActive(false);
            return;
        }
        // A 300 s booster pulses from 290 s elapsed; one of 10 s or less pulses at once.
        if (booster.Elapsed(now) >= booster.Duration - CoinBoosterData.ExpiringPeriod && !blinks)
        {
            blinks = true;
            animator?.Play(MetaAnimations.Pulse);
        }
        timerText?.Value = FormatTime(booster.TimeToExpire(now));
    }

    /// <summary>Whole minutes and seconds, "m:ss" (125.7 s reads 2:05).</summary>
    public static string FormatTime(float remaining)
    {
        // Both parts are floored because the format would round: 119.6 s reads 1:59, where
        // rounding would give 2:60. Negative input is clamped and reads 0:00.
        remaining = Math.Max(0f, remaining);
        return string.Format("{0:0}:{1:00}", MathF.Floor(remaining / 60f), MathF.Floor(remaining % 60f));
    }

    /// <summary>Puts the button at the rectangle's position, 20 units lower, optionally under it.</summary>
    public void PlaceAt(RectTransform rectTransform, bool overrideHierarchy)
    {
        var p = rectTransform.Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y - 20, 0);
        if (overrideHierarchy)
            Transform.SetParent(rectTransform.Transform, true);
    }

    /// <summary>
    /// A positive delay schedules a second call with 0, which then destroys the whole game object
    /// and not just this component.
    /// </summary>
    public void SelfDestoy(float delay)
    {
        if (delay <= 0)
            Destroy(GameObject);
        else
            Invoke(() => SelfDestoy(0), delay);
    }

    /// <summary>A booster button in <paramref name="parent"/> at <paramref name="position"/> from <paramref name="anchor"/>, hidden until it wants to open.</summary>
    public static CoinBoosterButton Build(RectTransform parent, Vector2 anchor, Vector2 position)
    {
        var rect = Place(nameof(CoinBoosterButton), parent, anchor, position, new Vector2(230, 270));
        // The name must stay "View", because the button clips in MetaAnimations find this child by
        // that path.
        var view = Stretch("View", rect);
        var face = Place("Face", view, new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(190, 190));
        var faceImage = Paint(face, Platform.Core.Color.White, 95, hit: true);
        Sprite(Place("Coin", face, Centre, Vector2.Zero, new Vector2(150, 150)), Art("icons", "coin"));
        var badge = Place("Badge", face, new Vector2(1, 1), new Vector2(-22, -22), new Vector2(80, 56));
        Panel("Face", badge, Green, 28, 0);
        Write(Stretch("Text", badge), "x1.5", 32, Platform.Core.Color.White, bold: true, shadow: true);
        var arrowRect = Place("Arrow", face, new Vector2(0, 0.5f), new Vector2(-10, 0), new Vector2(70, 70));
        Sprite(arrowRect, "arrow_up_green");
        var plate = Place("TimerPlate", view, new Vector2(0.5f, 0), new Vector2(0, 34), new Vector2(230, 68));
        Panel("Face", plate, Orange, 32, 6);
        var text = Write(Stretch("Text", plate, 8, 4, 8, 4), DEFAULT_TIMER_TEXT, 34, Platform.Core.Color.White, bold: true, shadow: true);
        var buttonComponent = face.GameObject.AddComponent<Button>();
        buttonComponent.TargetGraphic = faceImage;
        buttonComponent.PressedScale = 0.92f;
        arrowRect.GameObject.SetActive(false);
        // Only the view is switched off, matching the Hide entry state; the root has to be active
        // for Update to run and show the button later.
        view.GameObject.SetActive(false);

        // Wired before the component wakes, so it finds its view and makes it draggable.
        rect.GameObject.SetActive(false);
        var booster = rect.GameObject.AddComponent<CoinBoosterButton>();
        booster._mainView = rect;
        booster.button = buttonComponent;
        booster.timerText = text;
        booster.arrow = arrowRect.GameObject;
        booster.muteKxBooster = OndrelSDK.Assets.StudioAssets.Shared<BoolVariable>(SharedVariableAssets.MuteKxBooster);
        booster.animator = rect.GameObject.AddComponent<Animator>();
        booster.animator.Controller = MetaAnimations.Button;
        rect.GameObject.SetActive(true);
        return booster;
    }
}
