namespace Platform.UI;

/// <summary>
/// Scales a screen-space root canvas. With <see cref="ScaleMode.ScaleWithScreenSize"/> the canvas keeps the
/// reference resolution's proportions: <see cref="MatchWidthOrHeight"/> 0 matches the width, 1 the height,
/// values between blend the two on a logarithmic scale.
/// </summary>
public sealed class CanvasScaler : Core.Behaviour
{
    public ScaleMode UiScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;
    public System.Numerics.Vector2 ReferenceResolution { get; set; } = new(1080, 1920);
    public ScreenMatchMode ScreenMatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;
    public float MatchWidthOrHeight { get; set; }
    /// <summary>The scale with <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor { get; set; } = 1f;

    public float ComputeScale(float screenWidth, float screenHeight)
    {
        if (UiScaleMode == ScaleMode.ConstantPixelSize || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0)
            return ScaleFactor;
        if (screenWidth <= 0 || screenHeight <= 0)
            return 1f;
        float logW = MathF.Log2(screenWidth / ReferenceResolution.X);
        float logH = MathF.Log2(screenHeight / ReferenceResolution.Y);
        if (ScreenMatchMode == ScreenMatchMode.Expand)
            return MathF.Pow(2, MathF.Min(logW, logH));
        if (ScreenMatchMode == ScreenMatchMode.Shrink)
            return MathF.Pow(2, MathF.Max(logW, logH));
        float match = Math.Clamp(MatchWidthOrHeight, 0, 1);
        return MathF.Pow(2, logW + (logH - logW) * match);
    }
}
