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
