namespace Platform.Raylib;

public sealed class WindowOptions
{
    public string Title { get; init; } = "Hex Kitchen";
    /// <summary>The window's class (X11's WM_CLASS, both its name and class), which desktops match with the desktop
    /// entry's StartupWMClass. The window library takes it from the title the window is made with, so the window
    /// is made with this as its title and given <see cref="Title"/> at once.</summary>
    public string ClassName { get; init; } = GameClass;

    /// <summary>The game's window class, which its desktop entry names.</summary>
    public const string GameClass = "hexkitchen";
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    /// <summary>Scale the first window down, its aspect kept, where the screen it opens on is too small for
    /// <see cref="Width"/> x <see cref="Height"/> (a size the user gave is kept: leave this off).</summary>
    public bool FitToScreen { get; init; }
    /// <summary>The window's icon drawn at a size in pixels (square, RGBA); null leaves the window library's.</summary>
    public Func<int, Platform.Drawing.Texture2D>? Icon { get; init; }
    /// <summary>Stop after this many frames (0 = run until the window closes).</summary>
    public int Frames { get; init; }
    /// <summary>Save the last frame as a PNG here.</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>Called after each frame's tick, before the frame is drawn (e.g. an automatic player).</summary>
    public Action? AfterFrame { get; init; }
    /// <summary>Asked once a frame: true ends the run as a closed window does (a stop signal, say).</summary>
    public Func<bool>? StopRequested { get; init; }
    /// <summary>Log where the main thread's time goes, per frame, every few seconds.</summary>
    public bool FrameStats { get; init; }
}
