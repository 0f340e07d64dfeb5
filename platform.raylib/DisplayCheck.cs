namespace Platform.Raylib;

/// <summary>
/// Whether a window can be opened at all, asked before one is: without a display the window library only warns
/// and the first drawing call then ends the process on a signal. <see cref="Advice"/> says how to play instead.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Null when the display answers, else why no window can open.</summary>
    public static unsafe string? Problem()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "no display is set (DISPLAY is empty)";
        try
        {
            nint opened = Xlib.OpenDisplay(null);
            if (opened == 0)
                return $"the display {display} does not answer";
            Xlib.CloseDisplay(opened);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X library (" + Xlib.Library + ") is missing";
        }
    }

    /// <summary>What to do without a display.</summary>
    public const string Advice =
        "To play on a machine without a screen, run the game in a virtual one: xvfb-run -a -s \"-screen 0 1280x1024x24\" dotnet run --project app"
        + "; or let the aiming player play a level headless: dotnet run --project app -- --headless --autoplay --level Level_0001.";

    /// <summary>The whole message: that no display could be opened, why, and what to do instead.</summary>
    public static string Describe(string problem) => "No display could be opened: " + problem + ". " + Advice;
}

/// <summary>The window could not be opened although the display answered (the window library failed).</summary>
public sealed class DisplayUnavailableException(string message) : Exception(message);
