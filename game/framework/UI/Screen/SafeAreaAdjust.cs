using System.Collections;
using System.Globalization;
using System.Numerics;
using Platform.Core;
using Platform.UI;

/// <summary>
/// Insets a whole canvas rect by the screen's safe-area margins and the ad banner: the top by the top margin
/// (or an estimate on tall screens that report none), the bottom by the larger of the bottom margin and the
/// banner, both converted from pixels to canvas units. Applies once unless forced.
/// </summary>
public class SafeAreaAdjust : Behaviour
{
    public const float ASPECT_ANDROID_EST = 1.778f;
    public const float EST_SCREEN_PART_SAFE = 0.04f;
    public const float MIN_SCREEN_SIDE = 100f;

    public struct SafeOffsets
    {
        public float top;
        public float bottom;
        public float left;
        public float right;
    }

    public bool isTriggerOthers;
    public bool isDoNotAdjustSelf;
    public RectTransform? parentRectTransform;
    public bool isSafeAreaApplied;

    /// <summary>What each engine sets here: per engine, so no engine (nor test) sees another's.</summary>
    private sealed class EngineHooks
    {
        public Func<float> BannerHeight = () => 0f;
    }

    private static readonly EngineLocal<EngineHooks> Hooks = new(static _ => new EngineHooks());

    /// <summary>The running engine's entries; the defaults when no engine runs.</summary>
    private static EngineHooks Entries => Hooks.Current ?? new EngineHooks();

    /// <summary>Height in screen pixels of the ad banner at the bottom; none unless the ad service sets it.</summary>
    public static Func<float> BannerHeight
    {
        get => Entries.BannerHeight;
        set => Hooks.Of(Engine.Current).BannerHeight = value;
    }

    /// <summary>Name of the child rect <see cref="Inset"/> makes.</summary>
    public const string InsetName = "SafeArea";

    /// <summary>
    /// A child of a screen's canvas rect, filling it, that keeps what is put in it inside the safe area and clear of
    /// the ad banner's strip; with no margins and no banner it is the whole canvas.
    /// </summary>
    public static RectTransform Inset(RectTransform canvas)
    {
        var rect = RectTransform.Create(InsetName, canvas).Stretch(0, 0, 0, 0);
        rect.GameObject.AddComponent<SafeAreaAdjust>().parentRectTransform = canvas;
        return rect;
    }

    protected override void Start()
    {
        if (!isDoNotAdjustSelf)
        {
            if (parentRectTransform == null)
                parentRectTransform = GetComponentInParent<CanvasScaler>() is { } scaler ? RectTransform.Of(scaler.GameObject) : null;
            if (parentRectTransform == null)
                return;
            ApplySafeArea();
        }
        if (isTriggerOthers)
            TriggerOthers(false);
    }

    public void ApplySafeArea(bool isForced)
    {
        if (isForced)
            isSafeAreaApplied = false;
        ApplySafeArea();
    }

    public void ApplySafeArea()
    {
        if (isSafeAreaApplied)
            return;
        var screen = Engine.Current.Screen;
        if (screen.Width < MIN_SCREEN_SIDE || screen.Height < MIN_SCREEN_SIDE)
        {
            StartCoroutine(NextFrame(ApplySafeArea));
            return;
        }
        var rect = GetComponent<RectTransform>();
        if (rect == null)
        {
            Vantor.Debug.Log("Can't adjust canvas on " + GameObject.Name);
            return;
        }
        var offsets = GetOffsets();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.AnchoredPosition = Vector2.Zero;
        rect.OffsetMin = new Vector2(offsets.left, offsets.bottom);
        rect.OffsetMax = new Vector2(offsets.right, offsets.top);
        isSafeAreaApplied = true;
    }

    private static IEnumerator NextFrame(Action action)
    {
        yield return null;
        action();
    }

    public SafeOffsets GetOffsets()
    {
        var screen = Engine.Current.Screen;
        float w = screen.Width, h = screen.Height;
        var canvasRect = parentRectTransform ?? RectTransform.Of(GameObject);
        // A root canvas gets its size from its scaler only when the interface is next laid out; ask the scaler, so
        // a canvas made this frame converts alike.
        var canvasSize = canvasRect.GameObject.GetComponent<CanvasScaler>() is { Enabled: true } scaler && scaler.ComputeScale(w, h) is > 0 and var scale
            ? new Vector2(w / scale, h / scale)
            : canvasRect.Size;
        float sx = canvasSize.X / w, sy = canvasSize.Y / h;
        var safe = screen.SafeArea;
        float bottomMargin = safe.Y;
        float topMargin = h - (safe.Y + safe.Height);
        float topPixels = GetFixedTopOffset(topMargin >= 0.01f ? topMargin : GetOffsetEstimated());
        return new SafeOffsets
        {
            top = -topPixels * sy,
            bottom = Math.Max(bottomMargin, BannerHeight()) * sy,
            left = safe.X * sx,
            right = -(w - (safe.X + safe.Width)) * sx,
        };
    }

    /// <summary>A top margin for tall screens that report none, in pixels.</summary>
    public float GetOffsetEstimated()
    {
        var screen = Engine.Current.Screen;
        float longSide = Math.Max(screen.Width, screen.Height), shortSide = Math.Min(screen.Width, screen.Height);
        return shortSide > 0 && longSide / shortSide > ASPECT_ANDROID_EST ? longSide * EST_SCREEN_PART_SAFE : 0f;
    }

    /// <summary>Model numbers 15 and above ("iPhone15,2") have a deeper notch: a quarter more.</summary>
    public float GetFixedTopOffset(float top)
    {
        var model = (Engine.Current.Screen.DeviceModel ?? "").Replace("iPhone", "");
        var first = model.Split(',', 2)[0];
        return int.TryParse(first, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number) && number >= 15 ? top * 1.25f : top;
    }

    /// <summary>Applies every adjuster of the active scene, inactive ones included.</summary>
    public static void TriggerOthers(bool isForced)
    {
        foreach (var root in Engine.Current.Scenes.ActiveScene.RootObjects.ToArray())
            foreach (var adjust in root.GetComponentsInChildren<SafeAreaAdjust>(includeInactive: true))
            {
                if (isForced)
                    adjust.isSafeAreaApplied = false;
                adjust.ApplySafeArea();
            }
    }
}
