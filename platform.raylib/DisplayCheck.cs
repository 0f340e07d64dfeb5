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
            return WaylandOnly ? WaylandProblem : "no display is set (DISPLAY is empty)";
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

    /// <summary>The command that starts this program, as the advice names it: the players' download sets its own
    /// (see <see cref="Quote"/>); null names the developers' <c>dotnet run --project app</c>.</summary>
    public static string? Command { get; set; }

    /// <summary>What to do without a display.</summary>
    public static string Advice => Command is { } command
        ? "To play on a machine without a screen, run the game in a virtual one (Debian's xvfb): xvfb-run -a -s \"-screen 0 1280x1024x24\" "
          + command + "; or let the aiming player play a level headless: " + command + " --headless --autoplay --level Level_0001."
        : "To play on a machine without a screen, run the game in a virtual one: xvfb-run -a -s \"-screen 0 1280x1024x24\" dotnet run --project app"
          + "; or let the aiming player play a level headless: dotnet run --project app -- --headless --autoplay --level Level_0001.";

    /// <summary>A path as a POSIX shell reads it back: left as it is when it holds only safe characters, else in
    /// single quotes.</summary>
    public static string Quote(string path) =>
        path.Length > 0 && path.All(c => char.IsAsciiLetterOrDigit(c) || "/._-+~:@%,=".Contains(c))
            ? path : "'" + path.Replace("'", "'\\''", StringComparison.Ordinal) + "'";

    /// <summary>Why no window opens in a Wayland session that offers no X display.</summary>
    public const string WaylandProblem = "the game needs X11, and this Wayland session offers no X display (WAYLAND_DISPLAY is set, DISPLAY is empty)";

    /// <summary>What to do in such a session: the game's window is an X11 one.</summary>
    public const string WaylandAdvice = "Turn on XWayland (the X11 support of the Wayland session), or log in to an X11 session, and start the game again.";

    /// <summary>A Wayland session is named and no X display is.</summary>
    private static bool WaylandOnly =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>The whole message: that no display could be opened, why, and what to do instead.</summary>
    public static string Describe(string problem) =>
        "No display could be opened: " + problem + ". " + (problem == WaylandProblem ? WaylandAdvice : Advice);
}

/// <summary>The window could not be opened although the display answered (the window library failed).</summary>
public sealed class DisplayUnavailableException(string message) : Exception(message);
