using System.Numerics;
using Platform.Core;
using Platform.UI;

/// <summary>
/// Moves a top-anchored bar down below the top margin once, or fits a full-screen rect to the safe area, with
/// estimates (converted to canvas units) for tall screens that report no margins. Aligns when it starts and
/// again 1 s and 3 s later.
/// </summary>
public class SafeZoneMover : Behaviour
{
    public const float ESTIMATE_PART = 0.0352f;

    public float startOffsetTop;
    public RectTransform? r;
    public RectTransform? canv;
    public float timer;
    public float currOffset;

    protected override void Awake()
    {
        r = GetComponent<RectTransform>();
        canv = GetComponentInParent<CanvasScaler>() is { } scaler ? RectTransform.Of(scaler.GameObject) : null;
        if (r != null)
            startOffsetTop = r.AnchoredPosition.Y;
    }

    protected override void Start()
    {
        Align();
        Invoke(Align, 1f);
        Invoke(Align, 3f);
    }

    private static ScreenInfo Screen => Engine.Current.Screen;

    private static bool Portrait => Screen.Height >= Screen.Width;

    private Vector2 CanvasSize => canv != null ? canv.Size : new Vector2(Screen.Width, Screen.Height);

    /// <summary>Canvas units per screen pixel.</summary>
    public float screenToRect => Screen.Height == 0 ? 0 : 1f / (Screen.Height / CanvasSize.Y);

    public RectF safeArea => Screen.SafeArea;

    public float height
    {
        get
        {
            float value = safeArea.Height * screenToRect;
            if (Math.Abs(safeArea.Height - Screen.Height) < 1e-5f && Portrait)
                value -= GetOffsetEstimated() * screenToRect;
            return value;
        }
    }

    public float width
    {
        get
        {
            float value = (safeArea.Width + safeArea.X) * screenToRect;
            if (Math.Abs(safeArea.Width - Screen.Width) < 1e-5f && !Portrait)
                value -= GetOffsetEstimated() * screenToRect;
            return value;
        }
    }

    // The desktop screen has no upside-down or left-landscape state; portrait and landscape-right stand for them.
    public float offsetBot => CheckOffset(safeArea.Y * screenToRect, false);

    public float offsetLeft => CheckOffset(safeArea.X * screenToRect, false);

    public float offsetTop => CheckOffset(CanvasSize.Y - height - offsetBot, Portrait);

    public float offsetRight => CheckOffset(CanvasSize.X - width - offsetLeft, !Portrait);

    /// <summary>The offset, or on a screen in that orientation the estimate in canvas units when it is zero.</summary>
    public float CheckOffset(float offset, bool inThatOrientation)
    {
        if (Math.Abs(offset) >= 1e-8f)
            return offset;
        return inThatOrientation ? GetOffsetEstimated() * screenToRect : 0f;
    }

    /// <summary>On screens at least twice as long as wide, 3.52 % of the long side, in pixels.</summary>
    public float GetOffsetEstimated()
    {
        int longSide = Math.Max(Screen.Width, Screen.Height), shortSide = Math.Min(Screen.Width, Screen.Height);
        return shortSide > 0 && longSide / shortSide >= 2 ? longSide * ESTIMATE_PART : 0f;
    }

    public void Align()
    {
        if (r == null)
            return;
        if (r.AnchorMin.Y == 1f && r.AnchorMax.Y == 1f)
            _AlignTopRect();
        else
            _AlignAllscreentRect();
    }

    public void _AlignTopRect()
    {
        if (r == null || Math.Abs(r.AnchoredPosition.Y - startOffsetTop) >= 1e-4f)
            return;
        r.AnchoredPosition = new Vector2(r.AnchoredPosition.X, startOffsetTop - offsetTop);
    }

    public void _AlignAllscreentRect()
    {
        if (r == null)
            return;
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = Vector2.Zero;
        r.Pivot = Vector2.Zero;
        r.AnchoredPosition = new Vector2(offsetLeft, offsetBot);
        r.SizeDelta = new Vector2(width, height);
    }

    public void SetOffset(float offset)
    {
        if (r == null)
            return;
        r.AnchoredPosition = new Vector2(r.AnchoredPosition.X, r.AnchoredPosition.Y + currOffset - offset);
        currOffset = offset;
    }
}
