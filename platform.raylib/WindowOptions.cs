namespace Platform.Raylib;

public sealed class WindowOptions
{
    public string Title { get; init; } = "Hex Kitchen";
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    /// <summary>Stop after this many frames (0 = run until the window closes).</summary>
    public int Frames { get; init; }
    /// <summary>Save the last frame as a PNG here.</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>Called after each frame's tick, before the frame is drawn (e.g. an automatic player).</summary>
    public Action? AfterFrame { get; init; }
    /// <summary>Log where the main thread's time goes, per frame, every few seconds.</summary>
    public bool FrameStats { get; init; }
}
