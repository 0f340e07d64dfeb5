/*
 * Converts the safe area to anchors once, in Awake; later screen changes take effect when
 * ApplySafeArea is called again.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;

/// <summary>Sets its rect's anchors to the safe area.</summary>
public class ScaleByModel : Behaviour
{
    public RectTransform? rectTransform;
    public RectF lastSafeArea;

    protected override void Awake()
    {
        rectTransform = RectTransform.Of(GameObject);
        ApplySafeArea();
    }

    public void ApplySafeArea()
    {
        var screen = Engine.Current.Screen;
        if (rectTransform == null || screen.Width <= 0 || screen.Height <= 0)
            return;
        var safe = lastSafeArea = screen.SafeArea;
        // Anchors are fractions: on a height of 1920, a safe area from 60 to 1800 gives 0.03125
        // and 0.9375.
        rectTransform.AnchorMin = new Vector2(safe.X / screen.Width, safe.Y / screen.Height);
        rectTransform.AnchorMax = new Vector2((safe.X + safe.Width) / screen.Width, (safe.Y + safe.Height) / screen.Height);
    }
}
