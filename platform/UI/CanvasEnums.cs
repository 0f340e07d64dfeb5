namespace Platform.UI;

public enum RenderMode
{
    /// <summary>Drawn over everything in screen pixels, scaled by the canvas scaler.</summary>
    ScreenSpaceOverlay,
    /// <summary>Placed in the world by its transform and seen through a camera.</summary>
    WorldSpace,
}

public enum ScaleMode
{
    ConstantPixelSize,
    ScaleWithScreenSize,
}

/// <summary>How a <see cref="CanvasScaler"/> fits the reference resolution to the screen: blended by
/// <see cref="CanvasScaler.MatchWidthOrHeight"/>, or expanded so the whole reference area shows, or shrunk so it
/// fills the screen.</summary>
public enum ScreenMatchMode
{
    MatchWidthOrHeight,
    Expand,
    Shrink,
}
