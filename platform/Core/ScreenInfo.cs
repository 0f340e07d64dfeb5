using System.Numerics;

namespace Platform.Core;

/// <summary>The game's screen: the portrait frame the game draws into, in pixels (origin bottom left).
/// The window backend keeps it current; headless hosts set it directly.</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 540;
    public int Height { get; set; } = 960;
    public float Dpi { get; set; } = 160f;

    /// <summary>The part of the screen free of notches and system bars: x, y, width, height in pixels.</summary>
    public RectF SafeArea { get; set; } = new(0, 0, 540, 960);

    public string DeviceModel { get; set; } = "Desktop";

    /// <summary>Target frames per second the host paces to (0 = as fast as the display allows).</summary>
    public int TargetFrameRate { get; set; } = 60;

    public bool VSync { get; set; } = true;

    public Vector2 Size => new(Width, Height);

    public void Resize(int width, int height)
    {
        bool fullSafe = SafeArea == new RectF(0, 0, Width, Height);
        Width = width;
        Height = height;
        if (fullSafe)
            SafeArea = new RectF(0, 0, width, height);
    }
}
